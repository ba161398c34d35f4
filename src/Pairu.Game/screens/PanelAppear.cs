using System.Numerics;
using Pairu.Platform.Animation;
using Pairu.Platform.Core;

namespace Pairu.Game.Screens;

/// <summary>
/// Fades its object in each time it is shown and grows its window from a little smaller, so a panel arrives
/// softly instead of snapping on. It never starts fully transparent: a panel that is drawn takes taps, and
/// blocks those meant for what lies under it, from its first frame.
/// </summary>
public sealed class PanelAppear : Behaviour
{
    public const float Duration = 0.2f;

    /// <summary>The opacity of the first frame.</summary>
    public float fadeFrom = 0.3f;

    /// <summary>What grows in as the object fades in; none: it only fades.</summary>
    public Transform? window;

    public float growFrom = 0.92f;

    private float age = Duration;

    protected override void OnEnable()
    {
        age = 0f;
        Pose(0f);
    }

    protected override void Update()
    {
        if (age >= Duration) return;
        age = Math.Min(Duration, age + GameTime.deltaTime);
        Pose(age / Duration);
    }

    private void Pose(float t)
    {
        transform.visualAlpha = fadeFrom + (1f - fadeFrom) * Ease.OutCubic(t);
        if (window == null) return;
        var s = growFrom + (1f - growFrom) * Ease.OutBack(t);
        window.visualScale = new Vector2(s, s);
    }
}
