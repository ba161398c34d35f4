using System.Numerics;
using Raylib_cs;
using Pairu.Platform.Services;

namespace Pairu.Desktop.Window;

/// <summary>
/// Gathers the clicks and key presses of all the polls between two frames and hands them to the game at
/// the start of the next one. The window's own shortcuts (F11 and Alt+Enter for fullscreen, F12 for a
/// picture) are taken out here.
/// </summary>
public sealed class InputCollector
{
    private readonly List<Vector2> taps = new();
    private readonly List<Key> keys = new();

    public bool FullscreenToggleRequested { get; set; }

    /// <summary>A game key pressed without the keyboard: a pad button, or a held key's repeat.</summary>
    public void AddKey(Key key) => keys.Add(key);

    public bool CaptureRequested { get; set; }

    /// <summary>A click or touch at a window point.</summary>
    public void AddTap(Vector2 windowPoint) => taps.Add(windowPoint);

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

    /// <summary>Queues what was gathered for the game's next frame; taps on the bars are dropped.</summary>
    public void Deliver(InputState input, ViewRect view)
    {
        foreach (var p in taps)
            if (view.Contains(p)) input.QueueTap(view.ToView(p));
        foreach (var k in keys) input.QueueKey(k);
        taps.Clear();
        keys.Clear();
    }
}
