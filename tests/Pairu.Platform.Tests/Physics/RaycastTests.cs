/*
 * Builds small scenes of box colliders through TestScenes.Host, casts rays through them with
 * Physics2D.Raycast and checks which collider is reported and how far away. The last test casts no
 * ray: it reads the physics change counter before and after moves, resizes and switches, because a
 * cache of ray results depends on that counter to know when it is stale. Box supplies the
 * colliders for all three tests and has to run inside the host callback, where the scene is being
 * set up.
 */
using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Physics;

namespace Pairu.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// A half-unit square centred on (x, y), so a box at 0 spans -0.25 to 0.25. A ray along y = 0.3
    /// therefore misses the row.
    /// </summary>
    private static BoxCollider2D Box(string name, float x, float y)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0f);
        var c = go.AddComponent<BoxCollider2D>();
        c.size = new Vector2(0.5f, 0.5f);
        return c;
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, "B")]    // the first of two in a row, never the one at the origin
    [InlineData(0f, 0f, -1f, 0f, null)]   // nothing that way
    [InlineData(0f, 0f, 0f, 1f, "Up")]
    [InlineData(-5f, 0f, 1f, 0f, "A")]    // unbounded: far away still hits
    [InlineData(0f, 0.3f, 1f, 0f, null)]  // passes above the boxes
    public void TheFirstColliderOnTheRayIsHit(float ox, float oy, float dx, float dy, string? expected)
    {
        using var host = TestScenes.Host(() =>
        {
            Box("A", 0f, 0f);
            Box("B", 1f, 0f);
            Box("C", 2f, 0f);
            Box("Up", 0f, 3f);
        });
        // The ray from the origin starts inside A, and a collider that holds the start point is
        // not reported, so B is expected.
        var hit = Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy));
        Assert.Equal(expected, hit.collider?.gameObject.name);
    }

    [Fact]
    public void SwitchedOffCollidersAndInactiveObjectsLetRaysThrough()
    {
        BoxCollider2D? b = null;
        BoxCollider2D? c = null;
        using var host = TestScenes.Host(() =>
        {
            Box("A", 0f, 0f);
            b = Box("B", 1f, 0f);
            c = Box("C", 2f, 0f);
        });
        b!.enabled = false;
        Assert.Equal("C", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider?.gameObject.name);
        c!.gameObject.SetActive(false);
        Assert.Null(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider);
        // From x = -2 to A's left edge at -0.25 is 1.75.
        Assert.Equal(1.75f, Physics2D.Raycast(new Vector2(-2f, 0f), Vector2.UnitX).distance, 4);
    }

    [Fact]
    public void TheChangeCountMovesWithEveryColliderChangeAndOnlyThen()
    {
        BoxCollider2D? a = null;
        using var host = TestScenes.Host(() => a = Box("A", 0f, 0f));
        var physics = Engine.Current.Physics;
        var seen = physics.Changes;
        Assert.Equal(0f, a!.transform.position.X); // read back, as a cache of the rays would
        host.Step();
        Assert.Equal(seen, physics.Changes);

        // Moved twice with no cast between: a cache that read the first move must still see the second.
        a.transform.position = new Vector3(1f, 0f, 0f);
        // Arguments are evaluated left to right: the old count is passed first, then seen takes
        // the new one, ready for the next check.
        Assert.NotEqual(seen, seen = physics.Changes);
        Assert.Equal(1f, a.transform.position.X);
        a.transform.position = new Vector3(2f, 0f, 0f);
        Assert.NotEqual(seen, seen = physics.Changes);
        a.size = new Vector2(1f, 1f);
        Assert.NotEqual(seen, seen = physics.Changes);
        a.enabled = false;
        Assert.NotEqual(seen, seen = physics.Changes);
        a.enabled = true;
        Assert.NotEqual(seen, physics.Changes);
    }
}
