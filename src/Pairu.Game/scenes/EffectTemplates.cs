using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>
/// The link effect: three gold segments edged in ink along the path and a thin lightning bolt over the same
/// points, fully drawn for most of their half second and fading out over its end. It lives in world space, drawn between the board and
/// the HUD. Also the floating +N of a removed tile.
/// </summary>
public static class EffectTemplates
{
    private static readonly Color SegmentInner = new(1f, 0.86f, 0.35f, 1f);
    private static readonly Color SegmentOuter = new(1f, 0.62f, 0.2f, 1f);
    private static readonly Color BoltInner = new(0.92f, 0.97f, 1f, 1f);
    private static readonly Color BoltOuter = new(0.55f, 0.8f, 1f, 1f);

    // The floating score's outline: copies this far (layout units) around the text, in every direction.
    private const float OutlineWidth = 4f;
    private const float ScoreFontSize = 58f;

    /// <summary>World width of a segment, its glow included (the line picture sets how much is core and edge).</summary>
    public const float SegmentWidth = 0.2f;

    private const float BoltWidth = 0.05f;

    /// <summary>Share of the effect's life it stays fully drawn before it fades.</summary>
    public const float OpaqueShare = 0.7f;

    public static Template LineEffect { get; } = new("LineEffect", BuildLineEffect);

    /// <summary>
    /// The +N of a removed tile, put in the HUD so it floats over the board. Its bright colour (given when it
    /// is shown) sits on a dark outline, so it stands out on the light board and on the tiles alike.
    /// </summary>
    public static Template FloatingScore { get; } = new("FloatingText", BuildFloatingScore);

    private static GameObject BuildLineEffect()
    {
        var go = new GameObject("LineEffect");
        var lines = go.AddComponent<DrawLineEffect>();
        lines.material = GameArt.Line;
        lines.width = SegmentWidth;
        lines.lr1 = Line(go, "Segment1", SegmentInner, SegmentOuter, 2);
        lines.lr2 = Line(go, "Segment2", SegmentInner, SegmentOuter, 2);
        lines.lr3 = Line(go, "Segment3", SegmentInner, SegmentOuter, 2);
        var fade = go.AddComponent<FadeOut>();
        fade.life = lines.duration;
        fade.fadeFrom = lines.duration * OpaqueShare;
        var bolt = go.AddComponent<EffectLightning>();
        bolt.lightning = Line(go, "Lightning", BoltInner, BoltOuter, 0);
        bolt.lightning.texture = GameArt.Bolt;
        bolt.lightning.startWidth = BoltWidth;
        bolt.lightning.endWidth = BoltWidth;
        return go;
    }

    private static GameObject BuildFloatingScore()
    {
        var go = GameObject.CreateUi("FloatingText");
        go.rectTransform.sizeDelta = new Vector2(240f, 90f);
        var floating = go.AddComponent<FloatingText>();
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * OutlineWidth;
            floating.outline.Add(ScoreText(go, "Outline", offset, UiTheme.Night));
        }
        floating.floatingText = ScoreText(go, "Label", Vector2.Zero, Color.White);
        return go;
    }

    private static Text ScoreText(GameObject parent, string name, Vector2 offset, Color color)
    {
        var go = GameObject.CreateUi(name, parent.transform);
        go.rectTransform.Stretch(offset.X, offset.Y, -offset.X, -offset.Y);
        var text = go.AddComponent<Text>();
        text.fontSize = ScoreFontSize;
        text.bold = true;
        text.color = color;
        return text;
    }

    private static LineRenderer Line(GameObject parent, string name, Color start, Color end, int points)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var lr = go.AddComponent<LineRenderer>();
        lr.positionCount = points;
        lr.startColor = start;
        lr.endColor = end;
        lr.sortingOrder = PlayLayout.EffectOrder;
        return lr;
    }
}
