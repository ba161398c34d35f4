using System.Diagnostics.CodeAnalysis;

namespace Pairu.Platform.Core;

/// <summary>
/// A part of a scene object. Behaviours add lifecycle calls; plain components only hold data. Buttons,
/// animation events, delayed calls and the lifecycle find a component's methods by name, so a trimmed
/// program keeps every component's methods.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached");

    public Transform transform => gameObject.transform;

    public string name => gameObject.name;

    internal void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public override string ToString() => $"{(owner is null ? "?" : owner.name)} ({GetType().Name})";
}
