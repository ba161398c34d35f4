/*
 * Checks Physics2D.Raycast against ScanAll, a plain loop over the colliders. Each sample builds
 * random boxes, casts all rays, applies the changes, may move the shared parent, and casts the
 * same rays again. The list called order must mirror the order in which colliders were enabled,
 * because that decides ties; Apply therefore updates it together with the enabled flag.
 */
using System.Numerics;
using CsCheck;
using Pairu.Platform.Core;
using Pairu.Platform.Physics;

namespace Pairu.Platform.Tests.Physics;

/// <summary>
/// The grid-indexed ray cast against a scan of every collider in the order they were enabled: the same
/// collider, at the same distance to the bit, before and after boxes move, resize and are switched off and on.
/// </summary>
public class RaycastGridTests
{
    private readonly record struct Box(float X, float Y, float W, float H, bool OnBoard);

    private readonly record struct Ray(Vector2 Origin, Vector2 Direction, float MaxDistance);

    private readonly record struct Change(int Box, float Dx, float Dy, int Kind);

    // Quarter steps make shared edges, touching boxes, ties and origins on corners common.
    private static readonly Gen<float> Coordinate = Gen.OneOf(Gen.Int[-16, 16].Select(i => i * 0.25f), Gen.Float[-5f, 5f]);

    // Now and then a box far off, which the grid leaves aside rather than stretch its cells.
    private static readonly Gen<float> Placement = Gen.Frequency((12, Coordinate), (1, Gen.Float[-400f, 400f]));

    /// <summary>
    /// Zero is included, so a box can shrink to a line or a point.
    /// </summary>
    private static readonly Gen<float> Extent = Gen.OneOf(Gen.Int[0, 4].Select(i => i * 0.25f), Gen.Float[0f, 2f]);

    /// <summary>
    /// One value of k in four puts the box on the board, where its parent's position and scale also
    /// count.
    /// </summary>
    private static readonly Gen<Box> Boxes =
        Gen.Select(Placement, Placement, Extent, Extent, Gen.Int[0, 3], (x, y, w, h, k) => new Box(x, y, w, h, k == 0));

    /// <summary>
    /// Axis directions reach the case of a zero component. The whole-number ones are not of unit
    /// length and include (0, 0), which must hit nothing.
    /// </summary>
    private static readonly Gen<Vector2> Directions = Gen.OneOf(
        Gen.OneOf(Gen.Const(Vector2.UnitX), Gen.Const(-Vector2.UnitX), Gen.Const(Vector2.UnitY), Gen.Const(-Vector2.UnitY)),
        Gen.Float[0f, 2f * MathF.PI].Select(a => new Vector2(MathF.Cos(a), MathF.Sin(a))),
        Gen.Select(Gen.Int[-3, 3], Gen.Int[-3, 3], (x, y) => new Vector2(x, y)));

    private static readonly Gen<Ray> Rays = Gen.Select(
        Coordinate, Coordinate, Directions,
        Gen.OneOf(Gen.Const(float.PositiveInfinity), Gen.Float[0f, 6f]),
        (x, y, d, m) => new Ray(new Vector2(x, y), d, m));

    /// <summary>
    /// The box number is brought into range in Apply, where the count is known. The factor 0.3
    /// limits shifts to 1.5 and takes them off the quarter steps.
    /// </summary>
    private static readonly Gen<Change> Changes =
        Gen.Select(Gen.Int[0, 1000], Coordinate, Coordinate, Gen.Int[0, 5], (b, dx, dy, k) => new Change(b, dx * 0.3f, dy * 0.3f, k));

    [Fact]
    public void TheGridFindsWhatAScanOfEveryColliderFinds()
    {
        Gen.Select(Boxes.Array[0, 80], Rays.Array[1, 40], Changes.Array[0, 30], Gen.Bool)
            .Sample((boxes, rays, changes, moveBoard) =>
            {
                Transform? board = null;
                using var host = TestScenes.Host(() => board = new GameObject("Board").transform);
                board!.position = new Vector3(0.5f, -0.25f, 0f);
                board.localScale = new Vector3(0.75f, 1.5f, 1f);
                // Made outside a scene build, each collider is enabled as it is added: in this order.
                var order = new List<BoxCollider2D>();
                for (var i = 0; i < boxes.Length; i++)
                {
                    var b = boxes[i];
                    var go = new GameObject($"Box{i}");
                    if (b.OnBoard) go.transform.SetParent(board, false);
                    go.transform.localPosition = new Vector3(b.X, b.Y, 0f);
                    var c = go.AddComponent<BoxCollider2D>();
                    c.size = new Vector2(b.W, b.H);
                    order.Add(c);
                }
                // Casting before the changes matters: whatever the grid has remembered by now must
                // be brought up to date for the second round.
                CastAndCompare(rays, order);
                foreach (var change in changes) Apply(change, order);
                if (moveBoard)
                {
                    // Moves and rescales the boxes on the board without touching their own
                    // transforms or colliders.
                    board.position += new Vector3(0.25f, 0.5f, 0f);
                    board.localScale = new Vector3(1.25f, 0.5f, 1f);
                }
                CastAndCompare(rays, order);
            }, iter: 300);
    }

