using Pairu.Game.Art;
using Pairu.Game.Effects;
using Pairu.Platform.Core;

namespace Pairu.Game.Scenes;

/// <summary>The home scene's sound manager: the music pool and the click.</summary>
internal static class HomeSound
{
    public static SoundManager Build()
    {
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        sound.musics.AddRange(MusicArt.All);
        sound.soundClick = SoundArt.soundClick;
        sound.timerOut = SoundArt.timerOut;
        return sound;
    }
}
