using Pairu.Platform.Core;

namespace Pairu.Game.Flow;

/// <summary>
/// Class-level slots kept per running engine rather than per process, so that two games (two test hosts, or
/// a host created after another) never see each other's controllers. A destroyed object reads as empty.
/// </summary>
internal static class EngineSlot
{
    public static T? Get<T>() where T : class
    {
        if (!Engine.HasCurrent) return null;
        var value = Engine.Current.Extras.Get<T>();
        return value is EngineObject o && o.IsDestroyed ? null : value;
    }

    public static void Set<T>(T value) where T : class => Engine.Current.Extras.Add(value);
}