    private static void Apply(Change change, List<BoxCollider2D> order)
    {
        // With no colliders the remainder below would divide by zero.
        if (order.Count == 0) return;
        var c = order[change.Box % order.Count];
        switch (change.Kind)
        {
            case 0:
                // switched off, and back on at the end of the enabling order
                c.enabled = false;
                order.Remove(c);
                // With a negative Dx the collider stays off and out of the list, so later changes
                // no longer pick it.
                if (change.Dx >= 0f)
                {
                    c.enabled = true;
                    order.Add(c);
                }
                break;
            case 1:
                c.size = new Vector2(MathF.Abs(change.Dx) * 2f, MathF.Abs(change.Dy) * 2f);
                break;
            case 2:
                c.offset = new Vector2(change.Dx, change.Dy);
                break;
            default:
                // far moves leave the grid laid out at the start
                c.transform.position += new Vector3(change.Dx, change.Dy, 0f) * (change.Kind == 5 ? 8f : 1f);
                break;
        }
    }

    private static void CastAndCompare(Ray[] rays, List<BoxCollider2D> order)
    {
        foreach (var ray in rays)
        {
            var expected = ScanAll(order, ray.Origin, ray.Direction, ray.MaxDistance);
            var actual = Physics2D.Raycast(ray.Origin, ray.Direction, ray.MaxDistance);
            // A miss on both sides passes too: both colliders are null. The distance is compared
            // by bits, so the grid must do the same arithmetic as the scan.
            Assert.True(ReferenceEquals(expected.collider, actual.collider),
                $"{ray}: expected {expected.collider?.name ?? "nothing"} at {expected.distance}, got {actual.collider?.name ?? "nothing"} at {actual.distance}");
            Assert.Equal(BitConverter.SingleToInt32Bits(expected.distance), BitConverter.SingleToInt32Bits(actual.distance));
            Assert.Equal(expected.point, actual.point);
        }
    }

    /// <summary>The plain scan: every collider's fresh bounds, in enabling order, the first nearest one kept.</summary>
    private static RaycastHit2D ScanAll(List<BoxCollider2D> colliders, Vector2 origin, Vector2 direction, float maxDistance)
    {
        var len = direction.Length();
        if (len == 0f) return default;
        // Unit length makes t a distance in world units, so a ray along (3, 0) with a maximum of 2
        // still reaches only 2 units.
        var d = direction / len;
        BoxCollider2D? best = null;
        var bestT = maxDistance;
        foreach (var c in colliders)
        {
            var (center, half) = c.bounds;
            var min = center - half;
            var max = center + half;
            // A box that holds the origin, edges included, is never hit.
            if (origin.X >= min.X && origin.X <= max.X && origin.Y >= min.Y && origin.Y <= max.Y) continue;
            if (!Slab(origin.X, d.X, min.X, max.X, out var t0x, out var t1x)) continue;
            if (!Slab(origin.Y, d.Y, min.Y, max.Y, out var t0y, out var t1y)) continue;
            // The ray is in the box once it is within both axis ranges. From (0, 0) along (0.6,
            // 0.8), a box with x from 3 to 6 and y from 2 to 8 gives 5 to 10 and 2.5 to 10, so it
            // enters at 5 and leaves at 10.
            var tEnter = MathF.Max(t0x, t0y);
            var tExit = MathF.Min(t1x, t1y);
            // Equal entry and exit still count, so a ray that only touches a corner hits. A
            // negative entry lies behind the origin.
            if (tEnter > tExit || tExit < 0f || tEnter < 0f) continue;
            // The strict comparison keeps the earlier enabled of two boxes at equal distance, and
            // leaves out one at exactly maxDistance.
            if (tEnter < bestT)
            {
                bestT = tEnter;
                best = c;
            }
        }
        return best is null ? default : new RaycastHit2D(best, origin + d * bestT, bestT);
    }

    /// <summary>
    /// Gives the stretch of the ray, as distances t0 to t1, that lies between min and max on one
    /// axis. It returns false only for a ray parallel to the axis limits and outside them.
    /// </summary>
    private static bool Slab(float o, float d, float min, float max, out float t0, out float t1)
    {
        // Dividing by zero would give NaN for an origin right on an edge, so a parallel ray gets
        // an unlimited stretch instead.
        if (d == 0f)
        {
            t0 = float.NegativeInfinity;
            t1 = float.PositiveInfinity;
            return o >= min && o <= max;
        }
        var a = (min - o) / d;
        var b = (max - o) / d;
        // A negative d meets max first: o = 0, d = -1, min = -3 and max = -1 give a = 3 and b = 1,
        // so they are put in order as 1 and 3.
        t0 = MathF.Min(a, b);
        t1 = MathF.Max(a, b);
        return true;
    }
}
