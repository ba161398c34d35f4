using System.Text;
using Pairu.Game.Ads;
using Pairu.Game.Board;
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Game.Tests.Board;

/// <summary>
/// A <see cref="BoardScene"/> drawn as a sketch, with what the hint, reshuffle and dead-board rules answer
/// to: the player's hints and swaps, and bare panels for the can't-link, out-of-swaps and video offers.
/// </summary>
/// <remarks>
/// A sketch is rows of space-separated tokens, top row first: a letter is a picture (A is 0, B is 1, ...),
/// <c>#</c> a tile whose picture no other tile has, <c>.</c> a cell without a tile; a letter may be
/// followed by <c>L</c> (locked) and <c>X</c> (explosion).
/// </remarks>
internal sealed class BoardRig
{
    // Pictures from here on are the sketch's lone tiles.
    private const int FirstLonePicture = 12;

    public BoardScene scene = null!;
    public HeadlessHost host = null!;
    public MenuManager menu = null!;
    public GameObject cantLinkPanel = null!;
    public GameObject outOfSwapPanel = null!;
    public GameObject hintsOffer = null!;
    public GameObject swapsOffer = null!;

    public GameManager game => scene.game;

    public HandleGameplay board => scene.board;

    /// <summary>
    /// Opens the board with the player's hints and swaps and, when <paramref name="play"/>, runs it through
    /// its reveal and first second and presses Play.
    /// </summary>
    public static BoardRig Open(string[] sketch, LevelPlan? level = null, int swaps = 5, int hints = 5, bool play = true, int seed = 1)
    {
        var rig = new BoardRig { scene = BoardScene.FromText(ToBoardFile(sketch), level) };
        rig.host = rig.scene.Open(seed: seed);
        rig.menu = MenuManager.Instance!;
        rig.cantLinkPanel = rig.menu.GUI_CantLinkItems = Panel("GUI_CantLinkItems");
        rig.outOfSwapPanel = rig.menu.GUI_OutOfSwap = Panel("GUI_OutOfSwap");
        rig.hintsOffer = rig.menu.GUI_VideoAdsHints = Panel("GUI_VideoAdsHints");
        rig.swapsOffer = rig.menu.GUI_VideoAdsLives = Panel("GUI_VideoAdsLives");
        rig.game.SwapLeft = swaps;
        rig.game.HintLeft = hints;
        if (play) rig.scene.Play();
        return rig;
    }

    public PairuItem Tile(int row, int column) => scene.Tile(row, column);

    /// <summary>Gives the HUD its extra-time offer: a bare panel carrying the offer's reward component.</summary>
    public ReelAds AddTimeOffer()
    {
        var panel = Panel(ReelAds.TimeOffer);
        var offer = panel.AddComponent<ReelAds>();
        offer.AddTimeMenu = panel;
        scene.hud.AddTimeMenu = panel;
        return offer;
    }

    /// <summary>Taps one tile, then the other, where they are on screen.</summary>
    public void Link(PairuItem first, PairuItem second)
    {
        scene.Tap(first);
        scene.Tap(second);
    }

    /// <summary>How often a panel has been shown.</summary>
    public static int Showings(GameObject panel) => panel.GetComponent<ShowingCount>()!.count;

    /// <summary>The tiles showing picture <paramref name="letter"/>, in board order.</summary>
    public List<PairuItem> TilesOf(char letter) => board.pairuItems.Where(t => t.ID == letter - 'A').ToList();

    public int Plays(string clip) => scene.Sounds.Count(s => s == clip);

    public static bool Locked(PairuItem tile) => tile.lockedObj!.activeSelf;

    public static bool Exploding(PairuItem tile) => tile.explosionObject!.activeSelf;

    /// <summary>Whether the tile shows the hint look, not yet reset.</summary>
    public static bool Hinted(PairuItem tile) => tile.anim!.currentClip is HopClip;

    /// <summary>Whether the tile shows the reshuffle's look.</summary>
    public static bool Spinning(PairuItem tile) => tile.anim!.currentClip is TurnClip;

    private static GameObject Panel(string name)
    {
        var panel = new GameObject(name);
        panel.SetActive(false);
        panel.AddComponent<ShowingCount>();
        return panel;
    }

    private sealed class ShowingCount : Behaviour
    {
        public int count;

        protected override void OnEnable() => count++;
    }

    private static string ToBoardFile(string[] sketch)
    {
        var lone = FirstLonePicture;
        var text = new StringBuilder();
        foreach (var row in sketch)
        {
            var tokens = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            text.AppendJoin(' ', tokens.Select(token => token switch
            {
                "." => ".",
                "#" => (lone++).ToString(),
                _ => (token[0] - 'A') + token[1..],
            }));
            text.Append('\n');
        }
        return text.ToString();
    }
}
