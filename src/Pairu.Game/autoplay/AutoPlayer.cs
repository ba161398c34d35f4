using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game;

/// <summary>
/// The built-in player: it walks from the loading scene through the home menu into play, answers the panels
/// it meets and links pairs at a human pace, all by tapping where things are on screen, so it meets the same
/// rules as a player. It only taps a pair the path finder would link, asked beforehand without side effects,
/// and picks among them as a careful player would (<see cref="PairChooser"/>).
/// One player goes with the whole run, from scene to scene.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    /// <summary>Seconds of game time from one link to the next.</summary>
    public float linkInterval = 0.6f;

    /// <summary>Seconds between the two taps of a link.</summary>
    public float secondTapDelay = 0.2f;

    /// <summary>Whether it watches the video for extra time when the clock runs out; it declines by default.</summary>
    public bool acceptsExtraTime;

    /// <summary>
    /// Asked in order before any tile is tapped. A lost level (time out, or no move and no swap) goes back
    /// home, from where the player picks the same mode again; the video offers are closed.
    /// </summary>
    public List<IPanelAnswerer> answerers = new()
    {
        new PanelButtonAnswerer(m => m.GUI_StartUI, "PlayButton"),
        new PanelButtonAnswerer(m => m.GUI_CantLinkItems, "ReshuffleButton"),
        new PanelButtonAnswerer(m => m.GUI_Success, "NextButton"),
        new PanelButtonAnswerer(m => m.GUI_WIN, "PlayAgainButton"),
        new PanelButtonAnswerer(_ => GUI_UI.instance?.AddTimeMenu, p => p.acceptsExtraTime ? "TimeVideoButton" : "NoAddTimeButton"),
        new PanelButtonAnswerer(m => m.GUI_ShowRunOutOfTime, "TimeOutHomeButton"),
        new PanelButtonAnswerer(m => m.GUI_OutOfSwap, "OutOfSwapHomeButton"),
        new PanelButtonAnswerer(m => m.GUI_VideoAdsLives, "SwapOfferClose"),
        new PanelButtonAnswerer(m => m.GUI_VideoAdsHints, "HintOfferClose"),
        new HomeAnswerer(),
    };

    private readonly NoMoveHelper noMove = new();
    private readonly PairChooser chooser = new();
    private float nextAction;
    private float nextLink;
    private PairuItem? partner;

    /// <summary>Lets the player join the run with its first scene, on an object kept across scene loads.</summary>
    public static void JoinRun(Engine engine)
    {
        void Join(Scene _)
        {
            engine.SceneWasLoaded -= Join;
            var go = new GameObject(nameof(AutoPlayer));
            DontDestroyOnLoad(go);
            go.AddComponent<AutoPlayer>();
        }
        engine.SceneWasLoaded += Join;
    }

    protected override void Update()
    {
        var now = GameTime.time;
        if (now < nextAction) return;
        foreach (var answerer in answerers)
        {
            if (!answerer.Answer(this)) continue;
            nextAction = now + linkInterval;
            return;
        }
        var game = GameManager.Instance;
        var board = HandleGameplay.Instance;
        if (game == null || board == null || game.State != GameState.Playing || !game.isPlaying) return;
        if (board.startItem != null)
        {
            SecondTap(board, now);
            return;
        }
        partner = null;
        if (IsSettling(board)) return;
        // With nothing to link (or the tile covered) look again a link's time later, not every frame.
        nextAction = now + linkInterval;
        if (!chooser.Choose(board, out var first, out var second))
        {
            noMove.Help(this, game, board);
            return;
        }
        // Only links that strand a locked tile are left: a reshuffle may put the lock by a partner.
        if (chooser.Strands && noMove.Reshuffle(this, game, board)) return;
        if (now < nextLink)
        {
            nextAction = nextLink;
            return;
        }
        if (!TapTile(first)) return;
        partner = second;
        nextLink = now + linkInterval;
        nextAction = now + secondTapDelay;
    }

    private void SecondTap(HandleGameplay board, float now)
    {
        var start = board.startItem!;
        var second = partner;
        partner = null;
        // The board may have changed since the first tap (or someone else picked); with no partner left
        // the pick is dropped by tapping it again, a wrong link as a player's would be.
        if (second == null || !second.CanLink(start)) second = FindPartner(board, start) ?? start;
        TapTile(second);
        // Look again soon, as a player does: a board the link left dead is seen before the game's own check
        // (a second after the link before this one) and a hint is asked first. The next link keeps its pace.
        nextAction = now + secondTapDelay;
    }

    /// <summary>Tiles still sliding would move under the taps.</summary>
    private static bool IsSettling(HandleGameplay board)
    {
        foreach (var tile in board.pairuItems)
        {
            var mover = tile.GetComponent<Moving>();
            if (mover != null && mover.enabled && mover.transform.position != mover.targetPos) return true;
        }
        return false;
    }

    private static PairuItem? FindPartner(HandleGameplay board, PairuItem start)
    {
        foreach (var tile in board.pairuItems)
            if (tile != start && tile.ID == start.ID && Tappable(tile) && tile.CanLink(start)) return tile;
        return null;
    }

    private static bool Tappable(PairuItem tile) => tile.enabled && !tile.IsRemoving;

    /// <summary>Taps the tile's centre if the tap would reach the tile there.</summary>
    public bool TapTile(PairuItem tile)
    {
        var button = tile.GetComponent<Button>();
        return button != null && TapAt(HandleGameplay.Flat(tile.transform.position), button);
    }

    /// <summary>Taps a button's centre if the tap would press that button.</summary>
    public bool TapButton(RectTransform rt)
    {
        var button = rt.gameObject.GetComponent<Button>();
        return button != null && TapAt(Centre(rt), button);
    }

    /// <summary>Whether a tap on the button's centre would press it now: it is shown and nothing covers it.</summary>
    public bool CanTap(RectTransform rt)
    {
        var button = rt.gameObject.GetComponent<Button>();
        return button != null && Presses(ScreenPoint(Centre(rt)), button);
    }

    private static Vector2 Centre(RectTransform rt)
    {
        var c = rt.worldCenter;
        return new Vector2(c.X, c.Y);
    }

    private static Vector2 ScreenPoint(Vector2 world) => Engine.Current.Mapping.WorldToScreen(world);

    private static bool Presses(Vector2 point, Button expected) =>
        ReferenceEquals(UiInput.ButtonAt(Engine.Current.DrawList, point), expected);

    private static bool TapAt(Vector2 world, Button expected)
    {
        var point = ScreenPoint(world);
        if (!Presses(point, expected)) return false;
        Engine.Current.Input.QueueTap(point);
        return true;
    }
}
