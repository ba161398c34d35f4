/*
 * Checks UI layout, tap routing and pointer feedback on headless hosts. Scenes are built while the
 * host is constructed, so the captured variables are set as soon as the host exists, and layout
 * can be read without a step. Input tests queue presses and releases at screen pixels, step a
 * frame for the buttons to act, then read a log the listeners write to; hover looks are read after
 * tracking the pointer directly.
 */
using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Tests.Ui;

public class UiTests
{
    /// <summary>
    /// The layout height is 1080 × h / w, so 900 × 2100 gives 2520. Half of it over 192 layout
    /// units per world unit gives the world half height: 1260 / 192 = 6.5625. The 540 × 960 case
    /// shows that only the ratio counts, not the resolution.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1920f, 5f)]
    [InlineData(1536, 2048, 1440f, 3.75f)]
    [InlineData(540, 960, 1920f, 5f)]
    [InlineData(900, 2100, 2520f, 6.5625f)]
    public void TheCanvasIs1080WideAndFollowsTheRatio(int w, int h, float layoutHeight, float worldHalfHeight)
    {
        Canvas? canvas = null;
        using var host = TestScenes.Host(() => canvas = Canvas.Create("C", 0), w, h);
        var rt = canvas!.gameObject.rectTransform;
        Assert.Equal(new Vector2(1080f, layoutHeight), rt.size);
        var top = GameObject.CreateUi("Top", rt);
        // Anchor and pivot both sit at the top edge with no offset, so the object's world Y is the
        // canvas's half height.
        top.rectTransform.anchor = new Vector2(0.5f, 1f);
        top.rectTransform.pivot = new Vector2(0.5f, 1f);
        Assert.Equal(worldHalfHeight, top.transform.position.Y, 4);
    }

    [Fact]
    public void AnchorsPivotAndStretchPlaceRectangles()
    {
        Canvas? canvas = null;
        using var host = TestScenes.Host(() => canvas = Canvas.Create("C", 0));
        var corner = GameObject.CreateUi("Corner", canvas!.transform).rectTransform;
        corner.anchor = new Vector2(0f, 0f);
        corner.pivot = new Vector2(0f, 0f);
        corner.sizeDelta = new Vector2(100f, 50f);
        corner.anchoredPosition = new Vector2(10f, 20f);
        // Local positions count from the canvas centre, whose bottom left corner is (-540, -960);
        // adding the offset (10, 20) gives (-530, -940).
        Assert.Equal(new Vector3(-530f, -940f, 0f), corner.localPosition);
        var fill = GameObject.CreateUi("Fill", canvas.transform).rectTransform;
        fill.Stretch(left: 40f, bottom: 0f, right: 40f, top: 100f);
        // 1080 - 40 - 40 = 1000 wide and 1920 - 100 = 1820 high. The inset at the top alone moves
        // the centre down by half of it, 50.
        Assert.Equal(new Vector2(1000f, 1820f), fill.size);
        Assert.Equal(new Vector3(0f, -50f, 0f), fill.localPosition);
        // moving by world position keeps the anchored position in step
        corner.position = new Vector3(0f, 0f, 0f);
        // The world origin is the canvas centre, which lies (540, 960) from the bottom left
        // anchor.
        Assert.Equal(new Vector2(540f, 960f), corner.anchoredPosition);
    }

