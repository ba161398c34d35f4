namespace Pairu.Desktop.Window;

/// <summary>How wall time becomes game time in the window, and how fast frames come.</summary>
public static class FrameClock
{
    /// <summary>A stalled or minimised window reports one huge frame; the game never jumps further than this.</summary>
    public const double MaxFrameSeconds = 0.1;

    /// <summary>What a display that reports no refresh rate (a virtual one) is taken to run at.</summary>
    public const int FallbackRate = 60;

    public static float GameDelta(double wallSeconds, float timeScale) =>
        (float)(Math.Clamp(wallSeconds, 0.0, MaxFrameSeconds) * timeScale);

    /// <summary>
    /// Frames per second: the game's request when it asks for less than the display gives, else the display's
    /// rate, so an uncapped request never spins the processor.
    /// </summary>
    public static int FrameRate(int requested, int displayRate)
    {
        int display = displayRate > 0 ? displayRate : FallbackRate;
        return requested > 0 && requested < display ? requested : display;
    }

    /// <summary>Enough fixed steps per frame for the longest frame at this time scale to keep pace.</summary>
    public static int MaxFixedSteps(float timeScale, float fixedDelta) =>
        // Rounded first: a float fixed step is a hair under 0.02, which must not cost a step.
        Math.Max(8, (int)Math.Ceiling(Math.Round(MaxFrameSeconds * timeScale / fixedDelta, 3)) + 1);
}
