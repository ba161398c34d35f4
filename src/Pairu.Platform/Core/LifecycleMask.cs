/*
 * Works out by reflection which of three per-frame methods a behaviour type redefines, and caches
 * the answer per type as a set of flags. SceneManager asks for it when a behaviour is added, and
 * Scene reads the flags to choose the lists the behaviour joins and later leaves.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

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

    public static LifecycleMask Of([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (cache.TryGetValue(type, out var mask)) return mask;
        return cache[type] = Compute(type);
    }

    private static LifecycleMask Compute([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        var mask = LifecycleMask.None;
        if (Overrides(type, "FixedUpdate")) mask |= LifecycleMask.FixedUpdate;
        if (Overrides(type, "Update")) mask |= LifecycleMask.Update;
        if (Overrides(type, "OnGUI")) mask |= LifecycleMask.OnGUI;
        return mask;
    }

    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string name)
    {
        // Finds the parameterless method, public or not. One declared by Behaviour itself doesn't
        // count, but an override inherited from a class in between does.
        var m = NamedMethods.Find(type, name, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
