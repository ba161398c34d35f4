using System.Numerics;
using Pairu.Platform.Core;

namespace Pairu.Game.Board;

/// <summary>
/// Carries a tile towards the cell gravity gave it, at a fixed speed, and lands it exactly on the cell.
/// The tile template carries it disabled; the first target switches it on for the tile's life.
/// </summary>
public sealed class Moving : Behaviour
{
    /// <summary>Closer than this, the tile is put on its target outright.</summary>
    internal const float Snap = 0.01f;

    public Vector3 targetPos;

    /// <summary>World units per second.</summary>
    public float speed = 10f;

    public void Init(Vector3 target) => targetPos = target;

    protected override void FixedUpdate()
    {
        var current = transform.position;
        if (current == targetPos) return;
        var next = MoveTowards(current, targetPos, speed * GameTime.deltaTime);
        if (Vector3.Distance(next, targetPos) < Snap) next = targetPos;
        transform.position = next;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        if (distance <= maxStep || distance == 0f) return to;
        return from + delta / distance * maxStep;
    }
}
