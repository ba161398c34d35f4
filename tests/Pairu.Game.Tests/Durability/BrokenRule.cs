using Pairu.Platform.Core;

namespace Pairu.Game.Tests.Durability;

/// <summary>A rule of the game that random play saw broken; the message says which and where.</summary>
internal sealed class BrokenRule(string message) : Exception(message)
{
    /// <summary>The rule broken at the end of frame <paramref name="frame"/>, with the game time and scene.</summary>
    public static BrokenRule At(long frame, string rule)
    {
        var at = Engine.HasCurrent ? $" (game time {Engine.Current.Time.frameTime:0.00} s, scene {Engine.Current.Scenes.activeName})" : "";
        return new BrokenRule($"frame {frame}{at}: {rule}");
    }
}
