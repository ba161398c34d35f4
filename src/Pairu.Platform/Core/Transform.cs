using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Pairu.Platform.Core;

/// <summary>
/// Position, scale and rotation (about z, in degrees) of an object relative to its parent; y grows upwards.
/// The visual fields are written by animators: they change how the object is drawn, never where it is.
/// </summary>
public class Transform : Component
{
    internal readonly List<Transform> children = new();
    private Vector3 localPos;
    private Vector3 scale = Vector3.One;
    private float angle;
    private List<IWatcher>? watchers;
    private Vector2 drawnScale = Vector2.One;
    private float drawnAngle;
    private float drawnAlpha = 1f;

    // World values, worked out on first read after a change. A change marks the whole subtree stale, and a
    // stale transform only ever has stale descendants, so the marking stops at the first stale one. Nor does
    // it visit the children when none has been worked out since they were all last marked.
    private bool stale = true;
    private bool freshChild;
    private Vector3 worldPosition;
    private Vector3 worldScale;
    private float worldRotation;
    private float worldSin;
    private float worldCos = 1f;

    // Whether what the local placement rests on besides the object's own position (its parent, the parent's
    // rectangle, its anchors) may have changed since it was worked out: a sliding tile only slides.
    private protected bool shapeStale = true;

    /// <summary>Told when the world placement of a transform (or of one of its ancestors) may have changed.</summary>
    internal interface IWatcher
    {
        void TransformChanged();
    }

    public Transform? parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public virtual Vector3 localPosition
    {
        get => localPos;
        set
        {
            if (Same(value, localPos)) return;
            localPos = value;
            Invalidate();
        }
    }

    public Vector3 localScale
    {
        get => scale;
        set
        {
            if (Same(value, scale)) return;
            scale = value;
            Invalidate();
        }
    }

    /// <summary>Rotation about the z axis relative to the parent, degrees, counter-clockwise.</summary>
    public float localRotation
    {
        get => angle;
        set
        {
            if (Same(value, angle)) return;
            angle = value;
            Invalidate();
        }
    }

    /// <summary>Animated multiplier of the drawn size.</summary>
    public Vector2 visualScale
    {
        get => drawnScale;
        set => Redraw(ref drawnScale, value);
    }

    /// <summary>Animated extra rotation of the drawing, degrees.</summary>
    public float visualRotation
    {
        get => drawnAngle;
        set => Redraw(ref drawnAngle, value);
    }

    /// <summary>Animated opacity multiplier for this object and its children.</summary>
    public float visualAlpha
    {
        get => drawnAlpha;
        set => Redraw(ref drawnAlpha, value);
    }

    /// <summary>
    /// Changes whenever the drawing of this transform may have moved, turned, grown or faded (its own values
    /// or, through the marking of moved subtrees, its parent's rectangle), so a draw list can pass by what
    /// stayed put.
    /// </summary>
    internal int drawStamp { get; private set; }

    private void Redraw(ref float field, float value)
    {
        if (Same(value, field)) return;
        field = value;
        drawStamp++;
    }

    private void Redraw(ref Vector2 field, Vector2 value)
    {
        if (Same(value, field)) return;
        field = value;
        drawStamp++;
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return worldPosition;
        }
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public float rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
    }

    public Vector3 lossyScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return Place(local);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        var p = world - worldPosition;
        var r = worldRotation;
        if (r != 0f)
        {
            var rad = -r * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(rad);
            p = new Vector3(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos, p.Z);
        }
        // Divided lane by lane in one go (the same quotients), an axis of scale 0 giving 0.
        var s = worldScale.AsVector128();
        var q = p.AsVector128() / s;
        return Vector128.ConditionalSelect(Vector128.Equals(s, Vector128<float>.Zero), Vector128<float>.Zero, q).AsVector3();
    }

    /// <summary>A local point in world space, from fresh world values.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 Place(Vector3 local)
    {
        var s = worldScale;
        var p = new Vector3(local.X * s.X, local.Y * s.Y, local.Z * s.Z);
        if (worldRotation != 0f) p = new Vector3(p.X * worldCos - p.Y * worldSin, p.X * worldSin + p.Y * worldCos, p.Z);
        return worldPosition + p;
    }

    /// <summary>Brings the world values up to date; a destroyed object is cut off its tree, so it always works them out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected void Refresh()
    {
        if (stale || destroyed) Recompute();
    }

    private void Recompute()
    {
        var p = parent;
        p?.Refresh();
        var local = RefreshLocal(p);
        shapeStale = false;
        if (p is null)
        {
            worldScale = scale;
            worldRotation = angle;
            worldPosition = local;
        }
        else
        {
            worldScale = p.worldScale * scale;
            worldRotation = p.worldRotation + angle;
            worldPosition = p.Place(local);
            p.freshChild = true;
        }
        if (worldRotation != 0f) (worldSin, worldCos) = MathF.SinCos(worldRotation * MathF.PI / 180f);
        stale = false;
    }

    /// <summary>
    /// Returns the local position, working out first what depends on the (fresh) parent if
    /// <see cref="shapeStale"/> says it may have changed.
    /// </summary>
    private protected virtual Vector3 RefreshLocal(Transform? freshParent) => localPos;

    /// <summary>Marks this transform and its subtree as moved.</summary>
    private protected void Invalidate()
    {
        if (stale) return;
        stale = true;
        drawStamp++;
        if (watchers is not null)
            for (var i = 0; i < watchers.Count; i++) watchers[i].TransformChanged();
        if (!freshChild) return;
        freshChild = false;
        for (var i = 0; i < children.Count; i++) children[i].ParentMoved();
    }

    private void ParentMoved()
    {
        shapeStale = true;
        Invalidate();
    }

    internal void Watch(IWatcher watcher) => (watchers ??= new List<IWatcher>(1)).Add(watcher);

    internal void Unwatch(IWatcher watcher) => watchers?.RemoveReference(watcher);

    private protected static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private protected static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    private protected static bool Same(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

    /// <summary>Rotates about the z axis through the object's own position.</summary>
    public void Rotate(float degrees) => localRotation += degrees;

    /// <summary>Moves under a new parent; by default the world position is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        for (var t = newParent; t is not null; t = t.parent)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException("An object cannot be its own ancestor");
        var world = position;
        var wasActive = gameObject.activeInHierarchy;
        if (parent is null) gameObject.scene.RemoveRoot(gameObject);
        else parent.children.Remove(this);
        parent = newParent;
        ParentMoved();
        if (newParent is null)
        {
            gameObject.scene.AddRoot(gameObject);
        }
        else
        {
            newParent.children.Add(this);
            if (!ReferenceEquals(newParent.gameObject.scene, gameObject.scene))
                SceneManager.MoveToScene(gameObject, newParent.gameObject.scene);
        }
        if (worldPositionStays) position = world;
        Engine.Current.Scenes.OnParentChanged(gameObject, wasActive);
    }

    public int GetSiblingIndex() => parent is null ? gameObject.scene.roots.IndexOf(gameObject) : parent.children.IndexOf(this);

    public void SetAsLastSibling()
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
        Engine.Current.Scenes.TreeChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        Engine.Current.Scenes.TreeChanged();
    }

    /// <summary>The first descendant with this name (depth first), or null.</summary>
    public Transform? Find(string childName)
    {
        foreach (var c in children)
        {
            if (c.gameObject.name == childName) return c;
            var deep = c.Find(childName);
            if (deep is not null) return deep;
        }
        return null;
    }
}
