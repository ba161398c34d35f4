/*
 * Builds a small fixed scene out of the platform's UI and line components. RegisterScenes hands
 * Build to the engine under the name FirstScene returns, and Build creates the objects in one
 * pass, with AddText making the text runs. After that the scene changes only through the button's
 * listener, which rewrites the status text and logs it.
 */
using System.Numerics;
using Pairu.Game.Art;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;
using Color = Pairu.Platform.Rendering.Color;
using Log = Pairu.Platform.Services.Log;

namespace Pairu.Desktop.App;

/// <summary>
/// The scene the program opens until the game's own scenes exist: a title, a row of tile pictures, a
/// status line that a button changes, and a line. The window test clicks the button and looks at the pixels.
/// </summary>
public sealed class DemoScene : IGameDefinition
{
    public const string ReadyLine = "Demo scene ready";

    public static readonly Color Background = Color.FromHex("1B2A4A");
    public static readonly Color ButtonColor = Color.FromHex("2E9E5B");
    public static readonly Color TappedColor = Color.FromHex("FFD21F");
    public static readonly Color LineColor = Color.FromHex("FF00FF");

    public string FirstScene => "Demo";

    /// <summary>
    /// Registers under the property itself, so the name a host asks for and the name registered
    /// cannot drift apart.
    /// </summary>
    public void RegisterScenes(Engine engine) => engine.Scenes.Register(FirstScene, Build);

    private static void Build()
    {
        var canvas = Canvas.Create("DemoCanvas", 0).transform;

        var background = GameObject.CreateUi("Background", canvas).AddComponent<Image>();
        background.rectTransform.Stretch();
        background.color = Background;

        var title = AddText("Title", canvas, "Pairu", 120f, new Vector2(0f, 700f));
        title.bold = true;

        for (int i = 0; i < 4; i++)
        {
            var tile = GameObject.CreateUi($"Tile{i}", canvas).AddComponent<Image>();
            tile.sprite = GameArt.Tiles[i];
            tile.rectTransform.sizeDelta = new Vector2(160f, 160f);
            // Centres lie 180 apart at x = -270, -90, 90 and 270, so the row is symmetric about 0
            // and tiles 160 wide leave gaps of 20.
            tile.rectTransform.anchoredPosition = new Vector2(-270f + 180f * i, 350f);
        }

        var status = AddText("Status", canvas, "Not tapped yet", 64f, Vector2.Zero);
        // Replaces the 900 by 96 box that AddText derives from the font size of 64.
        status.rectTransform.sizeDelta = new Vector2(1000f, 120f);

        var buttonImage = GameObject.CreateUi("TapButton", canvas).AddComponent<Image>();
        buttonImage.color = ButtonColor;
        buttonImage.rectTransform.sizeDelta = new Vector2(600f, 180f);
        buttonImage.rectTransform.anchoredPosition = new Vector2(0f, -300f);
        AddText("Label", buttonImage.transform, "Tap me", 72f, Vector2.Zero);
        var button = buttonImage.gameObject.AddComponent<Button>();
        // The listener captures this local, so the count lives as long as the listener and each
        // Build starts again from zero.
        int taps = 0;
        button.AddListener(() =>
        {
            taps++;
            status.text = taps == 1 ? "Tapped once" : $"Tapped {taps} times";
            status.color = TappedColor;
            Log.Write(status.text);
        });

        // Created without the canvas as parent; its points span -2 to 2, not the hundreds used for
        // the canvas's children.
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.SetPosition(0, new Vector3(-2f, -3.2f, 0f));
        line.SetPosition(1, new Vector3(2f, -3.2f, 0f));
        line.startWidth = line.endWidth = 0.12f;
        line.startColor = line.endColor = LineColor;

        // Logged last, so the line appears only once every object above exists and the button has
        // its listener.
        Log.Write(ReadyLine);
    }

    private static Text AddText(string name, Transform parent, string content, float size, Vector2 position)
    {
        var text = GameObject.CreateUi(name, parent).AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.rectTransform.sizeDelta = new Vector2(900f, size * 1.5f);
        text.rectTransform.anchoredPosition = position;
        return text;
    }
}
