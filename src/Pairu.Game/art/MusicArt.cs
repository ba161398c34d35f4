using Pairu.Platform.Audio;

namespace Pairu.Game.Art;

/// <summary>
/// The background music: three seamless loops. Each is rendered the first time its samples are read, that is
/// when a sound device plays it, so a run without sound never renders one and a scene renders only the track
/// it plays. Each clip is named after its field; <see cref="music3"/>, the calmest, suits the home scene.
/// </summary>
public static class MusicArt
{
    public static readonly AudioClip music1;
    public static readonly AudioClip music2;
    public static readonly AudioClip music3;

    /// <summary>Every track, in declaration order.</summary>
    public static readonly IReadOnlyList<AudioClip> All;

    static MusicArt()
    {
        Song[] songs =
        [
            new(nameof(music1), 112,
                "C Am F G C Em F G F G Em Am Dm G C G",
                "E5 - G5 - C6 - G5 E5 | A5 - - - E5 - C5 E5 | F5 - A5 - C6 - A5 G5 | G5 - - - B4 - D5 - |" +
                "E5 - G5 - C6 - D6 - | B5 - G5 - E5 - G5 - | A5 - C6 - A5 - F5 G5 | D5 - - - - - . . |" +
                "C6 - A5 - F5 - A5 - | B5 - D6 - B5 - G5 - | G5 - E5 - B4 - E5 G5 | A5 - - - C6 - A5 - |" +
                "F5 - A5 - D6 - C6 A5 | B5 - - - G5 - A5 B5 | C6 - - - G5 - E5 - | D5 - - - G4 - B4 D5"),
            new(nameof(music2), 96,
                "F C Dm Bb F C Bb C Dm Bb F C",
                "A4 - - C5 - - A4 G4 | G4 - - E4 - - C4 - | D4 - F4 - A4 - G4 F4 | F4 - - - D4 - - - |" +
                "C4 - F4 - A4 - C5 - | G4 - A4 - G4 - E4 - | F4 - D4 - Bb3 - D4 F4 | E4 - - - G4 - - - |" +
                "F4 - A4 - D5 - C5 - | Bb4 - A4 - F4 - D4 - | C4 - F4 - A4 - G4 F4 | E4 - - - C4 - . .")
            {
                Lead = Instruments.Lead,
                Bass = "1 - - 1 5 - - .",
                Arpeggio = "1 5 8 5 10 5 8 5",
                Drums = "k . . . h . . . s . . . h . . h",
            },
            new(nameof(music3), 80,
                "G D Em C G Bm C D7",
                "B5 - - - D6 - - - | A5 - - - F#5 - - - | G5 - B5 - E6 - D6 - | C6 - - - E5 - G5 - |" +
                "D6 - - - B5 - G5 - | F#5 - A5 - D6 - - - | E6 - D6 - C6 - B5 - | A5 - - - - - . .")
            {
                Lead = Instruments.Bell,
                Bass = "1 - - - 5 - - -",
                Drums = "k . . . h . . . . . k . h . . .",
            },
        ];
        var clips = Array.ConvertAll(songs, song => song.Clip());
        music1 = clips[0];
        music2 = clips[1];
        music3 = clips[2];
        All = clips;
    }
}
