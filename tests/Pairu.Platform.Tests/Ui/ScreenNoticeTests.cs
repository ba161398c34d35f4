/*
 * Checks the one-line notice drawn over scenes by reading two things after each action: the
 * engine's draw list, for what is on screen, and the live notice objects, for what is left behind.
 * Time moves only through the headless host, so each check follows a step or an advance, or a draw
 * list rebuilt by hand.
 */
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Tests.Ui;

public class ScreenNoticeTests
{
    /// <summary>
    /// Matches the whole text exactly, in the draw list as last built; a change made since then
    /// does not show here.
    /// </summary>
    private static int Drawn(HeadlessHost host, string line)
    {
        var list = host.Engine.DrawList;
        var count = 0;
        for (var i = 0; i < list.Count; i++)
            if (list[i].component is Text { text: var t } && t == line) count++;
        return count;
    }

    [Fact]
    public void A_line_shows_over_scene_loads_gives_way_to_the_next_and_fades_away()
    {
        using var host = new HeadlessHost(new TestScenes(("First", () => { }), ("Second", () => { })), new HeadlessOptions());
        ScreenNotice.Show("Saved screenshot");
        host.Engine.Scenes.LoadScene("Second");
        host.Advance(1f);
        Assert.Equal(1, Drawn(host, "Saved screenshot"));

        ScreenNotice.Show("Could not save the screenshot");
        host.Step();
        Assert.Equal((0, 1), (Drawn(host, "Saved screenshot"), Drawn(host, "Could not save the screenshot")));
        Assert.Single(GameObject.FindObjectsOfType<ScreenNotice>(includeInactive: true));

        // Lands 0.2 s before the end, mid-fade; the 0.3 s that follow cross it.
        host.Advance(ScreenNotice.Seconds - 0.2f);
        Assert.InRange(GameObject.FindObjectOfType<ScreenNotice>()!.transform.visualAlpha, 0.01f, 0.99f);
        host.Advance(0.3f);
        Assert.Empty(GameObject.FindObjectsOfType<ScreenNotice>(includeInactive: true));
        Assert.Equal(0, Drawn(host, "Could not save the screenshot"));
    }

    [Fact]
    public void Hiding_takes_the_line_off_at_once_and_the_next_line_brings_it_back()
    {
        using var host = TestScenes.Host(() => { });
        Assert.False(ScreenNotice.Hide());
        ScreenNotice.Show("Saved screenshot");
        host.Step();
        Assert.True(ScreenNotice.Hide());
        // Rebuilds the list without stepping, which proves the line goes at once and not on a
        // later frame.
        host.Engine.DrawList.Build(host.Engine.Scenes, host.Engine.Mapping);
        Assert.Equal(0, Drawn(host, "Saved screenshot"));

        Assert.Equal("Saved screenshot", ScreenNotice.Show("Saved screenshot").text);
        host.Step();
        Assert.Equal(1, Drawn(host, "Saved screenshot"));
        Assert.Single(GameObject.FindObjectsOfType<ScreenNotice>(includeInactive: true));
    }
}
