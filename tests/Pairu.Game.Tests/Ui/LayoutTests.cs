/*
 * Opens game states at many screen sizes and checks the geometry of what was drawn. UiStates
 * brings a host to the wanted state, DrawnUi then reads the current engine's draw list, and the
 * tests compare the resulting boxes. Failure messages gather all offenders of a check, so one run
 * shows the full extent of a broken layout.
 */
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Ui;

/// <summary>
/// Every screen at every supported shape, from 3:4 to 9:21 in portrait and the same turned in landscape:
/// all that is drawn stays on screen, no two widgets of the layer on top (buttons, texts, the board)
/// run into each other, and no button's label runs into a picture inside it.
/// </summary>
public class LayoutTests
{
    /// <summary>
    /// Crosses each size with each state, so a state or size added to UiStates is covered without a
    /// change here. With 5 home states, 13 play states and loading, a size yields 19 cases, and the
    /// 8 sizes 152.
    /// </summary>
    public static TheoryData<string, string, int, int> Screens()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (var (w, h) in UiStates.PortraitSizes)
        {
            data.Add("loading", "", w, h);
            foreach (var state in UiStates.Home) data.Add("home", state, w, h);
            foreach (var state in UiStates.Play) data.Add("play", state, w, h);
        }
        foreach (var (w, h) in UiStates.LandscapeSizes)
        {
            data.Add("loading", "", w, h);
            foreach (var state in UiStates.Home) data.Add("home", state, w, h);
            foreach (var state in UiStates.Play) data.Add("play", state, w, h);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Everything_stays_on_screen_and_clear_of_its_neighbours(string scene, string state, int width, int height)
    {
        // The host has to be open before DrawnUi is built, since that reads Engine.Current.
        using var host = Open(scene, state, width, height);
        var ui = new DrawnUi();
        Assert.NotEmpty(ui.top);

        var off = ui.all.Where(d => d.canvas != "Background" && !d.box.Inside(ui.width, ui.height)).Select(d => $"{d.name} {d.box}");
        Assert.True(!off.Any(), "off screen: " + string.Join("; ", off));

        // A second pass on the estimated reach of the letters, which can run past the text's own
        // rectangle and so escape the check above.
        var widgets = ui.Widgets();
        var inkOff = widgets.Where(w => !w.box.Inside(ui.width, ui.height)).Select(w => $"{w.name} {w.box}");
        Assert.True(!inkOff.Any(), "text off screen: " + string.Join("; ", inkOff));
        // Starting j after i compares each pair once and no widget with itself. A button and its
        // contents form one box here, so clashes inside a button come from CrowdedButtons.
        var clashes = new List<string>();
        for (var i = 0; i < widgets.Count; i++)
            for (var j = i + 1; j < widgets.Count; j++)
                if (widgets[i].box.Overlaps(widgets[j].box)) clashes.Add($"{widgets[i].name} {widgets[i].box} / {widgets[j].name} {widgets[j].box}");
        clashes.AddRange(ui.CrowdedButtons());
        Assert.True(clashes.Count == 0, "overlapping: " + string.Join("; ", clashes));
    }

    [Theory]
    [InlineData("home", "main")]
    [InlineData("play", "hud")]
    [InlineData("play", "success")]
    [InlineData("play", "pause")]
    public void A_buttons_glyph_sits_on_its_labels_centre_line(string scene, string state)
    {
        using var host = Open(scene, state, 1080, 1920);
        var buttons = GameObject.FindObjectsOfType<Button>()
            .Where(b => b.transform.Find("Icon") != null && b.transform.Find("Label") != null).ToList();
        // Without this, a renamed "Icon" or "Label" child would leave the loop empty and the test
        // passing.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var icon = button.transform.Find("Icon")!.gameObject.rectTransform.worldCenter;
            var label = button.transform.Find("Label")!.gameObject.rectTransform.worldCenter;
            Assert.True(MathF.Abs(icon.Y - label.Y) < 1e-3f, $"{button.gameObject.name}: glyph at {icon.Y}, label at {label.Y}");
        }
    }

    /// <summary>
    /// Loading has no states, so its state is ignored, and any unlisted scene name opens the play
    /// scene. The caller disposes the host.
    /// </summary>
    internal static HeadlessHost Open(string scene, string state, int width, int height) => scene switch
    {
        "loading" => UiStates.OpenLoading(width, height),
        "home" => UiStates.OpenHome(state, width, height),
        _ => UiStates.OpenPlay(state, width, height),
    };
}
