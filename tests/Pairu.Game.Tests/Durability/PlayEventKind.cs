namespace Pairu.Game.Tests.Durability;

/// <summary>What a random player does next.</summary>
internal enum PlayEventKind
{
    /// <summary>Taps one of the tiles still on the board.</summary>
    TapTile,

    /// <summary>Taps both tiles of a pair that links, when there is one.</summary>
    LinkPair,

    /// <summary>Taps two tiles that do not link: two pictures, or one picture with no path between.</summary>
    Mislink,

    /// <summary>Lets under a second pass, then links a pair: a link within a second of the one before.</summary>
    LinkSoon,

    /// <summary>Lets the clock run to under a second before its end, then links a pair.</summary>
    LinkAtTimeout,

    /// <summary>Switches to another window for a while and back.</summary>
    LoseFocus,

    /// <summary>Presses Enter: the focused button, else the main button of the panel on screen.</summary>
    Answer,

    /// <summary>Taps anywhere on the screen: an empty cell, the HUD, a panel's margin.</summary>
    TapPoint,

    /// <summary>Taps one of the buttons that are up, whatever panel they are on.</summary>
    PressButton,

    PressKey,
    Pause,
    Hint,
    Reshuffle,

    /// <summary>Lets game time run: the reveal, panel delays, routines, the clock.</summary>
    Wait,

    Resize,

    /// <summary>Loads another scene, or the play scene of another mode, as the menus would.</summary>
    ChangeScene,
}
