namespace Pairu.Platform.Services;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Tab,
    Up,
    Down,
    Left,
    Right,
    P,
    H,
    S,
    R,
    M,
    F3,
    F11,
    F12,
    Backspace,
}
