using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Pairu.Game.Board;
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Screens;
using Pairu.Platform.Audio;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Board;

/// <summary>
/// A play scene cut down to one board: the game manager, a sound manager with the board's clips, a bare HUD
/// for the floating texts, the panel manager with a start panel that counts its showings, the two pop-ups,
/// and the board, from a level row or a board file.
/// </summary>
[SuppressMessage("Reliability", "CA1001", Justification = "Open hands the host to the caller, who disposes it")]
internal sealed class BoardScene : IGameDefinition
{
    public const string SceneName = "BoardTest";

    private readonly Func<Transform, HandleGameplay> makeBoard;

    public HandleGameplay board = null!;
    public GameManager game = null!;
    public GUI_UI hud = null!;
    public ShowCounter startPanel = null!;
    public RectTransform popUp1 = null!;
    public RectTransform popUp2 = null!;
    public HeadlessHost host = null!;

    private BoardScene(Func<Transform, HandleGameplay> makeBoard) => this.makeBoard = makeBoard;

    public string FirstScene => SceneName;

    /// <summary>A dealt board of the given level row.</summary>
    public static BoardScene Dealt(LevelPlan level, Action<HandleGameplay>? adjust = null) =>
        new(area =>
        {
            var board = BoardFactory.Build(level, area);
            adjust?.Invoke(board);
            return board;
        });

    /// <summary>A board laid out by a board file's text (rows of picture numbers, "." for no tile).</summary>
    public static BoardScene FromText(string text, LevelPlan? level = null) =>
        new(area => BoardFactory.Build(level ?? new LevelPlan(), BoardFile.Parse(text, "fixture", 36), area));

    /// <summary>Opens the scene on a screen of this size and runs its first frame.</summary>
    public HeadlessHost Open(int width = 1080, int height = 1920, int seed = 1)
    {
        host = new HeadlessHost(this, new HeadlessOptions { Width = width, Height = height, Seed = seed });
        host.Step();
        return host;
    }

    public void RegisterScenes(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private void Build()
    {
        var hudCanvas = Canvas.Create("HudCanvas", PlayLayout.HudOrder);
        var hud = GameObject.CreateUi("GUI_UI", hudCanvas.transform);
        hud.rectTransform.Stretch();
        this.hud = hud.AddComponent<GUI_UI>();
        popUp1 = GameObject.CreateUi("PopUp1", hud.transform).rectTransform;
        popUp2 = GameObject.CreateUi("PopUp2", hud.transform).rectTransform;

        game = new GameObject("GameManager").AddComponent<GameManager>();
        game.FloatingText = new Template("FloatingText", () =>
        {
            var go = GameObject.CreateUi("FloatingText");
            go.AddComponent<FloatingText>().floatingText = go.AddComponent<Text>();
            return go;
        });

        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        sound.pick = Clip("pick");
        sound.wrong = Clip("wrong");
        sound.correct = Clip("correct");
        sound.unlock = Clip("unlock");
        sound.swap = Clip("swap");

        var menu = new GameObject("MenuManager").AddComponent<MenuManager>();
        var start = GameObject.CreateUi("GUI_StartUI", hud.transform);
        start.SetActive(false);
        startPanel = start.AddComponent<ShowCounter>();
        menu.GUI_StartUI = start;

        var boardCanvas = Canvas.Create("BoardCanvas", PlayLayout.BoardOrder);
        board = makeBoard(boardCanvas.transform);
        board.gameObject.SetActive(true);
    }

    private static AudioClip Clip(string name) => new(name, new float[441]);

    // ---- driving the board

    /// <summary>Runs until the tiles are revealed and the grid is frozen, then presses Play.</summary>
    public void Play()
    {
        Assert.True(host.RunUntil(() => !board.allowShowup && board.distance2items > 0f, 30f), "the board never settled");
        game.StartGame();
    }

    public int Columns => board.Columns;

    public PairuItem Tile(int row, int column) =>
        board.Cells[row * Columns + column].GetComponent<PairuItem>() ?? throw new InvalidOperationException($"no tile at {row},{column}");

    /// <summary>The world centre of cell (row, column), counted from the top-left cell; -1 and the count reach the ring.</summary>
    public Vector2 CellCentre(int row, int column) =>
        board.minPoint + new Vector2(column * board.distance2items, -row * board.distance2items);

    /// <summary>The cell whose centre a world point is, exactly.</summary>
    public (int Row, int Column) CellOf(Vector2 point)
    {
        var d = board.distance2items;
        var column = (int)MathF.Round((point.X - board.minPoint.X) / d);
        var row = (int)MathF.Round((board.minPoint.Y - point.Y) / d);
        Assert.Equal(CellCentre(row, column), point);
        return (row, column);
    }

    /// <summary>Taps a tile where it is on screen, as a player would.</summary>
    public Button? Tap(PairuItem tile)
    {
        var p = tile.transform.position;
        return host.Tap(host.Engine.Mapping.WorldToScreen(new Vector2(p.X, p.Y)));
    }

    public Button? Tap(int row, int column) => Tap(Tile(row, column));

    /// <summary>Picks the first tile, then the second.</summary>
    public void Link((int Row, int Column) first, (int Row, int Column) second)
    {
        Tap(first.Row, first.Column);
        Tap(second.Row, second.Column);
    }

    public IEnumerable<string> Sounds => host.Audio.Played.Select(p => p.Clip);
}

/// <summary>Counts how often its object is shown, and hides it again at once, so a second showing counts too.</summary>
internal sealed class ShowCounter : Behaviour
{
    public int shown;

    protected override void OnEnable()
    {
        shown++;
        gameObject.SetActive(false);
    }
}

/// <summary>Hears the removal look's end call that the tile's animation makes.</summary>
internal sealed class EndCallCounter : Behaviour
{
    public int calls;

    public void DisableAnimator() => calls++;
}
