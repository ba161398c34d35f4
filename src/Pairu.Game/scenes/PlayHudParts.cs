using Pairu.Game.Screens;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>What the play scene's HUD hands the panels: the HUD itself and the buttons they wire or watch.</summary>
public sealed record PlayHudParts(GUI_UI hud, Button pauseButton, Button hintButton, Button swapButton);
