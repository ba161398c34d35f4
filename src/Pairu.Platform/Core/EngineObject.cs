namespace Pairu.Platform.Core;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null, so game code can hold
/// references to tiles or panels and test them with <c>== null</c> after they are gone.
/// Use <c>== null</c> / <c>!= null</c>, not <c>is null</c>, for engine objects.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed => destroyed;

    public static bool Alive(EngineObject? o) => o is not null && !o.destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aliveA = Alive(a);
        var aliveB = Alive(b);
        if (!aliveA || !aliveB) return aliveA == aliveB;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys a scene object (and its children) or a component, at the end of the frame or after a delay.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!Alive(target)) return;
        Engine.Current.Scenes.Destroy(target!, delay);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => Engine.Current.Scenes.KeepAcrossLoads(target);

    /// <summary>Creates a copy of a template under a parent, at a world position, with a local scale of one.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Create(parent);

    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, Transform? parent = null)
    {
        var go = template.Create(parent);
        go.transform.position = position;
        return go;
    }
}
