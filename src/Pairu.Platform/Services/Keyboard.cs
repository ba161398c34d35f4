using Pairu.Platform.Core;

namespace Pairu.Platform.Services;

/// <summary>Keys pressed this frame, as game code reads them.</summary>
public static class Keyboard
{
    public static bool WasPressed(Key key) => Engine.Current.Input.WasPressed(key);

    public static bool ShiftHeld => Engine.Current.Input.shiftHeld;

    /// <summary>Whether keys (or a pad) were used after the last tap.</summary>
    public static bool UsedLast => Engine.Current.Input.keysUsedLast;
}
