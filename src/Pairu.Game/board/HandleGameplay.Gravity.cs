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
        var places = RestingPlaces(direction);
        for (var k = 0; k < pairuItems.Count; k++) pairuItems[k].MoveNewPosition(places[k]);
    }

    /// <summary>
    /// Whether every tile lies where gravity keeps it: none slides, and none is about to because a tile in
    /// front of it has just gone. Always true on a board without gravity.
    /// </summary>
    private bool Settled()
    {
        if (!GravityDirection(out var direction) || distance2items <= 0f) return true;
        var places = RestingPlaces(direction);
        for (var k = 0; k < pairuItems.Count; k++)
        {
            if (Vector3.Distance(pairuItems[k].transform.position, places[k]) >= Moving.Snap) return false;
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

    // Where each tile should rest, in list order, kept for the board's life.
    private Vector3[] restingPlaces = [];

    /// <summary>Where each tile of the board should rest now: the cell next to the tile in front, or the board's edge.</summary>
    private Vector3[] RestingPlaces(Vector2 direction)
    {
        if (restingPlaces.Length < pairuItems.Count) restingPlaces = new Vector3[Math.Max(pairuItems.Count, 2 * restingPlaces.Length)];
        if (Grid.Knows(this) && PlacesFromGrid(direction)) return restingPlaces;
        for (var k = 0; k < pairuItems.Count; k++)
        {
            var tile = pairuItems[k];
            var hit = Physics2D.Raycast(Flat(tile.transform.position), direction).collider;
            restingPlaces[k] = hit != null ? Behind(hit.transform.position, direction) : Edge(tile.transform.position, direction);
        }
        return restingPlaces;
    }

    /// <summary>
    /// The resting places from the grid: the tile in front is the next one along the row or column in the
    /// cells of the last rest, which is what a ray meets while every tile keeps to its line and to its order
    /// in it, farther apart than their colliders reach. False, with nothing settled, when one does not.
    /// </summary>
    private bool PlacesFromGrid(Vector2 direction)
    {
        var (dx, dy) = ((int)direction.X, -(int)direction.Y);
        var reach = direction.X != 0f ? Grid.LargestHalf.X : Grid.LargestHalf.Y;
        for (var k = 0; k < pairuItems.Count; k++)
        {
            var tile = pairuItems[k];
            if (tile.cell < 0) return false;
            var at = tile.transform.position;
            var line = Grid.Centre(tile.cell);
            if (direction.X != 0f ? at.Y != line.Y : at.X != line.X) return false;
            var front = Grid.Front(tile, dx, dy);
            if (front == null)
            {
                restingPlaces[k] = Edge(at, direction);
                continue;
            }
            var ahead = front.transform.position;
            if (!(Vector2.Dot(Flat(ahead) - Flat(at), direction) > reach)) return false;
            restingPlaces[k] = Behind(ahead, direction);
        }
        return true;
    }

    // The cell next to a tile in front, on this side of it.
    private Vector3 Behind(Vector3 front, Vector2 direction)
    {
        var d = distance2items;
        return new Vector3(front.X - direction.X * d, front.Y - direction.Y * d, front.Z);
    }

    // The board's edge in the direction, in the tile's row or column.
    private Vector3 Edge(Vector3 position, Vector2 direction)
    {
        var target = position;
        if (direction.Y > 0f) target.Y = minPoint.Y;
        else if (direction.Y < 0f) target.Y = maxPoint.Y;
        else if (direction.X > 0f) target.X = maxPoint.X;
        else target.X = minPoint.X;
        return target;
    }
}
