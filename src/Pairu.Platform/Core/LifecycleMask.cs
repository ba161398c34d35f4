/*
 * Works out by reflection which per-frame methods a behaviour type implements and caches the
 * answer per type. SceneManager stores the mask on each added behaviour, and Scene reads it to
 * choose the lists the behaviour joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pairu.Platform.Core;

/// <summary>Which per-frame calls a behaviour type overrides, so the loop skips empty ones.</summary>
[Flags]
internal enum LifecycleMask
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    OnGUI = 4,
}

internal static class LifecycleMasks
{
    private static readonly ConcurrentDictionary<Type, LifecycleMask> cache = new();

    public static LifecycleMask Of(Type type) => cache.GetOrAdd(type, Compute);

    private static LifecycleMask Compute(Type type)
    {
        var mask = LifecycleMask.None;
        if (Overrides(type, "FixedUpdate")) mask |= LifecycleMask.FixedUpdate;
        if (Overrides(type, "Update")) mask |= LifecycleMask.Update;
        if (Overrides(type, "OnGUI")) mask |= LifecycleMask.OnGUI;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        // GetMethod returns the most derived match, so a method nobody overrode reports Behaviour
        // as its declaring type and leaves its bit unset.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
