using Pairu.Platform.Core;

namespace Pairu.Game.Effects;

/// <summary>
/// Fades its object out over the end of a short life, counted from each time it is shown, so that an effect
/// leaves softly instead of blinking off.
/// </summary>
public sealed class FadeOut : Behaviour
{
    /// <summary>Seconds after being shown when the object is fully faded.</summary>
    public float life = 0.5f;

    /// <summary>Seconds after being shown when the fading starts.</summary>
    public float fadeFrom = 0.3f;

    private float age;

    protected override void OnEnable()
    {
        age = 0f;
        transform.visualAlpha = 1f;
    }

    protected override void Update()
    {
        if (age >= life) return;
        age += GameTime.deltaTime;
        transform.visualAlpha = age <= fadeFrom ? 1f : Math.Clamp(1f - (age - fadeFrom) / (life - fadeFrom), 0f, 1f);
    }
}
