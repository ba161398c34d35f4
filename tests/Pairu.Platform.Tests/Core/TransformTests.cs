/*
 * Compares live transforms with a second calculation that remembers nothing. The property test
 * links seven nodes into a chain, lets Apply make up to forty random edits, and has AssertFresh
 * check all nodes after each one. The helpers at the end recurse through the parents and use local
 * values only, so they have nothing that can go stale. They must do their float arithmetic in the
 * same order as the platform, because Same compares bits.
 */
using System.Numerics;
using CsCheck;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Tests.Core;

/// <summary>
/// World placement read back after any run of changes anywhere in a mixed tree of UI and world objects
/// equals, to the bit, the placement worked out afresh from every object's local values.
/// </summary>
public class TransformTests
{
    private const int Nodes = 7;

    /// <summary>
    /// A and B mean something different for each Kind, see Apply. Other is the new parent's index,
    /// with -1 for none.
    /// </summary>
    private readonly record struct Edit(int Node, int Kind, float A, float B, int Other);

    /// <summary>
    /// Half steps from -4 to 4 make equal values common, the wide range brings rounding, and the
    /// constants add both zeros, which differ in their bits.
    /// </summary>
    private static readonly Gen<float> Value = Gen.OneOf(
        Gen.Int[-8, 8].Select(i => i * 0.5f),
        Gen.Float[-300f, 300f],
        Gen.OneOf(Gen.Const(0f), Gen.Const(-0f), Gen.Const(1f), Gen.Const(90f)));

    private static readonly Gen<Edit> Edits =
        Gen.Select(Gen.Int[0, Nodes - 1], Gen.Int[0, 11], Value, Value, Gen.Int[-1, Nodes - 1], (n, k, a, b, o) => new Edit(n, k, a, b, o));

    [Fact]
    public void WorldValuesFollowEveryChangeInTheTree()
    {
        Gen.Select(Gen.Bool.Array[Nodes], Edits.Array[1, 40]).Sample((isUi, edits) =>
        {
            using var host = TestScenes.Host(() => { });
            var nodes = new Transform[Nodes];
            for (var i = 0; i < Nodes; i++)
            {
                var go = isUi[i] ? GameObject.CreateUi($"N{i}") : new GameObject($"N{i}");
                // start as a chain, so that edits deep down and high up both happen
                if (i > 0) go.transform.SetParent(nodes[i - 1], false);
                nodes[i] = go.transform;
            }
            foreach (var edit in edits)
            {
                Apply(nodes, edit);
                // Reading all nodes after each edit means that a world value worked out before the
                // next edit has to be refreshed by it.
                foreach (var t in nodes) AssertFresh(t, edit);
            }
        }, iter: 300);
    }

