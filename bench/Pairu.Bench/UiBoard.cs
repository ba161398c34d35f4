using System.Numerics;
using Pairu.Platform.Animation;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Physics;
using Pairu.Platform.Ui;

namespace Pairu.Bench;

/// <summary>
/// A headless play screen of 150 objects: a canvas, a board of 12 x 12 UI tiles (picture, collider, idle
/// animator) placed by a grid layout, and a few texts.
/// </summary>
public sealed class UiBoard : IDisposable
{
    public const int Columns = 12;
    public const int TileCount = Columns * Columns;
    public const float Cell = 80f;
    public const float Spacing = 4f;

    private static readonly AnimatorController TileAnimations = new AnimatorController()
        .OnTrigger("correct", new ScaleClip(1f, 1.2f) { duration = 0.3f })
        .ResetOn("reset");

    private readonly RectTransform[] tiles = new RectTransform[TileCount];

    public UiBoard()
    {
        Host = new HeadlessHost(new Game(Build), new HeadlessOptions { Width = 1080, Height = 1920 });
        // Past the first frames, so every Start has run and every list has its size.
        Host.Step(10);
    }

    public HeadlessHost Host { get; }

    public RectTransform[] Tiles => tiles;

    /// <summary>World distance between the centres of neighbouring tiles.</summary>
    public float Pitch => (Cell + Spacing) * tiles[0].lossyScale.X;

    public void Dispose() => Host.Dispose();

    private void Build()
    {
        var canvas = Canvas.Create("Canvas", 0);
        var board = GameObject.CreateUi("Board", canvas.transform);
        board.rectTransform.sizeDelta = new Vector2(Columns * (Cell + Spacing), Columns * (Cell + Spacing));
        var grid = board.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(Cell, Cell);
        grid.spacing = new Vector2(Spacing, Spacing);
        grid.constraintCount = Columns;
        for (var i = 0; i < TileCount; i++)
        {
            var tile = GameObject.CreateUi($"Tile{i}", board.transform);
            tile.AddComponent<Image>();
            tile.AddComponent<BoxCollider2D>().size = new Vector2(Cell, Cell);
            tile.AddComponent<Animator>().controller = TileAnimations;
            tiles[i] = tile.rectTransform;
        }
        string[] labels = ["Score", "Time", "Level", "Hints"];
        for (var i = 0; i < labels.Length; i++)
        {
            var label = GameObject.CreateUi(labels[i], canvas.transform);
            label.rectTransform.anchor = new Vector2(0.5f, 1f);
            label.rectTransform.anchoredPosition = new Vector2(-400f + i * 260f, -80f);
            label.AddComponent<Text>().text = labels[i] + " 0";
        }
    }

    private sealed class Game(Action build) : IGameDefinition
    {
        public string FirstScene => "Board";

        public void RegisterScenes(Engine engine) => engine.Scenes.Register(FirstScene, build);
    }
}
