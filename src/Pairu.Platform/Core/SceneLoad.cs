namespace Pairu.Platform.Core;

/// <summary>A scene load in progress.</summary>
public sealed class SceneLoad(string sceneName)
{
    public string sceneName { get; } = sceneName;

    public bool isDone { get; internal set; }
}
