/*
 * Plays the game in a headless host and watches buttons and panels change frame by frame. Button
 * tests check that the feedback is wired up, then steer the pointer and read the resulting visual
 * scale. The panel test activates a root object and samples its drawn opacity, and its window's
 * scale where it has one, after each step.
 */
using Pairu.Game.Scenes;
using Pairu.Game.Screens;
using Pairu.Game.Tests.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Ui;

/// <summary>Buttons that answer the pointer, and panels that arrive softly without a flicker.</summary>
public class FeedbackTests
{
    [Theory]
    [InlineData(HomeScene.Portrait)]
    [InlineData(HomeScene.Landscape)]
    [InlineData(PlayScene.Name)]
    public void Every_button_of_the_menus_and_panels_answers_hover_and_press(string scene)
    {
        using var host = new HeadlessHost(new PairuGame(scene == PlayScene.Name ? "ClassicEasy" : null), new HeadlessOptions { FirstScene = scene });
        host.Step();
        // Inactive objects are included so that buttons in closed panels are checked too. A button
        // is listed when it lacks PressFeedback or has tintOnHover off; buttons under other
        // canvases are ignored.
        var plain = GameObject.FindObjectsOfType<Button>(includeInactive: true)
            .Where(b => b.gameObject.GetComponentInParent<Canvas>() is { } c && c.gameObject.name is "HomeCanvas" or "HudCanvas" or "PanelsCanvas")
            .Where(b => b.gameObject.GetComponent<PressFeedback>() == null || !b.tintOnHover)
            .Select(b => b.gameObject.name);
        Assert.Empty(plain);
    }

    [Fact]
    public void A_button_grows_under_the_pointer_sinks_while_held_and_settles_when_left()
    {
        using var host = ScreensGame.Playing(out _);
        MenuManager.Instance!.FinishInit();
        host.Step(20);
        var play = GameObject.Find("PlayButton")!;
        var input = host.Engine.Input;

        // Holds one pointer state for 15 frames, so the scale returned is the one settled on, not
        // a passing value. TrackPointer runs before each step, and (2, 2) stands for a pointer
        // away from the button.
        float ScaleAfter(bool over, bool down)
        {
            input.pointer = over ? host.ScreenPointOf(play.rectTransform) : new System.Numerics.Vector2(2f, 2f);
            input.pointerDown = down;
            for (var i = 0; i < 15; i++)
            {
                host.Loop.TrackPointer();
                host.Step();
            }
            return play.transform.visualScale.X;
        }

        Assert.True(ScaleAfter(over: true, down: false) > 1.02f);
        Assert.True(play.GetComponent<Button>()!.isHovered);
        input.QueuePress(host.ScreenPointOf(play.rectTransform));
        Assert.True(ScaleAfter(over: true, down: true) < 0.96f);
        Assert.True(play.GetComponent<Button>()!.isPressed);
        // Exact equality: the scale has to land on 1, not merely come near it.
        Assert.Equal(1f, ScaleAfter(over: false, down: false));
    }

    /// <summary>From its first drawn frame a panel is faint but there, blocking and taking taps; it only gets clearer.</summary>
    [Theory]
    [InlineData("GUI_Pause", "Window")]
    [InlineData("ShopPage", null)]
    [InlineData("Loading", null)]
    [InlineData("Classic", "ClassicWindow")]
    public void Panels_pages_and_the_loading_overlay_fade_in_quickly_and_never_flicker(string panel, string? window)
    {
        using var host = panel == "Classic" ? ScreensGame.Start(HomeScene.Portrait) : ScreensGame.Playing(out _);
        // The shop is opened with the pause panel already active, and that panel gets a second to
        // finish its own motion first.
        if (panel == "ShopPage")
        {
            Root("GUI_Pause").SetActive(true);
            host.Advance(1f);
        }
        var root = Root(panel);
        root.SetActive(true);
        var alphas = new List<float>();
        var scales = new List<float>();
        for (var i = 0; i < 15; i++)
        {
            // Stepping before sampling makes the first entry the first frame drawn after
            // activation.
            host.Step();
            alphas.Add(DrawnAlphaOf(root));
            if (window is not null) scales.Add(root.transform.Find(window)!.visualScale.X);
        }
        Assert.InRange(alphas[0], 0.01f, 0.6f);
        Assert.Equal(1f, alphas[^1]);
        // Each sample is paired with the next, so 0.3, 0.6, 1 is checked as (0.3, 0.6) and (0.6,
        // 1). Equal neighbours pass; any dip fails.
        Assert.True(alphas.Zip(alphas.Skip(1)).All(p => p.Second >= p.First), string.Join(" ", alphas));
        // Index of the first opaque frame times the step length: with a 0.02 s step, index 12
        // gives 0.24 s and passes, 13 gives 0.26 s and fails. The check on the last sample has
        // already ruled out an index of -1.
        Assert.True(alphas.IndexOf(1f) * host.Engine.Time.fixedDeltaTime <= 0.25f);
        if (window is not null)
        {
            Assert.True(scales[0] < 0.97f);
            Assert.Equal(1f, scales[^1], 3);
        }
    }

    private static GameObject Root(string name) =>
        GameObject.FindObjectsOfType<Transform>(includeInactive: true).Select(t => t.gameObject).First(g => g.name == name);

    // The opacity the panel's first picture is drawn with this frame.
    private static float DrawnAlphaOf(GameObject root)
    {
        // Reads the opacity from the draw list, as drawn, not from a component's setting. A
        // picture missing from the list counts as 0, which fails the first frame's lower bound or
        // shows as a dip later.
        var list = Engine.Current.DrawList;
        var graphic = root.GetComponentsInChildren<Graphic>(false).First(g => g is Image);
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].component, graphic)) return list[i].alpha;
        return 0f;
    }
}
