using Pairu.Platform.Core;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Autoplay;

/// <summary>
/// How long the built-in player looks at a page before pressing one of its buttons: from the first frame the
/// button can be pressed (the page has come in and nothing covers it), a moment of game time and about a
/// second of drawn frames, so that even a fast-forwarded run shows every page it passes through, long enough
/// for a watcher told by the log to take a picture of it on a busy machine. Each new sighting is named on the
/// debug log once, which lets a watcher know what is on screen.
/// </summary>
public sealed class PanelReading
{
    /// <summary>Game seconds a page is looked at, unless its reader is told more.</summary>
    public const float ReadingTime = 0.5f;

    /// <summary>Frames a page stays on screen at the least, however fast game time runs.</summary>
    public const int ShownFrames = 60;

    private readonly float seconds;
    private GameObject? page;
    private string? button;
    private float seenAt;
    private int seenFrame;

    /// <param name="seconds">Game seconds this page is looked at, <see cref="ReadingTime"/> unless it says more.</param>
    public PanelReading(float seconds = ReadingTime) => this.seconds = seconds;

    /// <summary>
    /// Whether the player has looked long enough at <paramref name="target"/>, the button it means to press
    /// on <paramref name="current"/>; false (and the sighting forgotten) while the button cannot be pressed.
    /// </summary>
    public bool Ready(AutoPlayer player, GameObject current, RectTransform target)
    {
        if (!player.CanTap(target))
        {
            page = null;
            return false;
        }
        var name = target.gameObject.name;
        if (page != current || button != name)
        {
            page = current;
            button = name;
            seenAt = GameTime.time;
            seenFrame = GameTime.frameCount;
            Log.Write($"Autoplay: {current.name} -> {name}");
        }
        return GameTime.time - seenAt >= seconds && GameTime.frameCount - seenFrame >= ShownFrames;
    }

    /// <summary>Nothing of the page is on screen.</summary>
    public void Forget() => page = null;
}
