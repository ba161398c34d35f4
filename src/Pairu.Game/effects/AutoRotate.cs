using Pairu.Platform.Core;

namespace Pairu.Game.Effects;

/// <summary>Spins its object about the screen axis; positive turns counter-clockwise.</summary>
public sealed class AutoRotate : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 10f;

    protected override void FixedUpdate() => transform.Rotate(speed * GameTime.deltaTime);
}
