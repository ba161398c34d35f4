namespace Pairu.Platform.Storage;

/// <summary>What stands at a path, as the system tells it.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Folder,
    Link,
    Pipe,
    Device,
    Socket,
}
