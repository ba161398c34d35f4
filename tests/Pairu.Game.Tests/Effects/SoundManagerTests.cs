/*
 * Pins down how the sound manager starts, mixes and stops music, effects and the low-time warning.
 * Scene.Host builds a manager with known clips inside a headless host, and the tests call the
 * manager's static entry points or its current instance. They then read the host's audio log,
 * which records each play with its clip, loop flag and volume, or ask the warning's source whether
 * it still sounds. The sound and music switches are global and are read when a manager is created,
 * so the builder sets them first. With tracks present, one music play is already in the log before
 * a test acts.
 */
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Audio;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Effects;

public sealed class SoundManagerTests
{
    /// <summary>
    /// Silent samples at 1000 per second, so the default clip holds 500 of them; only name and
    /// length matter here.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 0.5f) => new(name, new float[(int)(seconds * 1000)], 1000);

    private sealed class Scene
    {
        public readonly AudioClip Fx = Clip("fx");
        public readonly AudioClip Warning = Clip("timerOut", 1f);
        public readonly List<AudioClip> Musics = [Clip("track1", 10f), Clip("track2", 10f)];
        public GameManager? Game;

        /// <summary>A sound manager (and optionally a game manager), with the switches as the menus left them.</summary>
        public HeadlessHost Host(bool withGame = false, bool sound = true, bool music = true, int seed = 1, bool musics = true) =>
            TestScenes.Started(() =>
            {
                // Set before the manager exists, because it takes its starting volumes from these
                // switches.
                GlobalValue.isSound = sound;
                GlobalValue.isMusic = music;
                if (withGame) Game = new GameObject("GameManager").AddComponent<GameManager>();
                var go = new GameObject("SoundManager");
                var sm = go.AddComponent<SoundManager>();
                sm.timerOut = Warning;
                sm.correct = Fx;
                if (musics) sm.musics.AddRange(Musics);
                // Two clips share the name dup on purpose, so that a look-up by name meets a
                // duplicate.
                sm.sounds.AddRange([Fx, Clip("dup"), Clip("dup", 2f)]);
            }, seed: seed);
    }

    /// <summary>
    /// The newest play. It throws if nothing has been played, so a test calls it only after a sound
    /// is expected.
    /// </summary>
    private static PlayedSound Last(HeadlessHost host) => host.Audio.Played[^1];

