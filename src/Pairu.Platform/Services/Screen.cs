/*
 * Forwards to the current engine's screen state and caches nothing.
 */
using Pairu.Platform.Core;

namespace Pairu.Platform.Services;

/// <summary>The screen as game code reads it.</summary>
public static class Screen
{
    public static int width => Engine.Current.Screen.width;

    public static int height => Engine.Current.Screen.height;

    public static ScreenOrientation orientation
    {
        get => Engine.Current.Screen.orientation;
        // Only raises a request; the getter follows width and height, so it changes after a
        // resize.
        set => Engine.Current.Screen.RequestOrientation(value);
    }
}
