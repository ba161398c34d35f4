using System.Numerics;
using Pairu.Platform.Animation;
using Pairu.Platform.Core;

namespace Pairu.Game.Screens;

/// <summary>Grows the object in from nothing, with a little overshoot, each time it is shown.</summary>
public sealed class PopIn : Behaviour
{
    private const float Duration = 0.35f;

    private float age = Duration;

    protected override void OnEnable()
    {
        age = 0f;
        transform.visualScale = Vector2.Zero;
    }

    protected override void Update()
    {
        if (age >= Duration) return;
        age = Math.Min(Duration, age + GameTime.deltaTime);
        var k = Ease.OutBack(age / Duration);
        transform.visualScale = new Vector2(k, k);
    }
}
