using System.Numerics;

namespace Pairu.Platform.Core;

/// <summary>
/// Position, scale and rotation (about z, in degrees) of an object relative to its parent; y grows upwards.
/// The visual fields are written by animators: they change how the object is drawn, never where it is.
/// </summary>
public class Transform : Component
{
    internal readonly List<Transform> children = new();
    private Vector3 localPos;

    public Transform? parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public virtual Vector3 localPosition
    {
        get => localPos;
        set => localPos = value;
    }

    public Vector3 localScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the z axis relative to the parent, degrees, counter-clockwise.</summary>
    public float localRotation { get; set; }

    /// <summary>Animated multiplier of the drawn size.</summary>
    public Vector2 visualScale { get; set; } = Vector2.One;

    /// <summary>Animated extra rotation of the drawing, degrees.</summary>
    public float visualRotation { get; set; }

    /// <summary>Animated opacity multiplier for this object and its children.</summary>
    public float visualAlpha { get; set; } = 1f;

    public Vector3 position
    {
        get => parent is null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public float rotation => parent is null ? localRotation : parent.rotation + localRotation;

    public Vector3 lossyScale => parent is null ? localScale : parent.lossyScale * localScale;

    public Vector3 TransformPoint(Vector3 local)
    {
        var s = lossyScale;
        var p = new Vector3(local.X * s.X, local.Y * s.Y, local.Z * s.Z);
        var r = rotation;
        if (r != 0f)
        {
            var rad = r * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(rad);
            p = new Vector3(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos, p.Z);
        }
        return position + p;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = world - position;
        var r = rotation;
        if (r != 0f)
        {
            var rad = -r * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(rad);
            p = new Vector3(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos, p.Z);
        }
        var s = lossyScale;
        return new Vector3(Div(p.X, s.X), Div(p.Y, s.Y), Div(p.Z, s.Z));
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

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
        if (newParent is null)
        {
            gameObject.scene.AddRoot(gameObject);
        }
        else
        {
            newParent.children.Add(this);
            if (!ReferenceEquals(newParent.gameObject.scene, gameObject.scene))
                Engine.Current.Scenes.MoveToScene(gameObject, newParent.gameObject.scene);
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
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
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
