using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game;

/// <summary>The +N that rises from a removed tile, fades and removes itself.</summary>
public sealed class FloatingText : Behaviour
{
    private const float Life = 0.9f;
    private const float Rise = 0.55f; // world units over its life
    private const float FadeFrom = 0.45f; // share of the life before the fading starts

    public Text? floatingText;

    private float age;

    /// <summary>Colour first, then the text.</summary>
    public void SetText(string text, Color color)
    {
        if (floatingText == null) return;
        floatingText.color = color;
        floatingText.text = text;
    }

    protected override void Start() => Destroy(gameObject, Life);

    protected override void Update()
    {
        var dt = GameTime.deltaTime;
        age += dt;
        transform.position += new Vector3(0f, Rise / Life * dt, 0f);
        var t = age / Life;
        transform.visualAlpha = t <= FadeFrom ? 1f : Math.Clamp(1f - (t - FadeFrom) / (1f - FadeFrom), 0f, 1f);
    }
}
