using System.Numerics;
using Pairu.Platform.Core;

namespace Pairu.Bench;

/// <summary>Moves its object back and forth a little every fixed step, as a sliding tile does.</summary>
public sealed class Drifter : Behaviour
{
    private float direction = 1f;

    protected override void FixedUpdate()
    {
        var p = transform.position;
        if (MathF.Abs(p.Y) > 4f) direction = -direction;
        transform.position = p + new Vector3(0f, direction * GameTime.deltaTime, 0f);
    }
}
