using Pairu.Platform.Services;

namespace Pairu.Platform.Hosting;

/// <summary>The machine as the headless host fakes it: addresses and pointer shapes are recorded, never used.</summary>
public sealed class HeadlessServices : IPlatformServices
{
    private readonly List<string> opened = new();
    private readonly List<PointerShape> pointerShapes = new();

    public IReadOnlyList<string> OpenedUrls => opened;

    /// <summary>Every shape the pointer was given, in order.</summary>
    public IReadOnlyList<PointerShape> PointerShapes => pointerShapes;

    public bool QuitRequested { get; private set; }

    public bool OpenUrl(string url)
    {
        opened.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;

    public void SetPointerShape(PointerShape shape) => pointerShapes.Add(shape);
}
