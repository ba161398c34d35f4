/*
 * Names the icons IconArt can draw; each member needs an arm in its Glyph switch.
 */
namespace Pairu.Game.Art;

public enum IconKind
{
    Pause,
    Play,
    Home,
    Restart,
    Next,
    MusicOn,
    MusicOff,
    SoundOn,
    SoundOff,
    Hint,
    Swap,
    Shop,
    Back,
    Close,
    Video,
    Clock,
    Rotate,
    Rate,
    MoreGames,
    Chat,
    Camera,
    Lock,
    Trophy,
    Chart,
}
