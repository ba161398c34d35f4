/*
 * Drives the home menu through taps, keys and pointer moves and checks the pages, switches, links
 * and stored values that result. Each test starts its own host with ScreensGame.Start, in the
 * portrait scene HomeP or the landscape scene HomeL, acts on buttons by name and then reads what
 * is shown, logged, played or stored. Drawn supports the layout tests by listing the graphics of
 * the current draw list with their places on screen. Timed changes are caught by advancing the
 * host to just before and just after the moment they are due.
 */
using Pairu.Game.Art;
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Screens;

public class HomeTests
{
    [Fact]
    public void The_home_scene_shows_the_main_page_and_the_version()
    {
        using var host = ScreensGame.Start("HomeP");
        Assert.True(Shown("UI"));
        Assert.False(Shown("Classic") || Shown("Arcade") || Shown("Loading"));
        Assert.Equal("v2.3.4", ScreensGame.TextOf("Version").text);
        // Exactly one entry of backGround may be set; the rest must be null.
        Assert.Single(GameObject.FindObjectsOfType<BG>()[0].backGround, b => b != null);
    }

    [Theory]
    [InlineData("ClassicButton", "ClassicHardButton", GameMode.ClassicHard)]
    [InlineData("ArcadeButton", "TimeChallengeButton", GameMode.TimeChallenge)]
    public void A_mode_button_shows_the_loading_overlay_and_opens_play_five_seconds_later(string page, string button, GameMode mode)
    {
        using var host = ScreensGame.Start("HomeP");
        host.Tap(page);
        host.Tap(button);
        Assert.Equal(mode, GlobalValue.gameMode);
        Assert.True(Shown("Loading"));
        // At 4.9 seconds the home scene must still be active, and the next 0.2 seconds must bring
        // play, which places the change between 4.9 and 5.1.
        host.Advance(4.9f);
        Assert.Equal("HomeP", host.Engine.Scenes.activeName);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.activeName == "PlayP", 0.2f));
    }

    /// <summary>Nothing of the menu, on any of its pages, lies under the banner strip.</summary>
    [Theory]
    [InlineData("HomeP", 540, 960)]
    [InlineData("HomeP", 720, 960)]
    [InlineData("HomeL", 720, 540)]
    [InlineData("HomeL", 960, 540)]
    [InlineData("HomeL", 1260, 540)]
    public void The_menu_keeps_the_banner_strip_free(string scene, int width, int height)
    {
        using var host = ScreensGame.Start(scene, width, height);
        host.Advance(5f);
        var strip = Drawn().Single(d => d.name == "AdStandInBanner").quad;
        // Screen y grows downwards, so the top edge is the centre minus half the height.
        var top = strip.center.Y - strip.size.Y / 2f;
        // The first pair has no buttons and stands for the main page itself; the others open a
        // page and leave it again, so the next round starts from the main page.
        foreach (var (page, back) in new[] { ((string?)null, (string?)null), ("ClassicButton", "ClassicBackButton"), ("StatsButton", "StatisticsBackButton") })
        {
            if (page is not null) host.Tap(page);
            // A frame has to run after the tap, or the draw list would still hold the page before
            // it.
            host.Step();
            // A graphic is at fault when its bottom edge lies more than half a pixel below the
            // strip's top; the half pixel absorbs rounding. Only HomeCanvas is looked at, which
            // leaves out the banner's own graphics.
            var under = Drawn().Where(d => d.root == "HomeCanvas" && d.quad.center.Y + d.quad.size.Y / 2f > top + 0.5f).Select(d => d.name);
            Assert.Empty(under);
            if (back is not null) host.Tap(back);
        }
    }

    // What is drawn: each graphic's name, the canvas it is on and where it is on screen.
    private static List<(string name, string root, ScreenQuad quad)> Drawn()
    {
        // Read as it stands at the moment of the call, so a caller steps the host first to see its
        // last change.
        var list = Engine.Current.DrawList;
        var drawn = new List<(string, string, ScreenQuad)>();
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var entry = ref list[i];
            if (entry.component is not Graphic g) continue;
            // Climbs to the topmost parent, whose name tells which canvas the graphic belongs to.
            var root = g.transform;
            while (root.parent != null) root = root.parent;
            drawn.Add((g.gameObject.name, root.gameObject.name, DrawList.QuadOf(g, entry.matrix)));
        }
        return drawn;
    }

    [Fact]
    public void A_back_button_returns_to_the_main_page()
    {
        using var host = ScreensGame.Start("HomeP");
        host.Tap("ArcadeButton");
        Assert.False(Shown("UI"));
        host.Tap("ArcadeBackButton");
        Assert.True(Shown("UI"));
        Assert.False(Shown("Arcade"));
    }

    [Fact]
    public void The_sound_switch_clicks_after_switching_and_the_music_switch_before()
    {
        using var host = ScreensGame.Start("HomeP");
        var menu = GameObject.FindObjectOfType<HomeMenu>()!;
        float Click()
        {
            // Last throws if no click was played, so a click at volume 0 still has to appear in
            // the log. Clearing the log afterwards keeps the next call from finding this click
            // again.
            var played = host.Audio.Played.Last(p => p.Clip == SoundArt.soundClick.Name);
            host.Audio.Clear();
            return played.Volume;
        }

        menu.TurnSound();
        // Sound is off before the click plays, hence volume 0. Switching back on gives an audible
        // click for the same reason; a click played before the switch would give the opposite
        // result both times.
        Assert.Equal(0f, Click());
        Assert.False(GlobalValue.isSound);
        menu.TurnSound();
        Assert.True(Click() > 0f);
        menu.TurnMusic();
        Assert.True(Click() > 0f);
        Assert.False(GlobalValue.isMusic);
        Assert.Equal(0f, SoundManager.MusicVolume);
        menu.TurnMusic();
        Assert.Equal(SoundManager.instance!.musicVolume, SoundManager.MusicVolume);
    }

    [Fact]
    public void The_switch_icons_follow_the_switches_in_the_next_scene()
    {
        using var host = ScreensGame.Start("HomeP");
        host.Tap("MusicButton");
        host.Tap("SoundButton");
        host.Engine.Scenes.LoadScene("HomeP");
        host.Step(2);
        // Looked up only after the reload, since the menu has to be the one built by the new
        // scene.
        var menu = GameObject.FindObjectOfType<HomeMenu>()!;
        Assert.Same(menu.musicOff, menu.Music!.sprite);
        Assert.Same(menu.soundOff, menu.Sound!.sprite);
        Assert.Equal(0f, SoundManager.MusicVolume);
    }

    [Fact]
    public void The_orientation_switch_stores_the_choice_and_loads_the_home_of_that_shape()
    {
        using var host = ScreensGame.Start("HomeP", 540, 960);
        var requested = new List<ScreenOrientation>();
        // Subscribed before the first tap, so that both requests are recorded in order.
        host.Engine.Screen.OrientationRequested += requested.Add;
        host.Tap("RotateButton");
        // The choice is stored at once, while the scene changes only later: still HomeP at 0.4
        // seconds and HomeL by 0.6.
        Assert.Equal("LandscapeLeft", StoredSettings.GetString("Screen"));
        host.Resize(960, 540);
        host.Advance(0.4f);
        Assert.Equal("HomeP", host.Engine.Scenes.activeName);
        host.Advance(0.2f);
        Assert.Equal("HomeL", host.Engine.Scenes.activeName);

        host.Tap("RotateButton");
        Assert.Equal("Portrait", StoredSettings.GetString("Screen"));
        host.Advance(0.6f);
        Assert.Equal("HomeP", host.Engine.Scenes.activeName);
        Assert.Equal([ScreenOrientation.LandscapeLeft, ScreenOrientation.Portrait], requested);
    }

    [Theory]
    [InlineData("HomeP", 540, 960, HomeMenu.TurnToLandscape)]
    [InlineData("HomeL", 960, 540, HomeMenu.TurnToPortrait)]
    public void The_orientation_switch_says_which_way_it_turns_while_the_pointer_is_over_it(string scene, int width, int height, string says)
    {
        using var host = ScreensGame.Start(scene, width, height);
        var rotate = GameObject.Find("RotateButton")!;
        Assert.False(Shown("RotateCaption"));
        host.Engine.Input.pointer = host.ScreenPointOf(rotate.rectTransform);
        // Setting the pointer alone is not enough here: TrackPointer lets the loop take in the new
        // place, and the step then shows the result.
        host.Loop.TrackPointer();
        host.Step();
        Assert.True(Shown("RotateCaption"));
        Assert.Equal(says, ScreensGame.TextOf("RotateCaptionLine").text);
        // A null pointer means that it points nowhere, which must hide the caption again.
        host.Engine.Input.pointer = null;
        host.Loop.TrackPointer();
        host.Step();
        Assert.False(Shown("RotateCaption"));
    }

    [Theory]
    [InlineData("RateButton", "your store app page?id=app.pairu.game")]
    [InlineData("MoreGamesButton", "your developer page")]
    [InlineData("FacebookButton", "your facebook link")]
    [InlineData("TwitterButton", "your twitter link")]
    public void Placeholder_addresses_are_logged_in_one_line_and_never_opened(string button, string address)
    {
        using var host = ScreensGame.Start("HomeP");
        // Lines logged while starting are skipped by this count, so the single match has to come
        // from the tap.
        var before = host.LogLines.Count;
        host.Tap(button);
        Assert.Empty(host.Services.OpenedUrls);
        Assert.Single(host.LogLines.Skip(before), l => l.Contains(address));
        // The player hears of it too, for a moment.
        Assert.True(Shown("HomeNotice"));
        Assert.Equal(HomeNotice.NoAddress, ScreensGame.TextOf("HomeNoticeLine").text);
        // Runs a tenth of a second past the notice's own duration, so the check follows the
        // constant if it is changed.
        host.Advance(HomeNotice.Seconds + 0.1f);
        Assert.False(Shown("HomeNotice"));
    }

    /// <summary>The two social buttons show only a picture and a word: under the pointer they say what they open.</summary>
    [Theory]
    [InlineData("HomeP", 540, 960, "FacebookButton", "Opens our chat page in the browser")]
    [InlineData("HomeL", 960, 540, "TwitterButton", "Opens our photo page in the browser")]
    public void The_social_buttons_say_what_they_open_while_the_pointer_is_on_them(string scene, int width, int height, string button, string note)
    {
        using var host = ScreensGame.Start(scene, width, height);
        var input = host.Engine.Input;
        void PointAt(System.Numerics.Vector2 point)
        {
            input.pointer = point;
            host.Loop.TrackPointer();
            host.Step(2);
        }

        PointAt(host.ScreenPointOf(GameObject.Find(button)!.rectTransform));
        Assert.True(Shown(button + "Note"));
        Assert.Equal(note, GameObject.Find(button + "Note")!.transform.Find("Line")!.gameObject.GetComponent<Text>()!.text);
        var pill = Drawn().Single(d => d.name == button + "Note").quad;
        // The note is centred on pill.center, so half its size to either side has to stay within 0
        // and the screen's width, and likewise for the height below.
        Assert.True(pill.center.X - pill.size.X / 2f >= 0f && pill.center.X + pill.size.X / 2f <= width, "the note runs off the screen");
        Assert.True(pill.center.Y - pill.size.Y / 2f >= 0f && pill.center.Y + pill.size.Y / 2f <= height, "the note runs off the screen");
        // The middle of the screen serves as a place away from the button.
        PointAt(new System.Numerics.Vector2(width / 2f, height / 2f));
        Assert.False(Shown(button + "Note"));
    }

    [Fact]
    public void An_http_address_is_opened()
    {
        using var host = ScreensGame.Start("HomeP");
        var menu = GameObject.FindObjectOfType<HomeMenu>()!;
        // Set on the live menu, so the same method that only logs a placeholder now has a real
        // address to open.
        menu.twitterLink = "https://example.org/pairu";
        menu.Twitter();
        Assert.Equal(["https://example.org/pairu"], host.Services.OpenedUrls);
        Assert.False(Shown("HomeNotice"));
    }

    [Fact]
    public void Reset_asks_first_and_keeping_erases_nothing()
    {
        using var host = ScreensGame.Start("HomeP");
        // With a second argument Reach stores the level; with the mode alone it reads it back.
        GlobalValue.Reach("Classic Easy", 5);
        host.Tap("ResetButton");
        Assert.True(Shown("ResetPage"));
        Assert.False(Shown("UI"));
        Assert.Equal(5, GlobalValue.Reach("Classic Easy"));

        host.Tap("KeepButton");
        Assert.True(Shown("UI"));
        Assert.False(Shown("ResetPage"));
        Assert.Equal(5, GlobalValue.Reach("Classic Easy"));

        // Enter and Escape on the question keep everything too.
        foreach (var key in new[] { Key.Enter, Key.Escape })
        {
            // Keeping closes the question, so it is opened again for each key. Enter counts as
            // keeping too, so a hasty key press cannot erase anything.
            host.Tap("ResetButton");
            host.Advance(0.5f);
            host.PressKey(key);
            Assert.True(Shown("UI"), key.ToString());
            Assert.Equal(5, GlobalValue.Reach("Classic Easy"));
        }
    }

    [Fact]
    public void Reset_then_erase_clears_every_stored_key_so_every_mode_starts_over()
    {
        using var host = ScreensGame.Start("HomeP");
        GlobalValue.Reach("Classic Easy", 5);
        GlobalValue.CurrentScore("Classic Easy", 400);
        GlobalValue.HighScore("Arcade TimeChallenge", 900);
        GlobalValue.HINT("Classic Easy", 2);
        StoredSettings.SetString("Screen", "LandscapeLeft");
        // Puts a count in memory, not only in the settings, to show that erasing clears both.
        Statistics.Current.OnLink();
        host.Tap("ResetButton");
        host.Tap("EraseButton");
        Assert.True(Shown("UI"));
        Assert.False(Shown("ResetPage"));
        Assert.Equal(0, Statistics.Current.LinksMade);
        // Without a stored value Reach gives 1, the first level, while the scores give 0.
        Assert.Equal(1, GlobalValue.Reach("Classic Easy"));
        Assert.Equal(0, GlobalValue.CurrentScore("Classic Easy"));
        Assert.Equal(0, GlobalValue.HighScore("Arcade TimeChallenge"));
        // The key is the mode's name directly followed by "HINT", as written by the HINT call
        // above.
        Assert.False(StoredSettings.HasKey("Classic EasyHINT"));
        Assert.False(StoredSettings.HasKey("Screen"));
        Assert.Equal(HomeNotice.Erased, ScreensGame.TextOf("HomeNoticeLine").text);
    }
}
