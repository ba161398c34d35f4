using Pairu.Game.Effects;
namespace Pairu.Game.Screens;

/// <summary>The click every menu and panel button makes before it acts.</summary>
internal static class ClickSound
{
    public static void Play()
    {
        var sound = SoundManager.instance;
        if (sound != null) SoundManager.PlaySfx(sound.soundClick);
    }
}
