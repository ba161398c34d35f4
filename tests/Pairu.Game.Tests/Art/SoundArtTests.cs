/*
 * Checks the generated sound effects and music: that the clip lists are complete, that levels and
 * lengths suit their use, and that loops join without a click. Theories carry clip names, and Clip
 * looks each one up in Everything, which joins both lists. The last tests cover what the music is
 * written with: songs, note names and chord symbols.
 */
using System.Reflection;
using Pairu.Game.Art;
using Pairu.Platform.Audio;

namespace Pairu.Game.Tests.Art;

public class SoundArtTests
{
    private static IEnumerable<AudioClip> Everything => SoundArt.All.Concat(MusicArt.All);

    /// <summary>
    /// Single throws for a missing name and for one used twice, so names must be unique across
    /// effects and music.
    /// </summary>
    private static AudioClip Clip(string name) => Everything.Single(c => c.Name == name);

    public static TheoryData<string> AllNames => [.. Everything.Select(c => c.Name)];

    /// <summary>
    /// timerOut is an effect that loops, so it is left out here and tested with the music in Loops.
    /// </summary>
    public static TheoryData<string> OneShots => [.. SoundArt.All.Where(c => c != SoundArt.timerOut).Select(c => c.Name)];

    public static TheoryData<string> Loops => [nameof(SoundArt.timerOut), .. MusicArt.All.Select(c => c.Name)];

    [Fact]
    public void Every_clip_field_is_listed_once_under_its_own_name()
    {
        var fields = new[] { typeof(SoundArt), typeof(MusicArt) }
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.FieldType == typeof(AudioClip))
            .ToList();
        foreach (var field in fields) Assert.Equal(field.Name, ((AudioClip)field.GetValue(null)!).Name);
        // Sorting both sides ignores the order of the lists but still catches a field left out,
        // listed twice or missing.
        Assert.Equal(fields.Select(f => f.Name).Order(), Everything.Select(c => c.Name).Order());
        Assert.Equal(10, SoundArt.All.Count);
        Assert.True(MusicArt.All.Count >= 2);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_peaks_below_full_scale_but_is_not_faint(string name)
    {
        var clip = Clip(name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.DoesNotContain(clip.Samples, s => !float.IsFinite(s));
        // The small margin allows for float rounding at the ceiling.
        Assert.InRange(Loudness.Peak(clip.Samples), 0.25f, Loudness.Ceiling + 1e-4f);
    }

    [Fact]
    public void Effects_sound_equally_loud_and_the_music_sits_under_them()
    {
        var effects = SoundArt.All.ToDictionary(c => c.Name, c => Loudness.GatedRms(c.Samples, c.SampleRate));
        float quietest = effects.Values.Min();
        // Within 3 dB: an effect whose peaks are too sharp gets held down by the ceiling and drops out of the band.
        Assert.True(effects.Values.Max() / quietest < 1.41f, string.Join(", ", effects.Select(e => $"{e.Key} {e.Value:F3}")));
        // The quietest effect sets the limit: at 0.1, music may lie between 0.03 and 0.08, about 2
        // dB or more below it.
        foreach (var music in MusicArt.All)
            Assert.InRange(Loudness.GatedRms(music.Samples, music.SampleRate), 0.03f, quietest * 0.8f);
    }

    [Fact]
    public void Effects_are_short_and_music_is_a_long_loop()
    {
        Assert.All(SoundArt.All, c => Assert.InRange(c.Length, 0.05f, 2.5f));
        Assert.InRange(SoundArt.winning.Length, 1.5f, 2.5f);
        Assert.InRange(SoundArt.timerOut.Length, 0.9f, 1.1f);
        Assert.All(MusicArt.All, c => Assert.InRange(c.Length, 20f, 40f));
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shot_starts_and_ends_in_silence(string name)
    {
        var samples = Clip(name).Samples;
        // A first or last sample far from zero would be heard as a click.
        Assert.InRange(samples[0], -0.01f, 0.01f);
        Assert.InRange(samples[^1], -0.01f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_runs_from_its_last_sample_into_its_first_without_a_click(string name)
    {
        // Played end to end, the seam must look like any other step nearby: no larger jump, no sharper bend.
        var s = Clip(name).Samples;
        // Puts the clip's last 441 samples, 10 ms at 44100 Hz, before its first 441, so index 441
        // is the first sample after the join.
        float[] across = [.. s[^441..], .. s[..441]];
        int seam = 441;
        float Step(int i) => Math.Abs(across[i] - across[i - 1]);
        float Bend(int i) => Math.Abs(across[i + 1] - 2 * across[i] + across[i - 1]);
        // Indices 2 to 880 keep Bend inside the 882 samples. The seam and its two neighbours are
        // left out so the join is not measured against itself.
        var elsewhere = Enumerable.Range(2, across.Length - 3).Where(i => Math.Abs(i - seam) > 1).ToList();
        Assert.True(Step(seam) <= elsewhere.Max(Step), $"jump {Step(seam)} at the seam");
        float sharpest = elsewhere.Max(Bend);
        // A bend spans three samples, so the two centred on either side of the join both reach
        // across it.
        Assert.True(Bend(seam) <= sharpest && Bend(seam - 1) <= sharpest, $"bend {Bend(seam)} at the seam");
    }

    [Fact]
    public void Song_renders_the_same_every_time_and_rejects_a_melody_of_the_wrong_length()
    {
        // Two chords go with two bars of eight steps, where a dash or a dot also counts as a step.
        // The three steps used below are too few.
        var song = new Song("test", 120, "C Am7", "E5 - G5 . C6 - - - | A5 - E5 - C5 - . .");
        Assert.Equal(song.Render().Samples, song.Render().Samples);
        Assert.Throws<FormatException>(() => (song with { Melody = "E5 - G5" }).Render());
    }

    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("Bb3", 58)]
    [InlineData("F#5", 78)]
    public void Pitch_reads_note_names(string name, int midi)
    {
        Assert.Equal(midi, Pitch.Midi(name));
        // Twelve semitones double the frequency from A4 at 440 Hz: C4 is 440 * 2^(-9/12), about
        // 261.626 Hz.
        Assert.Equal(440f * MathF.Pow(2, (midi - 69) / 12f), Pitch.Hz(name), 3);
    }

    /// <summary>
    /// Roots count semitones up from C and wrap round, so Cb is 11. The seventh is 10 for a plain
    /// 7, 11 for maj7 and 0 for none.
    /// </summary>
    [Theory]
    [InlineData("C", 0, false, 0)]
    [InlineData("Am", 9, true, 0)]
    [InlineData("G7", 7, false, 10)]
    [InlineData("Fmaj7", 5, false, 11)]
    [InlineData("F#m7", 6, true, 10)]
    [InlineData("Bb", 10, false, 0)]
    [InlineData("Cb", 11, false, 0)]
    public void Chord_reads_symbols(string symbol, int root, bool minor, int seventh) =>
        Assert.Equal(new Chord(root, minor, seventh), Chord.Parse(symbol));
}
