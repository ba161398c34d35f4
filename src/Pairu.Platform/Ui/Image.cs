using Pairu.Platform.Rendering;

namespace Pairu.Platform.Ui;

/// <summary>A picture (or a plain colour when it has none) filling its rectangle, optionally only in part.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite { get; set; }

    public FillMethod fillMethod { get; set; }

    private float fill = 1f;

    /// <summary>0 to 1: how much of the picture is shown by <see cref="fillMethod"/>.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's ratio inside the rectangle.</summary>
    public bool preserveAspect { get; set; }
}
