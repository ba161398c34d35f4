using Pairu.Platform.Services;

namespace Pairu.Platform.Hosting;

/// <summary>The machine as the headless host fakes it: addresses are recorded, never opened.</summary>
public sealed class HeadlessServices : IPlatformServices
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> OpenedUrls => opened;

    public bool QuitRequested { get; private set; }

    public bool OpenUrl(string url)
    {
        opened.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;
}
