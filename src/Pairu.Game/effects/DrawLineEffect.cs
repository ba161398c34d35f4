using System.Collections;
using System.Numerics;
using Pairu.Game.Board;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Effects;

/// <summary>
/// Draws the path of the last link as up to three straight segments, each from one path point to the next,
/// for <see cref="duration"/> seconds; then parks itself in the board's effect container.
/// </summary>
public sealed class DrawLineEffect : Behaviour
{
    /// <summary>The look of the three segments.</summary>
    public Sprite? material;

    public LineRenderer? lr1;
    public LineRenderer? lr2;
    public LineRenderer? lr3;

    /// <summary>Seconds the segments stay visible.</summary>
    public float duration = 0.5f;

    /// <summary>Start and end width of every segment, world units.</summary>
    public float width = 0.1f;

    protected override void Awake()
    {
        Prepare(lr1);
        Prepare(lr2);
        Prepare(lr3);
    }

    private void Prepare(LineRenderer? lr)
    {
        if (lr == null) return;
        lr.texture = material;
        lr.startWidth = width;
        lr.endWidth = width;
    }

    protected override void OnEnable()
    {
        transform.SetParent(null, true);
        DrawLine();
        StartCoroutine(DelayCo());
    }

    /// <summary>One segment per line of the last link, from its points.</summary>
    public void DrawLine()
    {
        Show(lr1, false);
        Show(lr2, false);
        Show(lr3, false);
        var board = HandleGameplay.Instance;
        if (board == null) return;
        var lines = board.numberLine;
        var points = board.Points;
        if (lines is < 1 or > 3 || points.Count < lines + 1) return;
        Segment(lr1, points[0], points[1]);
        if (lines >= 2) Segment(lr2, points[1], points[2]);
        if (lines == 3) Segment(lr3, points[2], points[3]);
    }

    private static void Segment(LineRenderer? lr, Vector2 from, Vector2 to)
    {
        if (lr == null) return;
        if (lr.positionCount < 2) lr.positionCount = 2;
        lr.SetPosition(0, new Vector3(from, 0f));
        lr.SetPosition(1, new Vector3(to, 0f));
        Show(lr, true);
    }

    private static void Show(LineRenderer? lr, bool visible)
    {
        if (lr != null) lr.enabled = visible;
    }

    public IEnumerator DelayCo()
    {
        yield return new WaitForSeconds(duration);
        EffectPark.Park(gameObject);
    }
}
