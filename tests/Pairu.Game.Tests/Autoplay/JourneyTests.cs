/*
 * Runs whole games headlessly with the autoplayer on and checks the route it takes through menus,
 * panels and levels. Evidence comes from two places: the host's log, where each press appears as a
 * line starting with "Autoplay: ", and RunRecorder, whose entries hold mode, level, result and
 * score. Each test creates its host first, then runs it until a condition holds or a time limit
 * passes, and only then compares the log with the expected presses.
 */
using Pairu.Game.Autoplay;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Game.Tests.Autoplay;

/// <summary>The built-in player started without a mode: from the loading scene through the home menu into play.</summary>
public sealed class JourneyTests
{
    /// <summary>
    /// The presses expected at the start of the log, in order. PlayButton comes twice because the
    /// second level opens with its own start panel.
    /// </summary>
    private static readonly string[] Sightings =
    [
        "Autoplay: UI -> ClassicButton",
        "Autoplay: Classic -> ClassicEasyButton",
        "Autoplay: GUI_StartUI -> PlayButton",
        "Autoplay: GUI_Success -> NextButton",
        "Autoplay: GUI_StartUI -> PlayButton",
    ];

    [Fact]
    public void From_the_loading_scene_it_reaches_classic_easy_and_plays_level_after_level_with_the_score_carried_over()
    {
        using var host = new HeadlessHost(new PairuGame(autoplay: true), new HeadlessOptions { Seed = 4 });
        var levels = RunRecorder.Current!.Entries;
        // Waiting for a link in the second level, not just for its entry, ensures that the first
        // result is final and the second PlayButton press is already logged.
        Assert.True(host.RunUntil(() => levels.Count >= 2 && levels[1].links > 0, 200f), $"{levels.Count} levels started");

        Assert.Equal(("ClassicEasy", 1, "success"), (levels[0].mode, levels[0].level, levels[0].result));
        Assert.Equal((2, levels[0].score), (levels[1].level, levels[1].startScore));
        var said = host.LogLines.Where(l => l.StartsWith("Autoplay: ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(Sightings, said.Take(Sightings.Length));
        // Going through several scenes must leave exactly one player object; a second one would
        // press buttons too.
        Assert.Single(GameObject.FindObjectsOfType<AutoPlayer>());
    }

    [Theory]
    [InlineData(GameMode.ClassicHard, "Classic", "ClassicHardButton")]
    [InlineData(GameMode.TimeChallenge, "Arcade", "TimeChallengeButton")]
    [InlineData(GameMode.Gravity, "Classic", "ClassicEasyButton")]
    public void At_home_it_picks_the_mode_last_played_and_leaves_the_wrong_page_by_its_back_button(GameMode mode, string page, string button)
    {
        using var host = new HeadlessHost(new PairuGame(autoplay: true), new HeadlessOptions { FirstScene = HomeScene.Portrait });
        // The mode is stored before the page opens. The test then taps the wrong page itself, so
        // the player has to back out before it can choose.
        GlobalValue.Mode(mode);
        var wrongPage = page == "Classic" ? "Arcade" : "Classic";
        host.Tap(wrongPage + "Button");
        Assert.True(host.RunUntil(() => host.Engine.Scenes.activeName == PlayScene.Name, 20f), "play never opened");

        var said = host.LogLines.Where(l => l.StartsWith("Autoplay: ", StringComparison.Ordinal)).ToArray();
        // Only the last three presses count. For ClassicHard they are Arcade to ArcadeBackButton,
        // UI to ClassicButton, then Classic to ClassicHardButton. Gravity has no button of its own
        // in this table and is expected to end at ClassicEasyButton.
        Assert.Equal([$"Autoplay: {wrongPage} -> {wrongPage}BackButton", $"Autoplay: UI -> {page}Button", $"Autoplay: {page} -> {button}"], said[^3..]);
    }

    /// <summary>
    /// Two seconds are too few for the first board. The clock runs out; the player declines extra time, goes
    /// home from the time-out panel and comes back to the same mode; told to, it watches the video instead and
    /// plays on with the time it buys.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_clock_runs_out_it_declines_extra_time_and_goes_home_unless_told_to_watch(bool watch)
    {
        using var host = new HeadlessHost(new PairuGame("ClassicEasy", autoplay: true), new HeadlessOptions { Seed = 2 });
        // One step has to run before the lookup below, which needs the AutoPlayer object to exist.
        host.Step();
        GameObject.FindObjectOfType<AutoPlayer>()!.acceptsExtraTime = watch;
        var levels = RunRecorder.Current!.Entries;
        Assert.True(host.RunUntil(() => GameManager.Instance!.isPlaying, 10f), "play never started");
        // Set only once play has begun, so the short time applies to a running level. The constant
        // below repeats the value for the time limits alone.
        GameManager.Instance!.Timer = 2f;
        const float timer = 2f;

        if (watch)
        {
            Assert.True(host.RunUntil(() => GUI_UI.instance!.buyTimed, timer + 30f), "the extra time was never bought");
            // Buying time must continue the same run: its entry stays unfinished and play goes on.
            Assert.Equal("unfinished", levels[0].result);
            Assert.True(GameManager.Instance!.isPlaying);
            return;
        }
        Assert.True(host.RunUntil(() => levels.Count == 2, timer + 40f), "the mode was not played again");
        Assert.Equal("timeout", levels[0].result);
        Assert.Equal(("ClassicEasy", 1), (levels[1].mode, levels[1].level));
        var said = host.LogLines.Where(l => l.StartsWith("Autoplay: ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(
            ["Autoplay: GUI_StartUI -> PlayButton", "Autoplay: AddTime -> NoAddTimeButton", "Autoplay: GUI_ShowRunOutOfTime -> TimeOutHomeButton",
             "Autoplay: UI -> ClassicButton", "Autoplay: Classic -> ClassicEasyButton"],
            said.Take(5));
    }
}
