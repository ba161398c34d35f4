using System.Collections;

namespace Pairu.Platform.Core;

/// <summary>
/// A component with lifecycle calls. The engine calls, in a component's life: Awake when its object is first
/// active, OnEnable each time it becomes active and enabled, Start before its first FixedUpdate or Update,
/// FixedUpdate every fixed step, Update every frame, OnGUI in the GUI pass, OnDisable and OnDestroy.
/// Only the calls a type overrides are made.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;
    internal bool awoken;
    internal bool started;
    internal bool live; // OnEnable has run and OnDisable has not
    internal bool startQueued;
    internal LifecycleMask mask;
    internal bool idleInUpdate;
    internal int updatePlace = -1; // in its scene's Update walk, while registered there

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (destroyed) return;
            Engine.Current.Scenes.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => live;

    /// <summary>
    /// While set, the frame's Update walk passes this behaviour by, keeping its place. For a behaviour whose
    /// Update has nothing to do until one of its own methods gives it something (and clears this): unlike
    /// switching it off, nothing else sees the difference.
    /// </summary>
    protected bool updateIdle
    {
        get => idleInUpdate;
        set
        {
            if (idleInUpdate == value) return;
            idleInUpdate = value;
            if (updatePlace >= 0) gameObject.scene.IdleChanged(this);
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void OnGUI() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallOnGUI() => OnGUI();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    /// <summary>Starts a routine owned by this behaviour; it runs to its first wait at once.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Engine.Current.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Engine.Current.Routines.StopOwnedBy(this);

    /// <summary>Calls a method of this component by name after a delay of game time.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = NamedMethods.Find(GetType(), methodName, Type.EmptyTypes)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        Engine.Current.Routines.Invoke(this, method, delay);
    }

    public void CancelInvoke() => Engine.Current.Routines.CancelInvokes(this);
}
