namespace Pairu.Platform.Core;

/// <summary>Game time as game code sees it: inside a fixed step the fixed clock, otherwise the frame clock.</summary>
public static class GameTime
{
    private static TimeState T => Engine.Current.Time;

    public static float time => T.inFixedStep ? T.fixedTime : T.frameTime;

    /// <summary>The step's duration inside a fixed step, else the frame's.</summary>
    public static float deltaTime => T.inFixedStep ? T.fixedDeltaTime : T.deltaTime;

    public static float fixedDeltaTime => T.fixedDeltaTime;

    public static int frameCount => T.frameCount;
}
