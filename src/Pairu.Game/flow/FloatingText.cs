using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Flow;

/// <summary>The +N that rises from a removed tile, fades and removes itself.</summary>
public sealed class FloatingText : Behaviour
{
    private const float Life = 0.9f;
    private const float Rise = 0.55f; // world units over its life
    // Share of the life before it starts to leave. A half-faded text over its own dark outline reads murky,
    // so it keeps full strength for most of its rise, then shrinks away, fading only once it is small.
    private const float FadeFrom = 0.75f;

    public Text? floatingText;

    /// <summary>Copies of the text in a dark colour laid around it, so it reads on any background.</summary>
    public List<Text> outline = new();

    private float age;

    /// <summary>Colour first, then the text.</summary>
    public void SetText(string text, Color color)
    {
        if (floatingText == null) return;
        floatingText.color = color;
        floatingText.text = text;
        foreach (var copy in outline) copy.text = text;
    }

    protected override void Start() => Destroy(gameObject, Life);

    protected override void Update()
    {
        var dt = GameTime.deltaTime;
        age += dt;
        transform.position += new Vector3(0f, Rise / Life * dt, 0f);
        var leave = Math.Clamp((age / Life - FadeFrom) / (1f - FadeFrom), 0f, 1f);
        var size = 1f - leave;
        transform.visualScale = new Vector2(size, size);
        transform.visualAlpha = Math.Min(1f, 2f * size);
    }
}
