using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>A built panel: its root (the dimmed screen that blocks taps below) and the window that holds its content.</summary>
public sealed record UiPanel(GameObject root, RectTransform window);
