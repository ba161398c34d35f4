namespace Pairu.Platform.Storage;

/// <summary>A path that holds a folder, a pipe, a device or a socket where a file is to be read.</summary>
public sealed class NotRegularFileException(string message) : IOException(message);
