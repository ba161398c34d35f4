using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>A short line by a button, shown while the pointer rests on it: what a button with only a picture and a word opens.</summary>
public sealed class HoverNote : Behaviour
{
    public Button? button;
    public GameObject? note;

    protected override void Update()
    {
        if (note == null) return;
        var hovered = button != null && button.isHovered;
        if (note.activeSelf != hovered) note.SetActive(hovered);
    }
}
