/*
 * Checks the layout and input rules of the UI against positions worked out by hand. Each test
 * builds a small canvas tree in a headless host and reads sizes, positions or button presses back.
 * Layout units have their origin at the centre of the parent with y pointing up, and are converted
 * to world units by a fixed scale. The tests cover canvas size, anchoring, grid placement and
 * which button receives a tap.
 */
using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Tests.Core;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Tests.Ui;

public class UiTests
{
    /// <summary>
    /// The width stays 1080 and the height follows the screen: 1536 by 2048 gives 1080 * 2048 /
    /// 1536 = 1440. World half height is half of that divided by 192, here 720 / 192 = 3.75.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1920f, 5f)]
    [InlineData(1536, 2048, 1440f, 3.75f)]
    [InlineData(540, 960, 1920f, 5f)]
    [InlineData(900, 2100, 2520f, 6.5625f)]
    public void TheCanvasIs1080WideAndFollowsTheRatio(int w, int h, float layoutHeight, float worldHalfHeight)
    {
        Canvas? canvas = null;
        using var host = TestGame.Host(() => canvas = Canvas.Create("C", 0), w, h);
        var rt = canvas!.gameObject.rectTransform;
        Assert.Equal(new Vector2(1080f, layoutHeight), rt.size);
        // With anchor and pivot both at the top centre, this object's position is the canvas's top
        // edge.
        var top = GameObject.CreateUi("Top", rt);
        top.rectTransform.anchor = new Vector2(0.5f, 1f);
        top.rectTransform.pivot = new Vector2(0.5f, 1f);
        Assert.Equal(worldHalfHeight, top.transform.position.Y, 4);
    }

    [Fact]
    public void AnchorsPivotAndStretchPlaceRectangles()
    {
        Canvas? canvas = null;
        using var host = TestGame.Host(() => canvas = Canvas.Create("C", 0));
        var corner = GameObject.CreateUi("Corner", canvas!.transform).rectTransform;
        corner.anchor = new Vector2(0f, 0f);
        corner.pivot = new Vector2(0f, 0f);
        corner.sizeDelta = new Vector2(100f, 50f);
        corner.anchoredPosition = new Vector2(10f, 20f);
        // The canvas is 1080 by 1920, so its lower left corner is (-540, -960); adding (10, 20)
        // gives this point.
        Assert.Equal(new Vector3(-530f, -940f, 0f), corner.localPosition);
        var fill = GameObject.CreateUi("Fill", canvas.transform).rectTransform;
        fill.Stretch(left: 40f, bottom: 0f, right: 40f, top: 100f);
        // The insets leave 1080 - 80 = 1000 by 1920 - 100 = 1820. Only the top is inset
        // vertically, so the centre drops by half of 100.
        Assert.Equal(new Vector2(1000f, 1820f), fill.size);
        Assert.Equal(new Vector3(0f, -50f, 0f), fill.localPosition);
        // moving by world position keeps the anchored position in step
        corner.position = new Vector3(0f, 0f, 0f);
        // The world origin is the canvas centre, which lies 540 and 960 from the corner's anchor.
        Assert.Equal(new Vector2(540f, 960f), corner.anchoredPosition);
    }

    [Fact]
    public void GridFillsRowsFromTheTopLeftAndFreezesWhenSwitchedOff()
    {
        Canvas? canvas = null;
        GridLayoutGroup? grid = null;
        using var host = TestGame.Host(() =>
        {
            canvas = Canvas.Create("C", 0);
            var board = GameObject.CreateUi("Board", canvas.transform);
            board.rectTransform.sizeDelta = new Vector2(1000f, 1000f);
            grid = board.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(100f, 100f);
            grid.spacing = new Vector2(10f, 10f);
            grid.constraintCount = 3;
            for (var i = 0; i < 5; i++) GameObject.CreateUi($"T{i}", board.transform);
        });
        Vector3 At(int i) => GameObject.Find($"T{i}")!.transform.localPosition;
        // Five cells in three columns make a block 320 wide and 210 high, centred on the board.
        // The first cell's centre is at -160 + 50 = -110 and 105 - 50 = 55.
        Assert.Equal(new Vector3(-110f, 55f, 0f), At(0));
        Assert.Equal(new Vector3(110f, 55f, 0f), At(2));
        // Index 3 starts the second row, one cell plus spacing lower: 55 - 110 = -55.
        Assert.Equal(new Vector3(-110f, -55f, 0f), At(3));
        Assert.Equal(110f / UiMetrics.LayoutUnitsPerWorldUnit, Vector3.Distance(GameObject.Find("T0")!.transform.position, GameObject.Find("T1")!.transform.position), 5);
        // The tile is moved and a frame is run, so a grid still at work would put it back at 55.
        grid!.enabled = false;
        var moved = GameObject.Find("T1")!.transform;
        moved.position += new Vector3(0f, -1f, 0f);
        host.Step();
        Assert.Equal(55f - UiMetrics.LayoutUnitsPerWorldUnit, moved.localPosition.Y, 3);
    }

    [Fact]
    public void TapsGoToTheTopmostButtonAndPanelsBlockWhatLiesUnder()
    {
        var presses = new List<string>();
        GameObject? panel = null;
        using var host = TestGame.Host(() =>
        {
            var board = Canvas.Create("Board", 0);
            var under = GameObject.CreateUi("Under", board.transform);
            under.rectTransform.sizeDelta = new Vector2(300f, 300f);
            under.AddComponent<Image>();
            under.AddComponent<Button>().AddListener(() => presses.Add("under"));
            // The higher order, 20 against 0, places this canvas above the board.
            var panels = Canvas.Create("Panels", 20);
            panel = GameObject.CreateUi("Panel", panels.transform);
            // The panel fills its canvas and has an image but no button, so it can stop a tap
            // without handling it.
            panel.rectTransform.Stretch();
            panel.AddComponent<Image>();
            var ok = GameObject.CreateUi("Ok", panel.transform);
            ok.rectTransform.sizeDelta = new Vector2(100f, 100f);
            ok.rectTransform.anchoredPosition = new Vector2(0f, -500f);
            ok.AddComponent<Image>();
            // The label lies over the button's centre, so the tap on Ok must still reach the
            // button on its parent.
            var label = GameObject.CreateUi("Label", ok.transform);
            label.AddComponent<Text>().text = "OK";
            ok.AddComponent<Button>().AddListener(() => presses.Add("ok"));
            panel.SetActive(false);
        });
        Assert.True(host.TapObject("Under"));
        panel!.SetActive(true);
        // False means the tap did not reach that button, although it is still active beneath the
        // panel.
        Assert.False(host.TapObject("Under"));
        Assert.True(host.TapObject("Ok"));
        // Two entries from three taps confirm that the blocked one called no listener.
        Assert.Equal(["under", "ok"], presses);
    }
}
