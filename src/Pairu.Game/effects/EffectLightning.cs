using System.Collections;
using System.Numerics;
using Pairu.Game.Board;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Effects;

/// <summary>A lightning polyline along the points of the last link, for half a second.</summary>
public sealed class EffectLightning : Behaviour
{
    private const float Shown = 0.5f;

    // The bolt lies behind the segments.
    private const float Depth = 10f;

    public LineRenderer? lightning;

    protected override void OnEnable()
    {
        transform.SetParent(null, true);
        CreateEffect();
        StartCoroutine(DelayCo());
    }

    /// <summary>One point per path point of the last link.</summary>
    public void CreateEffect()
    {
        var board = HandleGameplay.Instance;
        if (board == null || lightning == null) return;
        var lines = board.numberLine;
        if (lines is < 1 or > 3 || board.Points.Count < lines + 1) return;
        lightning.positionCount = lines + 1;
        for (var k = 0; k <= lines; k++)
        {
            var p = board.Points[k];
            lightning.SetPosition(k, new Vector3(p.X, p.Y, Depth));
        }
    }

    public IEnumerator DelayCo()
    {
        yield return new WaitForSeconds(Shown);
        EffectPark.Park(gameObject);
    }
}
