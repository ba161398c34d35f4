namespace Pairu.Platform.Ads;

/// <summary>What a video show reports back.</summary>
public sealed class ShowOptions
{
    public Action<ShowResult>? resultCallback { get; init; }
}
