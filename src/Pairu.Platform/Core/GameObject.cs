/*
 * Holds the component list and active flag that lookups work from, and tells the engine's
 * SceneManager of each creation, added component and flag change. The hierarchy itself lives in
 * the transforms, so walks up or down step from transform to transform and back to its object.
 * Component lookups skip those marked destroyed, which may still be in the list. Construction goes
 * through Engine.Current, so an engine must be current on the thread.
 */
using Pairu.Platform.Ui;

namespace Pairu.Platform.Core;

/// <summary>A named object in the scene hierarchy, holding components. Created in the active scene as a root.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    private bool activeFlag = true;
    internal Scene scene;

    /// <summary>A plain world object with a <see cref="Transform"/>.</summary>
    public GameObject(string name = "GameObject") : this(name, false) { }

    private GameObject(string name, bool ui)
    {
        this.name = name;
        scene = Engine.Current.Scenes.SceneForNewObjects;
        transform = ui ? new RectTransform() : new Transform();
        // The transform needs its owner before the scene calls below, since its gameObject throws
        // until attached.
        transform.Attach(this);
        components.Add(transform);
        scene.AddRoot(this);
        Engine.Current.Scenes.OnObjectCreated(this);
    }

    /// <summary>A UI object with a <see cref="RectTransform"/>.</summary>
    public static GameObject CreateUi(string name, Transform? parent = null)
    {
        var go = new GameObject(name, true);
        // The overloaded comparison treats a destroyed parent as null, so the new object then
        // stays a root.
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    public string name { get; set; }

    public Transform transform { get; }

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' is not a UI object");

    public bool activeSelf => activeFlag;

    public bool activeInHierarchy
    {
        get
        {
            if (destroyed) return false;
            // The pattern test bypasses the overloaded null comparison, so a destroyed parent does
            // not end the climb early. One cleared flag on the way up gives false.
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject.activeFlag) return false;
            return true;
        }
    }

    public Scene Scene => scene;

    public void SetActive(bool value)
    {
        if (activeFlag == value || destroyed) return;
        // Read before the flag changes, as the scene manager is given the earlier state; under an
        // inactive parent it is false before and after.
        var wasActive = activeInHierarchy;
        activeFlag = value;
        Engine.Current.Scenes.OnActiveChanged(this, wasActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        Engine.Current.Scenes.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        // List order decides, and the transform was added first, so asking for Component gives the
        // transform.
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    /// <summary>
    /// Appends without clearing, which lets Collect gather a whole subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
    }

    /// <summary>Components of a kind on this object and its descendants, in hierarchy (pre-)order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal static void Collect<T>(GameObject go, List<T> into, bool includeInactive) where T : class
    {
        // An inactive object hides its whole subtree here. Only flags from the starting object
        // down are tested, whereas GetComponentInChildren also checks the ancestors above it.
        if (go.destroyed || (!includeInactive && !go.activeFlag)) return;
        go.GetComponents(into);
        foreach (var child in go.transform.children)
            Collect(child.gameObject, into, includeInactive);
    }

    /// <summary>The first active object with this name in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name) => Engine.Current.Scenes.Find(name);

    /// <summary>Components of a kind in every loaded scene (interfaces included), in a stable hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Engine.Current.Scenes.FindAll<T>(includeInactive);

    /// <summary>
    /// Gathers all matches before taking the first, so it costs a full search.
    /// </summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        var all = FindObjectsOfType<T>();
        return all.Length > 0 ? all[0] : null;
    }

    public override string ToString() => name;
}