    [Theory]
    [InlineData(1f, 0.7f)]
    [InlineData(0.999f, 0.999f)]
    [InlineData(0.15f, 0.15f)]
    [InlineData(0f, 0f)]
    public void Music_volume_one_means_the_configured_level(float written, float read)
    {
        using var host = new Scene().Host();
        SoundManager.MusicVolume = written;
        // Only exactly 1 is mapped, to 0.7. Just below it, 0.999 is kept as written and so reads
        // louder than 1 does.
        Assert.Equal(read, SoundManager.MusicVolume);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 1f, 0.25f)] // heard at the source's volume times its scale, itself the sound volume
    [InlineData(0f, 1f, 0f)]
    public void Effects_play_at_the_sound_volume_on_a_source_at_the_sound_volume(float soundVolume, float scale, float heard)
    {
        var scene = new Scene();
        using var host = scene.Host();
        SoundManager.SoundVolume = soundVolume;
        SoundManager.PlaySfx(scene.Fx, scale);
        // The sound volume counts twice. At 0.5 with scale 1 the effect is heard at 0.5 * 0.5 * 1
        // = 0.25; at full volume only the scale is left.
        Assert.Equal(("fx", heard), (Last(host).Clip, Last(host).Volume));
    }

    [Fact]
    public void Sound_volume_sets_the_timer_warning_too()
    {
        var scene = new Scene();
        using var host = scene.Host();
        SoundManager.instance!.TimerSound(1, 3);
        Assert.Equal(0.7f, Last(host).Volume); // the warning starts at the music level
        SoundManager.SoundVolume = 0f;
        SoundManager.instance.TimerSound(2, 3);
        SoundManager.SoundVolume = 1f;
        // The log holds the volume a play started with, so the warning has to stop and start again
        // to show the new level. Three seconds left is not below the mark of 3 and stops it; the
        // next call, with 2, starts it anew.
        SoundManager.instance.TimerSound(3, 3);
        SoundManager.instance.TimerSound(2, 3);
        Assert.Equal(("timerOut", 1f), (Last(host).Clip, Last(host).Volume));
        Assert.Equal(1f, SoundManager.SoundVolume);
    }

    [Fact]
    public void Effects_overlap()
    {
        var scene = new Scene();
        using var host = scene.Host();
        SoundManager.PlaySfx(scene.Fx);
        host.Step();
        SoundManager.PlaySfx(scene.Fx);
        host.Step();
        // The second effect starts one step after the first, while its half second is still
        // running, and must not cut it off.
        Assert.Equal(2, Plays(host, "fx"));
        // voice 1 is the music; the two effects are voices 2 and 3, both still sounding
        Assert.NotNull(host.Audio.VolumeOf(2));
        Assert.NotNull(host.Audio.VolumeOf(3));
    }

    [Theory]
    [InlineData(new[] { 2f }, true, 1)]
    [InlineData(new[] { 2f, 1f, 0f }, true, 1)] // a running loop is not restarted
    [InlineData(new[] { 2f, 3f }, false, 1)]
    [InlineData(new[] { 3f, 5f }, false, 0)]
    [InlineData(new[] { 2f, 3f, 2f }, true, 2)] // extra time granted, then low again
    public void Timer_warning_loops_below_the_low_mark(float[] remaining, bool playing, int starts)
    {
        var scene = new Scene();
        using var host = scene.Host();
        foreach (var t in remaining)
        {
            // The second argument is the low mark. A time equal to it counts as not low, so 2, 3,
            // 2 starts the loop, stops it and starts it again: two starts.
            SoundManager.instance!.TimerSound(t, 3);
            host.Step();
        }
        Assert.Equal(starts, Plays(host, "timerOut"));
        Assert.Equal(playing, WarningPlaying(host));
        if (starts > 0) Assert.True(host.Audio.Played.First(p => p.Clip == "timerOut").Loop);
    }

    /// <summary>Whether the manager's warning source is sounding (it is the source holding the warning clip).</summary>
    private static bool WarningPlaying(HeadlessHost host)
    {
        var sources = new List<AudioSource>();
        SoundManager.instance!.gameObject.GetComponents(sources);
        // Single also demands that exactly one source holds the warning clip; none or two would
        // throw.
        return sources.Single(s => s.clip is { Name: "timerOut" }).isPlaying;
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("success")]
    [InlineData("covered")]
    public void Warning_stops_within_a_step_once_play_stops(string how)
    {
        var scene = new Scene();
        using var host = scene.Host(withGame: true);
        var game = scene.Game!;
        game.StartGame();
        game.isPlaying = true; // no listener here to switch it on
        SoundManager.instance!.TimerSound(1, 3);
        host.Step();
        Assert.True(WarningPlaying(host));
        switch (how)
        {
            case "pause": game.isPlaying = false; break;
            case "success": game.Success(); break;
            case "covered":
                // The No Moves panel comes up: the clock stands under it, and so does the warning.
                var panel = new GameObject("GUI_CantLinkItems");
                // Kept hidden until the menu manager knows it, so that the panel comes up only
                // once everything is connected.
                panel.SetActive(false);
                new GameObject("MenuManager").AddComponent<MenuManager>().GUI_CantLinkItems = panel;
                panel.SetActive(true);
                break;
        }
        // TimerSound is not called again, so the stop has to come from the manager's own step.
        host.Step();
        Assert.False(WarningPlaying(host));
    }

    [Fact]
    public void Warning_keeps_playing_while_play_goes_on()
    {
        var scene = new Scene();
        using var host = scene.Host(withGame: true);
        scene.Game!.StartGame();
        scene.Game.isPlaying = true;
        SoundManager.instance!.TimerSound(1, 3);
        // As long as the warning clip itself, so the sound lasts through its looping and not
        // merely because the clip has not ended.
        host.Advance(1f);
        Assert.True(WarningPlaying(host));
    }

    [Fact]
    public void Name_look_ups_play_the_first_match_or_say_what_is_missing()
    {
        var scene = new Scene();
        using var host = scene.Host();
        SoundManager.PlaySfx("dup");
        Assert.Equal(("dup", 1f), (Last(host).Clip, Last(host).Volume));
        host.Step(3);
        Assert.Equal(1, Plays(host, "dup"));

        // Counted beforehand because the track picked at creation is already in the log; a failed
        // look-up must add nothing to it and leave the running music alone.
        var musicBefore = host.Audio.Played.Count(p => p.Loop && p.Clip.StartsWith("track"));
        SoundManager.PlaySfx("nothing");
        SoundManager.PlayMusic("nothing");
        Assert.Equal(2, host.LogLines.Count(l => l == "No audio found, check the name correctly"));
        Assert.Equal(musicBefore, host.Audio.Played.Count(p => p.Loop && p.Clip.StartsWith("track")));

        SoundManager.PlayMusic("track2");
        SoundManager.PlayMusic("track2"); // the same track starts again from its beginning
        // Looks only at the last two plays, so the track chosen at random at the start cannot be
        // counted in.
        Assert.Equal(2, host.Audio.Played.Skip(host.Audio.Played.Count - 2).Count(p => p is { Clip: "track2", Loop: true }));
    }

    [Fact]
    public void Music_of_a_clip_keeps_the_source_volume()
    {
        var scene = new Scene();
        using var host = scene.Host();
        SoundManager.MusicVolume = 0.3f;
        SoundManager.PlayMusic(scene.Musics[1], 0.9f);
        // The 0.9 passed along has no effect on what is heard: the music stays at the 0.3 set
        // before.
        Assert.Equal(("track2", 0.3f), (Last(host).Clip, Last(host).Volume));
    }

    [Fact]
    public void A_random_track_starts_at_creation_from_the_music_stream()
    {
        var picked = new HashSet<string>();
        for (var seed = 1; seed <= 12; seed++)
        {
            using var host = new Scene().Host(seed: seed);
            var music = host.Audio.Played.Single();
            // A fresh set of streams from the same seed repeats the manager's first draw from the
            // music stream. If creation drew from another stream, or drew once more beforehand,
            // the picks would drift apart over the twelve seeds.
            var expected = RandomStreams.FromSeed(seed).Music.Range(0, 2) == 0 ? "track1" : "track2";
            Assert.Equal((expected, true, 0.7f), (music.Clip, music.Loop, music.Volume));
            picked.Add(music.Clip);
        }
        // Both tracks must turn up among the seeds, or a manager that always took the same one
        // could go unnoticed.
        Assert.Equal(2, picked.Count);
    }

    [Fact]
    public void No_track_plays_without_musics()
    {
        using var host = new Scene().Host(musics: false);
        Assert.Empty(host.Audio.Played);
    }

    [Theory]
    [InlineData(true, true, 0.7f, 1f)]
    [InlineData(false, true, 0f, 1f)]
    [InlineData(true, false, 0.7f, 0f)]
    public void Switches_are_read_at_creation(bool music, bool sound, float musicVolume, float effects)
    {
        var scene = new Scene();
        using var host = scene.Host(music: music, sound: sound);
        // The first play in the log is the music. It starts even with the music switch off, only
        // at volume 0.
        Assert.Equal(musicVolume, host.Audio.Played[0].Volume);
        GlobalValue.isSound = !sound; // flipping the switch alone changes nothing: the menus set the volumes
        GlobalValue.isMusic = !music;
        SoundManager.PlaySfx(scene.Fx);
        Assert.Equal(effects, Last(host).Volume);
        SoundManager.instance!.TimerSound(0, 3);
        // The warning follows the sound switch, not the music switch: with music off and sound on
        // it still starts at 0.7.
        Assert.Equal(sound ? 0.7f : 0f, Last(host).Volume);
        Assert.Equal(musicVolume, SoundManager.MusicVolume);
    }

    [Fact]
    public void Master_volume_is_full_from_the_first_frame()
    {
        using var host = TestScenes.Started(() =>
        {
            // Lowered before the manager is made, so a full reading afterwards can only come from
            // the manager.
            AudioListener.volume = 0.2f;
            new GameObject("SoundManager").AddComponent<SoundManager>();
        });
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void Without_a_sound_manager_nothing_throws_and_name_look_ups_say_so()
    {
        using var host = TestScenes.Started(() => _ = new GameObject("Nothing"));
        var clip = Clip("fx");
        SoundManager.PlaySfx(clip);
        SoundManager.PlaySfx(clip, 0.5f);
        SoundManager.PlaySfx((AudioClip?)null);
        SoundManager.PlayMusic(clip, 1f);
        SoundManager.MusicVolume = 1f;
        SoundManager.SoundVolume = 0f;
        SoundManager.PlaySfx("fx");
        SoundManager.PlayMusic("track1");
        Assert.Null(SoundManager.instance);
        // With no instance the volumes written above are dropped, and both read back as 0.
        Assert.Equal(0f, SoundManager.MusicVolume + SoundManager.SoundVolume);
        Assert.Empty(host.Audio.Played);
        // One line for each of the two calls by name; the calls that pass a clip, or null, log
        // nothing of the kind.
        Assert.Equal(2, host.LogLines.Count(l => l == "No SoundManager found"));
    }

    [Fact]
    public void A_later_sound_manager_takes_over()
    {
        using var host = new Scene().Host();
        var first = SoundManager.instance;
        // The first manager is still alive here, so the newer one replaces it without the older
        // having to be destroyed.
        var second = new GameObject("Second").AddComponent<SoundManager>();
        Assert.Same(second, SoundManager.instance);
        Assert.NotSame(first, second);
    }
}
