/*
 * Covers the effect a link draws along its path, and two small helpers that turn or destroy an
 * object by time. Open starts a playing board; Effect then fills that board's shared point list
 * and instantiates the board's own line effect, which takes its path from there. The tests read
 * back segment ends, bolt points, alpha and the line's picture. Time moves only when the host is
 * advanced, so each lifetime is checked just before and just after its limit.
 */
using System.Numerics;
using Pairu.Game.Effects;
using Pairu.Game.Tests.Board;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Tests.Effects;

public sealed class LineEffectTests
{
    private static BoardScene Open()
    {
        var scene = BoardScene.FromText("0 0 1 1\n2 3 4 5");
        scene.Open();
        scene.Play();
        return scene;
    }

    /// <summary>Lays a path on the board and makes the link effect, as a link would.</summary>
    private static GameObject Effect(BoardScene scene, int numberLine, params Vector2[] points)
    {
        // The list and the count have to be in place before the effect is made, since nothing is
        // handed to the effect itself.
        scene.board.Points.Clear();
        scene.board.Points.AddRange(points);
        scene.board.numberLine = numberLine;
        return EngineObject.Instantiate(scene.board.LineEffect!, Vector3.Zero);
    }

    /// <summary>
    /// Four points make up to three segments, the longest link tried here. Cases with fewer lines
    /// use only the first points.
    /// </summary>
    private static readonly Vector2[] Path = [new(0f, 0f), new(1f, 0f), new(1f, 2f), new(3f, 2f)];

    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 3)]
    [InlineData(3, 3, 4)]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    public void The_segments_and_the_bolt_run_through_the_path_points(int numberLine, int segments, int boltPoints)
    {
        var scene = Open();
        using var host = scene.host;
        var effect = Effect(scene, numberLine, Path);
        var lines = effect.GetComponent<DrawLineEffect>()!;
        // Segments not needed are disabled, so the enabled ones, in order, must match the path
        // from its start.
        var shown = new[] { lines.lr1!, lines.lr2!, lines.lr3! }.Where(l => l.enabled).ToList();
        Assert.Equal(segments, shown.Count);
        // Segment k joins point k to point k + 1: with two lines, (0,0) to (1,0) and then (1,0) to
        // (1,2).
        for (var k = 0; k < shown.Count; k++)
        {
            Assert.Equal(new Vector3(Path[k], 0f), shown[k].GetPosition(0));
            Assert.Equal(new Vector3(Path[k + 1], 0f), shown[k].GetPosition(1));
            Assert.Equal(lines.width, shown[k].startWidth);
        }
        var bolt = effect.GetComponent<EffectLightning>()!.lightning!;
        Assert.Equal(boltPoints, bolt.positionCount);
        // The bolt visits the same points as the segments but lies at depth 10, where they lie at
        // 0.
        for (var k = 0; k < boltPoints; k++) Assert.Equal(new Vector3(Path[k], 10f), bolt.GetPosition(k));

        // Both park themselves after half a second, whether or not they drew anything.
        host.Advance(0.48f);
        Assert.True(effect.activeSelf);
        host.Advance(0.06f);
        // At 0.54 seconds the effect is switched off but not destroyed, and it still hangs under
        // the board's effect container.
        Assert.False(effect.activeSelf);
        Assert.Same(scene.board.EffectContainer!.transform, effect.transform.parent);
    }

    [Fact]
    public void The_line_is_a_bright_core_edged_in_ink_wide_enough_to_read_and_fully_drawn_most_of_its_life()
    {
        var scene = Open();
        using var host = scene.host;
        var effect = Effect(scene, 1, Path[0], Path[1]);
        var segment = effect.GetComponent<DrawLineEffect>()!.lr1!;
        Assert.Equal(1f, segment.startColor.A);
        Assert.Equal(1f, segment.endColor.A);

        // Across the line's picture, as the smallest window draws it: opaque dark rows, bright rows, dark rows.
        var picture = segment.texture!;
        // Screen pixels covered by one picture row: the line's width in pixels shared among the
        // picture's rows.
        float pixelsPerRow = segment.startWidth * new ScreenMapping(540, 960).pixelsPerUnit / picture.Height;
        var rows = Enumerable.Range(0, picture.Height).Select(y => Across(picture, y)).ToArray();
        int core = rows.Count(r => r == 'C'), coreStart = Array.IndexOf(rows, 'C'), coreEnd = Array.LastIndexOf(rows, 'C');
        Assert.True(core * pixelsPerRow >= 4f, $"a core of {core * pixelsPerRow:0.0} px: {new string(rows)}");
        // The number of core rows equals the span from first to last only if no other row
        // interrupts the core.
        Assert.Equal(core, coreEnd - coreStart + 1);
        Assert.True(rows[..coreStart].Count(r => r == 'E') * pixelsPerRow >= 1f, new string(rows));
        Assert.True(rows[(coreEnd + 1)..].Count(r => r == 'E') * pixelsPerRow >= 1f, new string(rows));

        host.Advance(0.3f);
        Assert.Equal(1f, effect.transform.visualAlpha);
        host.Advance(0.15f);
        Assert.InRange(effect.transform.visualAlpha, 0.01f, 0.99f);
    }

    // A row of the picture at its middle column: C a bright opaque core, E an opaque dark edge, else a dot.
    private static char Across(Sprite picture, int y)
    {
        // Pixels are four bytes each, row by row, with alpha in the fourth. Light is the mean of
        // the other three: 240, 230 and 220 give 230, a core.
        int i = (y * picture.Width + picture.Width / 2) * 4;
        if (picture.Pixels[i + 3] < 250) return '.';
        int light = (picture.Pixels[i] + picture.Pixels[i + 1] + picture.Pixels[i + 2]) / 3;
        return light > 220 ? 'C' : light < 90 ? 'E' : '.';
    }

    [Fact]
    public void A_drawn_effect_keeps_its_path_when_the_next_link_refills_it()
    {
        var scene = Open();
        using var host = scene.host;
        var first = Effect(scene, 1, Path[0], Path[1]);
        // A real link overwrites the board's shared points, so an effect that only referred to
        // that list would now show the new path.
        scene.Link((0, 2), (0, 3));
        Assert.Equal(new Vector3(Path[1], 0f), first.GetComponent<DrawLineEffect>()!.lr1!.GetPosition(1));
        Assert.Equal(2, GameObject.FindObjectsOfType<DrawLineEffect>().Length);
    }

    [Theory]
    [InlineData(10f, 0.2f)]
    [InlineData(-10f, -0.2f)]
    public void A_rotator_turns_by_its_speed_each_step(float speed, float perStep)
    {
        var scene = Open();
        using var host = scene.host;
        var spinner = new GameObject("spinner").AddComponent<AutoRotate>();
        spinner.speed = speed;
        host.Step(10);
        // A step lasts 0.02 seconds, so a speed of 10 turns 0.2 per step and 2 after ten steps; a
        // negative speed turns the other way.
        Assert.Equal(10 * perStep, spinner.transform.localRotation, 4);
    }

    [Fact]
    public void A_self_destroying_object_goes_after_its_time()
    {
        var scene = Open();
        using var host = scene.host;
        var template = new Template("fx", () =>
        {
            var go = new GameObject("fx");
            go.AddComponent<AutoDestroy>().destroyAfterTime = 0.5f;
            return go;
        });
        var fx = EngineObject.Instantiate(template);
        // Still there at 0.44 seconds and gone at 0.54, which brackets the 0.5 set in the
        // template.
        host.Advance(0.44f);
        Assert.True(fx != null);
        host.Advance(0.1f);
        Assert.True(fx == null);
    }
}
