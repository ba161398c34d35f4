using System.Numerics;
using Pairu.Platform.Physics;

namespace Pairu.Game.Board;

/// <summary>
/// Gravity: every step of play, each tile is given the cell it should rest in, the one next to the tile in
/// front of it or the board's edge; the tile's mover carries it there.
/// </summary>
public partial class HandleGameplay
{
    private static readonly Vector2 GravityUp = new(0f, 1f);
    private static readonly Vector2 GravityDown = new(0f, -1f);
    private static readonly Vector2 GravityRight = new(1f, 0f);
    private static readonly Vector2 GravityLeft = new(-1f, 0f);

    /// <summary>The gravity pass of the board's direction; <see cref="ArcadeGravityDirection.None"/> does nothing.</summary>
    public void ArcadeMode()
    {
        if (GravityDirection(out var direction)) Gravity(direction);
    }

    /// <summary>One pass towards <paramref name="direction"/>, a unit vector along an axis.</summary>
    public void Gravity(Vector2 direction)
    {
        // Until the pitch is measured there is no cell to aim at.
        if (distance2items <= 0f) return;
        for (var k = 0; k < pairuItems.Count; k++)
        {
            var tile = pairuItems[k];
            tile.MoveNewPosition(RestingPlace(tile, direction));
        }
    }

    /// <summary>
    /// Whether every tile lies where gravity keeps it: none slides, and none is about to because a tile in
    /// front of it has just gone. Always true on a board without gravity.
    /// </summary>
    private bool Settled()
    {
        if (!GravityDirection(out var direction) || distance2items <= 0f) return true;
        for (var k = 0; k < pairuItems.Count; k++)
        {
            var tile = pairuItems[k];
            if (Vector3.Distance(tile.transform.position, RestingPlace(tile, direction)) >= Moving.Snap) return false;
        }
        return true;
    }

    private bool GravityDirection(out Vector2 direction)
    {
        direction = _ArcadeGravityDirection switch
        {
            ArcadeGravityDirection.Up => GravityUp,
            ArcadeGravityDirection.Down => GravityDown,
            ArcadeGravityDirection.Right => GravityRight,
            ArcadeGravityDirection.Left => GravityLeft,
            _ => Vector2.Zero,
        };
        return direction != Vector2.Zero;
    }

    // The cell next to the tile in front, or the board's edge when nothing is in front.
    private Vector3 RestingPlace(PairuItem tile, Vector2 direction)
    {
        var d = distance2items;
        var position = tile.transform.position;
        var hit = Physics2D.Raycast(new Vector2(position.X, position.Y), direction).collider;
        if (hit != null)
        {
            var front = hit.transform.position;
            return new Vector3(front.X - direction.X * d, front.Y - direction.Y * d, front.Z);
        }
        var target = position;
        if (direction.Y > 0f) target.Y = minPoint.Y;
        else if (direction.Y < 0f) target.Y = maxPoint.Y;
        else if (direction.X > 0f) target.X = maxPoint.X;
        else target.X = minPoint.X;
        return target;
    }
}
