/*
 * Checks what losing the window's focus does in the whole game, run headless. Playing starts a
 * level through the start panel's button, and the tests then switch the focus off and on and take
 * one step for the game to react. Depending on the state, the game pauses and falls silent, only
 * falls silent, or carries on. Results are read from the game state, the pause panel and the music
 * volume.
 */
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Game.Tests.Flow;

public sealed class FocusPauseTests
{
    private static HeadlessHost Playing(bool autoplay)
    {
        var host = new HeadlessHost(new PairuGame(nameof(GameMode.ClassicEasy), autoplay: autoplay));
        // The start panel takes some time to come up, so the button is awaited for up to 10
        // seconds before it is tapped.
        Assert.True(host.RunUntil(() => GameObject.Find("PlayButton") is { activeInHierarchy: true }, 10f), "no start panel");
        host.TapObject("PlayButton");
        host.Step();
        Assert.True(PlayGame.Game.isPlaying);
        return host;
    }

    /// <summary>
    /// False both when the panel is hidden and when no such object is found.
    /// </summary>
    private static bool PausePanelUp => GameObject.Find("GUI_Pause") is { activeInHierarchy: true };

    [Fact]
    public void Losing_the_focus_mid_level_pauses_and_silences_the_music_until_the_focus_is_back()
    {
        using var host = Playing(autoplay: false);
        var music = SoundManager.MusicVolume;
        Assert.True(music > 0f);

        host.Engine.App.SetFocus(false);
        host.Step();
        Assert.Equal((GameState.Pause, false, true, 0f), (PlayGame.Game.State, PlayGame.Game.isPlaying, PausePanelUp, SoundManager.MusicVolume));

        host.Engine.App.SetFocus(true);
        host.Step();
        // The focus coming back restores the exact earlier volume but does not resume play; that
        // takes a tap on the resume button.
        Assert.Equal((GameState.Pause, true, music), (PlayGame.Game.State, PausePanelUp, SoundManager.MusicVolume));
        host.TapObject("ResumeButton");
        host.Step();
        Assert.Equal((GameState.Playing, true), (PlayGame.Game.State, PlayGame.Game.isPlaying));
    }

    [Fact]
    public void A_game_already_paused_stays_paused_and_the_built_in_player_is_never_stopped()
    {
        // Each game has its own block, so the first host is disposed before the second one starts.
        using (var host = Playing(autoplay: false))
        {
            host.TapObject("PauseButton");
            host.Step();
            host.Engine.App.SetFocus(false);
            host.Step();
            Assert.Equal((GameState.Pause, true), (PlayGame.Game.State, PausePanelUp));
        }
        using (var host = Playing(autoplay: true))
        {
            host.Engine.App.SetFocus(false);
            host.Step();
            Assert.Equal((GameState.Playing, false), (PlayGame.Game.State, PausePanelUp));
            Assert.True(SoundManager.MusicVolume > 0f);
        }
    }

    /// <summary>
    /// The extra-time offer already holds the clock. A pause under it let the offer's No end a paused game;
    /// now the focus leaving only silences the music, and declining ends the game from play.
    /// </summary>
    [Fact]
    public void Losing_the_focus_under_the_extra_time_offer_silences_the_music_and_pauses_nothing()
    {
        using var host = Playing(autoplay: false);
        var game = PlayGame.Game;
        // Puts the clock one second past the level's limit, which brings up the offer without
        // playing the level out.
        game.time = game.Timer + 1f;
        Assert.True(host.RunUntil(() => GUI_UI.instance!.AddTimeMenu is { activeInHierarchy: true }, 1f), "no extra-time offer");

        host.Engine.App.SetFocus(false);
        host.Step();
        Assert.Equal((GameState.Playing, false, 0f), (game.State, PausePanelUp, SoundManager.MusicVolume));

        host.Engine.App.SetFocus(true);
        host.Step();
        Assert.True(SoundManager.MusicVolume > 0f);
        host.TapObject("NoAddTimeButton");
        host.Step();
        // Declining reaches game over only because the state was still Playing under the offer.
        Assert.Equal(GameState.GameOver, game.State);
    }

    [Fact]
    public void Before_play_starts_a_lost_focus_changes_nothing()
    {
        using var host = new HeadlessHost(new PairuGame(nameof(GameMode.ClassicEasy)));
        // A second passes without a tap on the play button, so the game is still in its menu state
        // when the focus goes.
        host.Advance(1f);
        host.Engine.App.SetFocus(false);
        host.Step();
        Assert.Equal((GameState.Menu, false), (PlayGame.Game.State, PausePanelUp));
    }
}
