/*
 * Takes objects from creation to destruction and swaps the active scene. While a build is open,
 * new objects are only recorded; closing the outermost build wakes them, and enabling a behaviour
 * queues its Start for RunStarts. Destroy queues its target until ApplyDestroys, which also
 * compacts the scenes' behaviour lists and so must not run during a walk of them. A load request
 * waits in a single slot until ApplyPendingLoad finds its frame has come, then replaces the active
 * scene and leaves the persistent one in place.
 */
using Pairu.Platform.Services;

namespace Pairu.Platform.Core;

/// <summary>
/// Owns the loaded scenes, the lifecycle of their objects, destruction, and scene loading by name.
/// Objects built together (a scene, a template copy) are awakened together once the whole tree exists.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly List<(string Name, Action Build, ScreenOrientation? Layout)> registry = new();
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Behaviour> startBatch = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject Target, float At)> delayedDestroys = new();
    /// <summary>
    /// Objects made during the open build, in order of creation; builtSet holds the same objects
    /// for quick lookup.
    /// </summary>
    private readonly List<GameObject> builtObjects = new();
    private readonly HashSet<GameObject> builtSet = new();
    /// <summary>
    /// Behaviours added during a build to objects that existed before it. Those on new objects are
    /// reached through the object instead.
    /// </summary>
    private readonly List<Behaviour> builtComponents = new();
    /// <summary>
    /// Builds nest: a template copied inside a scene's build takes this to 2 and back to 1, and
    /// nothing wakes until it reaches 0.
    /// </summary>
    private int buildDepth;
    private PendingLoad? pendingLoad;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        persistent = new Scene("DontDestroyOnLoad", -1);
        active = new Scene("", 0);
    }

    internal Scene persistent;

    public Scene active { get; private set; }

    public string activeName => active.name;

    public int activeBuildIndex => active.buildIndex;

    /// <summary>The arrangement the active scene was built in; a window shows it letterboxed in that shape.</summary>
    public ScreenOrientation activeLayout { get; private set; }

    internal Scene SceneForNewObjects => active;

    internal IEnumerable<Scene> Loaded
    {
        get
        {
            yield return active;
            yield return persistent;
        }
    }

    /// <summary>
    /// Registers a scene: its name and the code that builds its objects. A scene with a layout is always
    /// built in that arrangement; one without is built in the screen's (<see cref="ScreenState.arrangement"/>).
    /// </summary>
    public void Register(string name, Action build, ScreenOrientation? layout = null)
    {
        // Names must be unique because a load looks its scene up by name, and the position found
        // becomes the build index.
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is registered twice", nameof(name));
        registry.Add((name, build, layout));
    }

    public bool Has(string name) => IndexOf(name) >= 0;

    public IReadOnlyList<string> Names => registry.ConvertAll(r => r.Name);

    private int IndexOf(string name) => registry.FindIndex(r => r.Name == name);

    /// <summary>Loads a scene at the end of this frame.</summary>
    public void LoadScene(string name) => RequestLoad(name, 0);

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= registry.Count)
        {
            engine.Log.Write($"No scene with build index {buildIndex}");
            return;
        }
        RequestLoad(registry[buildIndex].Name, 0);
    }

    /// <summary>Loads a scene in the background: it replaces the active one at the end of the next frame.</summary>
    public SceneLoad LoadSceneAsync(string name) => RequestLoad(name, 1);

    public SceneLoad LoadSceneAsync(int buildIndex) =>
        buildIndex >= 0 && buildIndex < registry.Count ? RequestLoad(registry[buildIndex].Name, 1) : RequestLoad("", 1);

    public void ReloadActive() => RequestLoad(active.name, 0);

    private SceneLoad RequestLoad(string name, int framesToWait)
    {
        var op = new SceneLoad(name);
        if (IndexOf(name) < 0)
        {
            engine.Log.Write($"Scene '{name}' couldn't be loaded because it is not registered");
            op.isDone = true;
            return op;
        }
        // There is one slot, so a later request replaces a waiting one. At frame 10, LoadScene
        // stores frame 10 and LoadSceneAsync stores frame 11.
        pendingLoad = new PendingLoad(name, engine.Time.frameCount + framesToWait, op);
        return op;
    }

    /// <summary>Applies a pending load whose frame has come; returns whether a scene was loaded.</summary>
    internal bool ApplyPendingLoad()
    {
        if (pendingLoad is not { } load || engine.Time.frameCount < load.Frame) return false;
        // Emptied before any callback runs, so a load requested during the unload or the build is
        // kept for a later call.
        pendingLoad = null;
        TreeChanged();
        Unload(active);
        var index = IndexOf(load.Name);
        active = new Scene(load.Name, index);
        // The scene's own layout wins over the screen's, and the screen is prepared for it before
        // the objects are built.
        activeLayout = registry[index].Layout ?? engine.Screen.arrangement;
        engine.Screen.Prepare(activeLayout);
        BeginBuild();
        try
        {
            registry[index].Build();
        }
        finally
        {
            // Closes the build even if the recipe throws; otherwise the depth would stay above
            // zero and later objects would never wake.
            EndBuild();
        }
        // By now Awake and OnEnable have run for the scene's active objects, but their Start calls
        // still wait for RunStarts.
        load.Operation.isDone = true;
        engine.SceneLoaded(active);
        return true;
    }

    private void Unload(Scene scene)
    {
        engine.Routines.StopAllOf(b => ReferenceEquals(b.gameObject.scene, scene));
        // Walks a copy, because DestroyNow takes each root out of the list.
        foreach (var root in scene.roots.ToArray()) DestroyNow(root);
        scene.roots.Clear();
        scene.ClearBehaviours();
        // The queues are shared with the persistent scene, so only entries that belong to the
        // unloaded scene or are already destroyed are dropped.
        pendingStarts.RemoveAll(b => ReferenceEquals(b.gameObject.scene, scene) || b.IsDestroyed);
        destroyQueue.RemoveAll(t => t.IsDestroyed);
        delayedDestroys.RemoveAll(d => d.Target.IsDestroyed);
    }

    // ---- building

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Copied and cleared before anything wakes, because an Awake may create from a template,
        // which opens and closes a build of its own on these same lists.
        var objects = builtObjects.ToArray();
        var comps = builtComponents.ToArray();
        builtObjects.Clear();
        builtSet.Clear();
        builtComponents.Clear();
        var tops = new HashSet<GameObject>(objects);
        foreach (var go in objects)
        {
            var p = go.transform.parent;
            // Activate walks down to the children, so only the topmost new objects start it. For a
            // new panel holding a new button, the button is skipped here; a copy placed under an
            // older parent is not.
            if (p is not null && tops.Contains(p.gameObject)) continue;
            if (!go.IsDestroyed && go.activeInHierarchy) Activate(go);
        }
        foreach (var b in comps)
            if (!b.IsDestroyed && b.gameObject.activeInHierarchy) AwakeAndEnable(b);
        engine.Layout.Run();
    }

    /// <summary>
    /// Changes whenever what may be drawn, or its order, changes: objects made, destroyed, moved in the tree or
    /// switched on or off, behaviours switched on or off, drawing orders set. The draw list keeps its walk
    /// of the tree while this stays the same.
    /// </summary>
    internal int treeVersion { get; private set; }

    internal void TreeChanged() => treeVersion++;

    /// <summary>Sets a drawing order, and tells the draw list when it changes.</summary>
    internal void SetDrawOrder(ref int field, int value)
    {
        if (field == value) return;
        field = value;
        TreeChanged();
    }

    internal void OnObjectCreated(GameObject go)
    {
        TreeChanged();
        if (buildDepth > 0 && builtSet.Add(go)) builtObjects.Add(go);
    }

    internal void OnComponentAdded(Component c)
    {
        TreeChanged();
        if (c is not Behaviour b) return;
        // The mask has to be set before Register, which reads it to choose the lists.
        b.mask = LifecycleMasks.Of(b.GetType());
        c.gameObject.scene.Register(b);
        if (buildDepth > 0)
        {
            // A behaviour on an object from this build needs no record, since EndBuild reaches it
            // through the object.
            if (!builtSet.Contains(c.gameObject)) builtComponents.Add(b);
            return;
        }
        // On an inactive object even Awake waits, until the object becomes active in the
        // hierarchy.
        if (c.gameObject.activeInHierarchy) AwakeAndEnable(b);
    }

    private bool InBuild(GameObject go) => buildDepth > 0 && builtSet.Contains(go);

    internal void OnActiveChanged(GameObject go, bool wasActive) => ApplyActivity(go, wasActive);

    internal void OnParentChanged(GameObject go, bool wasActive) => ApplyActivity(go, wasActive);

    private void ApplyActivity(GameObject go, bool wasActive)
    {
        TreeChanged();
        // Nothing on the object has woken yet; EndBuild will go by the state it has at the end of
        // the build.
        if (InBuild(go)) return;
        // Only a change in the whole hierarchy counts: moving an active object from one active
        // parent to another calls nothing.
        var now = go.activeInHierarchy;
        if (!wasActive && now) Activate(go);
        else if (wasActive && !now) Deactivate(go);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        TreeChanged();
        if (InBuild(b.gameObject)) return;
        if (b.enabled)
        {
            // One that hasn't awoken is left alone, because AwakeAndEnable checks the enabled flag
            // itself after Awake.
            if (b.awoken && !b.live && b.gameObject.activeInHierarchy) Enable(b);
        }
        else if (b.live)
        {
            // Cleared before the callback, so a nested change can't disable it twice. Unlike
            // Deactivate, this stops no routines.
            b.live = false;
            TreeChanged();
            b.CallOnDisable();
        }
    }

    private void Activate(GameObject go)
    {
        if (go.IsDestroyed || !go.activeSelf) return;
        // A copy, since an Awake may add or remove components. It may also destroy or switch off
        // the object, so both are checked again before each call.
        var comps = go.components.ToArray();
        foreach (var c in comps)
            if (c is Behaviour b && !b.IsDestroyed && go.activeInHierarchy) AwakeAndEnable(b);
        foreach (var child in go.transform.children.ToArray())
            if (go.activeInHierarchy) Activate(child.gameObject);
    }

    /// <summary>Disables the live behaviours of a subtree that has just left the active hierarchy.</summary>
    private void Deactivate(GameObject go, bool isRoot = true)
    {
        // A child that is itself switched off was already inactive, so its subtree is skipped. The
        // root is exempt, because it may be the very object just switched off.
        if (go.IsDestroyed || (!isRoot && !go.activeSelf)) return;
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b || !b.live) continue;
            b.live = false;
            TreeChanged();
            engine.Routines.StopOwnedBy(b);
            b.CallOnDisable();
        }
        foreach (var child in go.transform.children.ToArray()) Deactivate(child.gameObject, false);
    }

    private void AwakeAndEnable(Behaviour b)
    {
        if (!b.awoken)
        {
            // Set before the call, so that an activation from inside Awake doesn't run it again.
            b.awoken = true;
            b.CallAwake();
        }
        // Checked after Awake, which may have disabled, destroyed or already enabled the
        // behaviour.
        if (b.enabled && !b.live && !b.IsDestroyed && b.gameObject.activeInHierarchy) Enable(b);
    }

    private void Enable(Behaviour b)
    {
        b.live = true;
        TreeChanged();
        b.CallOnEnable();
        // OnEnable may have switched the behaviour off again, in which case no Start is queued.
        // The startQueued flag keeps one disabled and re-enabled before its Start from being
        // listed twice.
        if (!b.started && !b.startQueued && b.live)
        {
            b.startQueued = true;
            pendingStarts.Add(b);
        }
    }

    /// <summary>Calls Start on every behaviour that is due one; those created meanwhile get theirs too.</summary>
    internal void RunStarts()
    {
        while (pendingStarts.Count > 0)
        {
            // Moved to a batch because a Start may enable more behaviours; they join pendingStarts
            // and are taken in the next round of this loop.
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var b in startBatch)
            {
                // Cleared even for those skipped below, or Enable would never queue them again.
                b.startQueued = false;
                if (b.IsDestroyed || b.started) continue;
                if (!b.live) continue; // queued again when it is enabled
                b.started = true;
                b.CallStart();
            }
            startBatch.Clear();
        }
    }

    // ---- destruction

    internal void Destroy(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            // With a frame time of 10 and a delay of 0.5, the target is due at the first
            // ApplyDestroys whose frame time is at least 10.5.
            delayedDestroys.Add((target, engine.Time.frameTime + delay));
            return;
        }
        if (!destroyQueue.Contains(target)) destroyQueue.Add(target);
    }

    /// <summary>Destroys at once, skipping the end-of-frame queue.</summary>
    public void DestroyImmediate(EngineObject target) => DestroyNow(target);

    internal void ApplyDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            var now = engine.Time.frameTime;
            // Backwards, so that removing an entry doesn't shift those still to be checked.
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].At > now) continue;
                var t = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                // Destroyed objects compare equal here, so one may be left out because of another;
                // DestroyNow would ignore it anyway.
                if (!destroyQueue.Contains(t)) destroyQueue.Add(t);
            }
        }
        // Taken one at a time from the front, because OnDisable and OnDestroy may queue more
        // objects, which then go in this same call.
        while (destroyQueue.Count > 0)
        {
            var t = destroyQueue[0];
            destroyQueue.RemoveAt(0);
            DestroyNow(t);
        }
        // Not through Loaded: its iterator would allocate every frame.
        active.Compact();
        persistent.Compact();
    }

    private void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        TreeChanged();
        switch (target)
        {
            case GameObject go:
                // OnDisable runs through the whole active subtree before the first OnDestroy is
                // called.
                if (go.activeInHierarchy) Deactivate(go);
                MarkDestroyed(go);
                var parent = go.transform.parent;
                if (parent is null) go.scene.RemoveRoot(go);
                else parent.children.Remove(go.transform);
                break;
            case Transform:
                throw new InvalidOperationException("Destroy the object, not its transform");
            case Behaviour b:
                if (b.live)
                {
                    b.live = false;
                    TreeChanged();
                    engine.Routines.StopOwnedBy(b);
                    b.CallOnDisable();
                }
                // A behaviour that never awoke gets no OnDestroy. The flag is set after the
                // callbacks, so during them the behaviour doesn't yet compare equal to null.
                if (b.awoken) b.CallOnDestroy();
                b.destroyed = true;
                b.gameObject.components.Remove(b);
                b.gameObject.scene.Unregister(b);
                break;
            case Component c:
                c.destroyed = true;
                c.gameObject.components.Remove(c);
                Engine.OnComponentDestroyed(c);
                break;
        }
    }

    /// <summary>
    /// Marks the object before its children and leaves the links inside the subtree as they are;
    /// only the top is detached, by DestroyNow. Unregistering leaves holes in the scene's lists for
    /// Compact to close.
    /// </summary>
    private static void MarkDestroyed(GameObject go)
    {
        foreach (var c in go.components)
        {
            if (c is Behaviour b)
            {
                if (b.awoken) b.CallOnDestroy();
                go.scene.Unregister(b);
            }
            else
            {
                Engine.OnComponentDestroyed(c);
            }
            c.destroyed = true;
        }
        go.destroyed = true;
        foreach (var child in go.transform.children) MarkDestroyed(child.gameObject);
    }

    // ---- scenes and lookups

    internal void KeepAcrossLoads(GameObject go)
    {
        // Scenes own whole trees, so asking to keep a child keeps everything under its root.
        var root = go;
        while (root.transform.parent is not null) root = root.transform.parent.gameObject;
        if (ReferenceEquals(root.scene, persistent)) return;
        // Has to come before MoveToScene, which overwrites root.scene.
        root.scene.RemoveRoot(root);
        persistent.AddRoot(root);
        MoveToScene(root, persistent);
        TreeChanged();
    }

    /// <summary>
    /// Moves the behaviours' registrations and the scene reference down the subtree; the root lists
    /// are left to the caller. Each behaviour must leave the old scene before go.scene changes, and
    /// it joins the end of the new scene's lists.
    /// </summary>
    internal static void MoveToScene(GameObject go, Scene target)
    {
        foreach (var c in go.components)
        {
            if (c is not Behaviour b) continue;
            go.scene.Unregister(b);
            target.Register(b);
        }
        go.scene = target;
        foreach (var child in go.transform.children) MoveToScene(child.gameObject, target);
    }

    /// <summary>
    /// Searches depth first, the active scene before the persistent one, so with equal names the
    /// active scene's object wins.
    /// </summary>
    internal GameObject? Find(string name)
    {
        foreach (var s in Loaded)
            foreach (var root in s.roots)
            {
                var hit = FindIn(root, name);
                if (hit is not null) return hit;
            }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        // An object that is switched off hides its whole subtree from the search.
        if (go.IsDestroyed || !go.activeSelf) return null;
        if (go.name == name) return go;
        foreach (var child in go.transform.children)
        {
            var hit = FindIn(child.gameObject, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    internal T[] FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var s in Loaded)
            foreach (var root in s.roots)
                GameObject.Collect(root, list, includeInactive);
        return list.ToArray();
    }

    private sealed record PendingLoad(string Name, int Frame, SceneLoad Operation);
}
