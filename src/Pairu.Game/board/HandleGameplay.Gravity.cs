using System.Numerics;
using Pairu.Platform.Physics;

namespace Pairu.Game;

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
        switch (_ArcadeGravityDirection)
        {
            case ArcadeGravityDirection.Up: Gravity(GravityUp); break;
            case ArcadeGravityDirection.Down: Gravity(GravityDown); break;
            case ArcadeGravityDirection.Right: Gravity(GravityRight); break;
            case ArcadeGravityDirection.Left: Gravity(GravityLeft); break;
        }
    }

    /// <summary>One pass towards <paramref name="direction"/>, a unit vector along an axis.</summary>
    public void Gravity(Vector2 direction)
    {
        var d = distance2items;
        // Until the pitch is measured there is no cell to aim at.
        if (d <= 0f) return;
        for (var k = 0; k < pairuItems.Count; k++)
        {
            var tile = pairuItems[k];
            var position = tile.transform.position;
            var hit = Physics2D.Raycast(new Vector2(position.X, position.Y), direction).collider;
            Vector3 target;
            if (hit != null)
            {
                var front = hit.transform.position;
                target = new Vector3(front.X - direction.X * d, front.Y - direction.Y * d, front.Z);
            }
            else
            {
                target = position;
                if (direction.Y > 0f) target.Y = minPoint.Y;
                else if (direction.Y < 0f) target.Y = maxPoint.Y;
                else if (direction.X > 0f) target.X = maxPoint.X;
                else target.X = minPoint.X;
            }
            tile.MoveNewPosition(target);
        }
    }
}
