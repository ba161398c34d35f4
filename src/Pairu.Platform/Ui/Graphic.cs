using Pairu.Platform.Core;
using Pairu.Platform.Rendering;

namespace Pairu.Platform.Ui;

/// <summary>Something drawn in a UI rectangle. A raycast target catches taps (and blocks what lies under it).</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.White;

    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => gameObject.rectTransform;
}
