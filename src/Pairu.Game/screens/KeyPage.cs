using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>A panel or page as the keyboard sees it: the button Enter presses and the one Escape presses.</summary>
public sealed class KeyPage : Behaviour
{
    public Button? defaultButton;
    public Button? backButton;
}
