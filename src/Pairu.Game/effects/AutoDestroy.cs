using Pairu.Platform.Core;

namespace Pairu.Game.Effects;

/// <summary>Destroys its object a while after it is made.</summary>
public sealed class AutoDestroy : Behaviour
{
    /// <summary>Seconds.</summary>
    public float destroyAfterTime = 3f;

    protected override void Awake() => Destroy(gameObject, destroyAfterTime);
}
