using System.Numerics;
using Pairu.Platform.Services;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Gathers the button presses and releases and the key presses of all the polls between two frames and
/// hands them to the game at the start of the next one. The window's own shortcuts (F11 and Alt+Enter for
/// fullscreen, F12 for a picture) are taken out here.
/// </summary>
public sealed class InputCollector
{
    private readonly List<(Vector2 Point, bool Down)> pointer = new();
    private readonly List<Key> keys = new();

    public bool FullscreenToggleRequested { get; set; }

    /// <summary>A game key pressed without the keyboard: a pad button, or a held key's repeat.</summary>
    public void AddKey(Key key) => keys.Add(key);

    public bool CaptureRequested { get; set; }

    /// <summary>The button or a touch going down at a window point.</summary>
    public void AddPress(Vector2 windowPoint) => pointer.Add((windowPoint, true));

    /// <summary>The button or a touch going up at a window point.</summary>
    public void AddRelease(Vector2 windowPoint) => pointer.Add((windowPoint, false));

    public void AddKey(KeyboardKey key, bool altHeld)
    {
        if (key is KeyboardKey.Enter or KeyboardKey.KpEnter && altHeld)
        {
            FullscreenToggleRequested = true;
            return;
        }
        if (key == KeyboardKey.F11) FullscreenToggleRequested = true;
        if (key == KeyboardKey.F12) CaptureRequested = true;
        if (KeyMap.TryMap(key, out var mapped)) keys.Add(mapped);
    }

    /// <summary>
    /// Queues what was gathered for the game's next frame. Presses on the bars are dropped; a release there
    /// still ends the press it follows, off the screen.
    /// </summary>
    public void Deliver(InputState input, ViewRect view)
    {
        foreach (var (p, down) in pointer)
        {
            bool inView = view.Contains(p);
            if (down && inView) input.QueuePress(view.ToView(p));
            else if (!down) input.QueueRelease(inView ? view.ToView(p) : null);
        }
        foreach (var k in keys) input.QueueKey(k);
        pointer.Clear();
        keys.Clear();
    }
}
