using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>The start panel's texts, written once when the panel first shows.</summary>
public sealed class GUI_STARTGAME : Behaviour
{
    public Text? mode;
    public Text? level;
    public Text? message;

    protected override void Start()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (mode != null) mode.text = gm.GameMode;
        level?.SetNumber("Level: ", gm.CurrentLevel);
        if (message != null) message.text = gm.Message;
    }
}