    [Fact]
    public void GridFillsRowsFromTheTopLeftAndFreezesWhenSwitchedOff()
    {
        Canvas? canvas = null;
        GridLayoutGroup? grid = null;
        using var host = TestScenes.Host(() =>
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
        // Cells repeat every 110 units (100 plus 10 spacing). Three columns centre on x = -110, 0
        // and 110, two rows on y = 55 and -55; T3 opens the second row at the left, as the short
        // row is not centred.
        Assert.Equal(new Vector3(-110f, 55f, 0f), At(0));
        Assert.Equal(new Vector3(110f, 55f, 0f), At(2));
        Assert.Equal(new Vector3(-110f, -55f, 0f), At(3));
        Assert.Equal(110f / UiMetrics.LayoutUnitsPerWorldUnit, Vector3.Distance(GameObject.Find("T0")!.transform.position, GameObject.Find("T1")!.transform.position), 5);
        grid!.enabled = false;
        var moved = GameObject.Find("T1")!.transform;
        moved.position += new Vector3(0f, -1f, 0f);
        host.Step();
        // One world unit down is UnitsPerWorldUnit layout units below the row's 55. A grid still
        // at work would have put T1 back at 55 during the step.
        Assert.Equal(55f - UiMetrics.LayoutUnitsPerWorldUnit, moved.localPosition.Y, 3);
    }

    [Fact]
    public void TapsGoToTheTopmostButtonAndPanelsBlockWhatLiesUnder()
    {
        var presses = new List<string>();
        GameObject? panel = null;
        using var host = TestScenes.Host(() =>
        {
            var board = Canvas.Create("Board", 0);
            var under = GameObject.CreateUi("Under", board.transform);
            under.rectTransform.sizeDelta = new Vector2(300f, 300f);
            under.AddComponent<Image>();
            under.AddComponent<Button>().AddListener(() => presses.Add("under"));
            var panels = Canvas.Create("Panels", 20);
            panel = GameObject.CreateUi("Panel", panels.transform);
            // Covers the whole canvas, and its image takes taps though it has no button; the
            // canvas order of 20 puts it above the board.
            panel.rectTransform.Stretch();
            panel.AddComponent<Image>();
            var ok = GameObject.CreateUi("Ok", panel.transform);
            ok.rectTransform.sizeDelta = new Vector2(100f, 100f);
            ok.rectTransform.anchoredPosition = new Vector2(0f, -500f);
            ok.AddComponent<Image>();
            // Lies over the button as its child, so the tap on Ok also shows that a label does not
            // keep the press from its parent.
            var label = GameObject.CreateUi("Label", ok.transform);
            label.AddComponent<Text>().text = "OK";
            ok.AddComponent<Button>().AddListener(() => presses.Add("ok"));
            // Starts hidden so that the first tap can reach Under.
            panel.SetActive(false);
        });
        host.Tap("Under");
        panel!.SetActive(true);
        Assert.False(host.TapObject("Under"));
        host.Tap("Ok");
        Assert.Equal(["under", "ok"], presses);
    }

    /// <summary>
    /// Screen pixels with y counted down from the top, on a 1080 × 1920 screen where a pixel is one
    /// layout unit. A at layout (-300, 0) is 540 - 300 = 240, 960; the tile at (0, -500) is 540,
    /// 960 + 500 = 1460. Move these together with the positions in Pointing.
    /// </summary>
    private static readonly Vector2 AtA = new(240f, 960f);
    private static readonly Vector2 AtB = new(840f, 960f);
    private static readonly Vector2 AtTile = new(540f, 1460f);
    private static readonly Vector2 AtNothing = new(540f, 200f);

    /// <summary>
    /// Presses (P) and releases (R) at A, B, a tile (T, acts on press), nothing (N) or off the screen (O), with
    /// "|" for a frame between them; what acted at each frame, in order.
    /// </summary>
    [Theory]
    [InlineData("PA | RA", "|A")]
    [InlineData("PA RA", "A")]
    [InlineData("PA | RB", "|")]
    [InlineData("PA | RN", "|")]
    [InlineData("PA | RO | RA", "||")]
    [InlineData("PN | RA", "|")]
    [InlineData("PT | RT", "T|")]
    [InlineData("PT | RA", "T|")]
    [InlineData("PA | PB | RA", "||")]
    public void AButtonActsWhenReleasedOverItATileAsItIsPressedAndAPressDraggedOffDoesNothing(string script, string acted)
    {
        var log = new List<string>();
        using var host = Pointing(log);
        var input = host.Engine.Input;
        var frames = new List<string>();
        // The first added bar closes the script's last frame, the second runs one more that must
        // stay empty. "PA | RA" thus gives the frames "", "A" and "", compared as "|A" and "".
        foreach (string step in (script + " | |").Split(' '))
        {
            if (step == "|")
            {
                host.Step();
                frames.Add(string.Concat(log));
                log.Clear();
                continue;
            }
            Vector2? at = step[1] switch { 'A' => AtA, 'B' => AtB, 'T' => AtTile, 'N' => AtNothing, _ => null };
            // A press needs a point, so "PO" would throw; a release may be null, meaning off the
            // screen.
            if (step[0] == 'P') input.QueuePress(at!.Value);
            else input.QueueRelease(at);
        }
        Assert.Equal(acted, string.Join("|", frames[..^1]));
        Assert.Equal("", frames[^1]);
    }

    [Fact]
    public void HoverPressLooksAndTheHandFollowThePointerAndAHeldPressLightsOnlyItsOwnButton()
    {
        using var host = Pointing(new List<string>());
        var input = host.Engine.Input;
        var a = GameObject.Find("A")!.GetComponent<Button>()!;
        var b = GameObject.Find("B")!.GetComponent<Button>()!;
        var shapes = host.Services.PointerShapes;

        // Lower case means hovered, upper case pressed: "aA" is A under a held press, "" is
        // nothing lit.
        string Look(Vector2? at, bool down)
        {
            input.pointer = at;
            input.pointerDown = down;
            host.Loop.TrackPointer();
            return $"{(a.isHovered ? "a" : "")}{(a.isPressed ? "A" : "")}{(b.isHovered ? "b" : "")}{(b.isPressed ? "B" : "")}";
        }

        Assert.Equal("a", Look(AtA, down: false));
        Assert.Equal("a", Look(AtA + new Vector2(30f, 0f), down: false));
        Assert.Equal("b", Look(AtB, down: false));
        // Shapes are logged on change only: going from A to B adds no second Hand.
        Assert.Equal([PointerShape.Hand], shapes);
        Assert.Equal("", Look(AtNothing, down: false));
        Assert.Equal("", Look(null, down: false));
        Assert.Equal([PointerShape.Hand, PointerShape.Arrow], shapes);

        input.QueuePress(AtA);
        host.Step();
        Assert.Equal("aA", Look(AtA, down: true));
        // The press began on A, so B stays dark under it, and A lights again when the pointer
        // returns.
        Assert.Equal("", Look(AtB, down: true));
        Assert.Equal("aA", Look(AtA, down: true));
        input.QueueRelease(AtNothing);
        host.Step();
        Assert.Equal("", Look(AtNothing, down: false));
        Assert.Equal([PointerShape.Hand, PointerShape.Arrow, PointerShape.Hand, PointerShape.Arrow, PointerShape.Hand, PointerShape.Arrow], shapes);

        // A button that stops taking presses is no longer lit, and the pointer over it is no hand.
        a.interactable = false;
        Assert.Equal("", Look(AtA, down: false));
        Assert.Equal(PointerShape.Arrow, shapes[^1]);
    }

    /// <summary>Buttons A and B side by side, a tile below them that acts on press; each logs its name when it acts.</summary>
    private static Pairu.Platform.Hosting.HeadlessHost Pointing(List<string> log) => TestScenes.Host(() =>
    {
        var canvas = Canvas.Create("C", 0).transform;
        foreach (var (name, at, onPress) in new[] { ("A", new Vector2(-300f, 0f), false), ("B", new Vector2(300f, 0f), false), ("T", new Vector2(0f, -500f), true) })
        {
            var go = GameObject.CreateUi(name, canvas);
            go.rectTransform.sizeDelta = new Vector2(200f, 200f);
            go.rectTransform.anchoredPosition = at;
            go.AddComponent<Image>();
            var button = go.AddComponent<Button>();
            button.actOnPress = onPress;
            // Each pass has its own name variable, so each listener logs its own button.
            button.AddListener(() => log.Add(name));
        }
    });
}