    [Fact]
    public void ADestroyedObjectStillFollowsItsFormerParent()
    {
        using var host = TestScenes.Host(() => { });
        var parent = new GameObject("Parent").transform;
        var child = new GameObject("Child").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1f, 0f, 0f);
        // This read matters: the child's position has been worked out once before the parent
        // moves, so a remembered value would show up below as (1, 0, 0).
        _ = child.position;
        EngineObject.Destroy(child.gameObject);
        host.Step();
        parent.position = new Vector3(0f, 2f, 0f);
        Assert.Equal(new Vector3(1f, 2f, 0f), child.position);
    }

    /// <summary>
    /// Kinds 6 to 11 need a RectTransform. On a plain transform they match no case and the edit
    /// changes nothing.
    /// </summary>
    private static void Apply(Transform[] nodes, Edit e)
    {
        var t = nodes[e.Node];
        var rt = t as RectTransform;
        switch (e.Kind)
        {
            case 0: t.localPosition = new Vector3(e.A, e.B, e.A * 0.25f); break;
            case 1: t.localScale = new Vector3(e.A * 0.01f, e.B * 0.01f, 1f); break;
            case 2: t.localRotation = e.A; break;
            case 3: t.position = new Vector3(e.B, e.A, 0f); break;
            case 4: t.Rotate(e.B); break;
            case 5:
                var p = e.Other < 0 ? null : nodes[e.Other];
                // A parent taken from the node's own subtree would close a loop, and the recursive
                // helpers below would never end. The sign of A chooses SetParent's second
                // argument.
                if (!IsInside(p, t)) t.SetParent(p, e.A >= 0f);
                break;
            case 6 when rt is not null: rt.anchoredPosition = new Vector2(e.A, e.B); break;
            case 7 when rt is not null: rt.sizeDelta = new Vector2(e.A, e.B); break;
            // Dividing by 300 brings the widest values into -1 to 1. The minimum may still end up
            // above the maximum, which gives negative spans to check as well.
            case 8 when rt is not null: rt.anchorMin = new Vector2(e.A, e.B) / 300f; break;
            case 9 when rt is not null: rt.anchorMax = new Vector2(e.B, e.A) / 300f; break;
            case 10 when rt is not null: rt.pivot = new Vector2(e.A, e.B) / 300f; break;
            case 11 when rt is not null: rt.Stretch(e.A, e.B, e.B * 0.5f, e.A * 0.5f); break;
        }
    }

    /// <summary>
    /// Walks up from the candidate. The subtree's own root counts as inside, and a null candidate
    /// gives false, so a move to the top level is allowed.
    /// </summary>
    private static bool IsInside(Transform? candidate, Transform subtree)
    {
        for (var t = candidate; t is not null; t = t.parent)
            if (ReferenceEquals(t, subtree)) return true;
        return false;
    }

    private static void AssertFresh(Transform t, Edit after)
    {
        var why = $"{t.gameObject.name} after {after}";
        Same(WorldScale(t), t.lossyScale, why);
        // The rotation is a single float, put into X so that Same can compare it.
        Same(new Vector3(WorldRotation(t), 0f, 0f), new Vector3(t.rotation, 0f, 0f), why);
        Same(World(t), t.position, why);
        Same(Local(t), t.localPosition, why);
        if (t is not RectTransform rt) return;
        Same(new Vector3(Size(rt), 0f), new Vector3(rt.size, 0f), why);
        var s = Size(rt);
        // The offset from pivot to centre: with size (100, 40) and pivot (0.25, 0.5) it is (-25 +
        // 50, -20 + 20) = (25, 0).
        var center = new Vector3(-rt.pivot.X * s.X + s.X / 2f, -rt.pivot.Y * s.Y + s.Y / 2f, 0f);
        Same(Point(rt, center), rt.worldCenter, why);
    }

    private static void Same(Vector3 expected, Vector3 actual, string why)
    {
        // Comparing bits tells 0 from -0 and lets a NaN match an identical NaN; float equality
        // does the opposite in both cases.
        static int[] Bits(Vector3 v) => [BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z)];
        Assert.True(Bits(expected).SequenceEqual(Bits(actual)), $"{why}: expected {expected}, got {actual}");
    }

    // ---- the placement worked out from local values alone, every time

    private static Vector3 WorldScale(Transform t) => t.parent is null ? t.localScale : WorldScale(t.parent) * t.localScale;

    /// <summary>
    /// Degrees are summed from the root down. Float addition depends on grouping, so another order
    /// could differ in the last bit.
    /// </summary>
    private static float WorldRotation(Transform t) => t.parent is null ? t.localRotation : WorldRotation(t.parent) + t.localRotation;

    private static Vector3 World(Transform t) => t.parent is null ? Local(t) : Point(t.parent, Local(t));

    /// <summary>
    /// Scales, then rotates, then adds t's own world position. World and Point call each other one
    /// parent higher each time, until a root returns its local position.
    /// </summary>
    private static Vector3 Point(Transform t, Vector3 local)
    {
        var s = WorldScale(t);
        var p = new Vector3(local.X * s.X, local.Y * s.Y, local.Z * s.Z);
        var r = WorldRotation(t);
        if (r != 0f)
        {
            var (sin, cos) = MathF.SinCos(r * MathF.PI / 180f);
            p = new Vector3(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos, p.Z);
        }
        return World(t) + p;
    }

    /// <summary>
    /// The anchors' share of the parent's size plus sizeDelta: a parent 200 wide, anchors at 0.25
    /// and 0.75 and a sizeDelta of 10 give 200 * 0.5 + 10 = 110. Without a RectTransform parent
    /// only sizeDelta counts.
    /// </summary>
    private static Vector2 Size(RectTransform rt) =>
        rt.parent is RectTransform p ? Size(p) * (rt.anchorMax - rt.anchorMin) + rt.sizeDelta : rt.sizeDelta;

    private static Vector3 Local(Transform t)
    {
        if (t is not RectTransform rt) return t.localPosition;
        var anchor = Vector2.Zero;
        // Under a parent 200 wide with pivot 0.5, the left edge is at -100, anchors 0.25 and 0.75
        // fall at -50 and 50, and an own pivot of 0.5 puts the anchor point at 0. Under any other
        // parent the anchor point stays zero.
        if (rt.parent is RectTransform p)
        {
            var ps = Size(p);
            var pmin = new Vector2(-p.pivot.X * ps.X, -p.pivot.Y * ps.Y);
            var aMin = pmin + ps * rt.anchorMin;
            var aMax = pmin + ps * rt.anchorMax;
            anchor = aMin + (aMax - aMin) * rt.pivot;
        }
        var a = anchor + rt.anchoredPosition;
        // depth is stored as given, nothing is worked out from it
        return new Vector3(a.X, a.Y, rt.localPosition.Z);
    }
}
