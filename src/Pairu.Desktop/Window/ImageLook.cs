using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;
using Color = Pairu.Platform.Rendering.Color;
using UiImage = Pairu.Platform.Ui.Image;

namespace Pairu.Desktop.Window;

/// <summary>Everything an image's drawing reads: two images of one look write the same vertices.</summary>
public readonly record struct ImageLook(
    ScreenQuad Quad, Color Color, Sprite? Sprite, FillMethod Method, float Fill, bool PreserveAspect, float RectWidth, ButtonLook Button)
{
    public static ImageLook Of(UiImage image, in ScreenQuad quad, Color color, Button? button)
    {
        var sprite = image.sprite;
        // The rectangle's own width matters only to a sliced picture's borders.
        float width = sprite is not null && sprite.Border != default ? image.rectTransform.rect.width : 0f;
        return new(quad, color, sprite, image.fillMethod, image.fillAmount, image.preserveAspect, width, LookOf(button));
    }

    private static ButtonLook LookOf(Button? button)
    {
        if (button is null || !button.tintOnHover || !button.interactable) return ButtonLook.Plain;
        if (button.isPressed) return ButtonLook.Pressed;
        return button.isHovered ? ButtonLook.Lit : ButtonLook.Plain;
    }
}

/// <summary>How a button's picture shows its state: dimmed while pressed, lit while hovered.</summary>
public enum ButtonLook
{
    Plain,
    Pressed,
    Lit,
}
