using Pairu.Game.Board;
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Audio;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Flow;

/// <summary>
/// The flow's pieces of a play scene without a board's tiles: the game manager, the panel manager with its
/// panels, a sound manager, and two probes heard first and last. A tile-less board can stand in for the
/// board's mode.
/// </summary>
internal sealed class FlowScene
{
    public const string ModeName = "Test Mode";

    public readonly List<string> log = new();
    public GameManager game = null!;
    public MenuManager menu = null!;
    public Probe first = null!;
    public Probe last = null!;
    public GameObject cantLinkPanel = null!;
    public GameObject outOfSwapPanel = null!;
    public GameObject timeOutPanel = null!;
    public GameObject pausePanel = null!;
    public Text swapCount = null!;

    /// <summary>Opens the scene (and a "HomeP" to leave to) and runs its first frame.</summary>
    public HeadlessHost Open(ISettings? settings = null, GameMode? boardMode = null, bool music = true)
    {
        settings ??= new MemorySettings();
        return TestScenes.Started(() => Build(boardMode, music), settings, others: ("HomeP", () => _ = new GameObject("Home")));
    }

    private void Build(GameMode? boardMode, bool music)
    {
        GlobalValue.isMusic = music;
        first = new GameObject("first").AddComponent<Probe>();
        first.log = log;
        game = new GameObject("GameManager").AddComponent<GameManager>();
        game.GameMode = ModeName;
        game.TotalLevel = 10;
        game.CurrentLevel = 1;

        menu = new GameObject("MenuManager").AddComponent<MenuManager>();
        cantLinkPanel = menu.GUI_CantLinkItems = new GameObject("GUI_CantLinkItems");
        outOfSwapPanel = menu.GUI_OutOfSwap = new GameObject("GUI_OutOfSwap");
        timeOutPanel = menu.GUI_ShowRunOutOfTime = new GameObject("GUI_ShowRunOutOfTime");
        pausePanel = menu.GUI_Pause = new GameObject("GUI_Pause");
        swapCount = menu.swapCantLinkUI = GameObject.CreateUi("SwapCount").AddComponent<Text>();

        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        sound.winning = Clip("winning");
        sound.gameover = Clip("gameover");
        sound.musics.Add(Clip("music", 30f));

        if (boardMode is { } mode)
        {
            var board = new GameObject("Board").AddComponent<HandleGameplay>();
            board.Mode = mode;
        }
        last = new GameObject("last").AddComponent<Probe>();
        last.log = log;
    }

    private static AudioClip Clip(string name, float seconds = 0.5f) => new(name, new float[(int)(seconds * 100)], 100);
}
