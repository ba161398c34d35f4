/*
 * Plays one generated game: it builds a headless host from a setup, then turns each event into
 * taps, key presses, passing time, resizes or scene loads. Apply is the entry point and hands an
 * event to a helper, which picks its target from what exists at that moment by taking the event's
 * number modulo the count of candidates. The model and the rules look on from the host's frame
 * events, so a broken rule comes out of Apply as an exception. Disposing the driver disposes the
 * host.
 */
using System.Numerics;
using Pairu.Platform.Ads;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// The real game on a headless host, driven by random events through the player's own input: taps on
/// screen points, key presses, the passing of time, screen changes. The model watches every frame.
/// </summary>
internal sealed class PlayDriver : IDisposable
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GameMode[] Modes = Enum.GetValues<GameMode>();
    private static readonly string[] Scenes = [PlayScene.Name, "HomeP", "HomeL", LoadingScene.Name];

    private readonly HeadlessHost host;
    private readonly List<Button> buttons = new();

    public PlayDriver(PlaySetup setup)
    {
        var settings = new MemorySettings();
        Rules = new FairPlayRules(settings);
        settings.SetString(AdStandIns.SettingKey, AdStandIns.NameOf(setup.Ads));
        var (width, height) = PlaySetup.Screens[setup.Screen];
        host = new HeadlessHost(
            new PairuGame(setup.Mode.ToString(), setup.BoardFile),
            new HeadlessOptions { Seed = setup.Seed, Width = width, Height = height, Settings = settings });
        // The model goes first because its Observe advances Frames, and the rules are then given
        // the number of the frame that has just ended.
        host.Loop.FrameEnded += Model.Observe;
        host.Loop.FrameEnded += () => Rules.Observe(Model.Frames);
        // A probe belongs to the scene it was placed in, so each load needs a new one; the direct
        // call below covers the scene that is up before this subscription can hear of it.
        host.Engine.SceneWasLoaded += _ => StateProbe.Place(Model.Look);
        StateProbe.Place(Model.Look);
    }

    public PlayModel Model { get; } = new();

    public FairPlayRules Rules { get; }

    /// <summary>The game's last debug lines, which say what was on screen and pressed before a broken rule.</summary>
    public string LastLogLines(int n) => string.Join('\n', host.LogLines.Skip(Math.Max(0, host.LogLines.Count - n)));

    public void Apply(PlayEvent e)
    {
        // The helpers reach the game through statics such as GameManager.Instance and
        // GameObject.Find, which name no host, so this driver's engine has to be the current one
        // first.
        host.Engine.MakeCurrent();
        switch (e.Kind)
        {
            case PlayEventKind.TapTile: TapTile(e.A); break;
            case PlayEventKind.LinkPair: LinkPair(e.A); break;
            case PlayEventKind.Mislink: Mislink(e.A); break;
            // The wait is 1 to 45 frames: a B of 100 gives 1 + 10 = 11.
            case PlayEventKind.LinkSoon: host.Step(1 + e.B % 45); LinkPair(e.A); break;
            case PlayEventKind.LinkAtTimeout: LinkAtTimeout(e.A, e.B); break;
            case PlayEventKind.LoseFocus: LoseFocus(e.A); break;
            case PlayEventKind.Answer: host.PressKey(Key.Enter); break;
            // Dividing by 9999, the largest number an event carries, spreads the taps from one
            // edge of the screen to the other.
            case PlayEventKind.TapPoint: host.Tap(new Vector2(host.Engine.Screen.width * (e.A / 9999f), host.Engine.Screen.height * (e.B / 9999f))); break;
            case PlayEventKind.PressButton: PressButton(e.A); break;
            case PlayEventKind.PressKey: host.PressKey(Keys[e.A % Keys.Length]); break;
            case PlayEventKind.Pause: TapNamed("PauseButton"); break;
            case PlayEventKind.Hint: TapNamed("HintButton"); break;
            case PlayEventKind.Reshuffle: TapNamed("SwapButton"); break;
            case PlayEventKind.Wait: host.Step(1 + e.A % 150); break;
            case PlayEventKind.Resize: Resize(e.A); break;
            case PlayEventKind.ChangeScene: ChangeScene(e.A, e.B); break;
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Empty in a scene without a board, so callers must check the count before they take a modulo
    /// by it.
    /// </summary>
    private static IReadOnlyList<PairuItem> Tiles => HandleGameplay.Instance is { } board ? board.pairuItems : [];

    private void TapTile(int pick)
    {
        var tiles = Tiles;
        if (tiles.Count == 0)
        {
            host.Step();
            return;
        }
        host.Tap(ScreenPointOf(tiles[pick % tiles.Count]));
    }

    /// <summary>Taps a pair the path finder would link (the <paramref name="pick"/>-th found), else one tile.</summary>
    private void LinkPair(int pick)
    {
        var tiles = new List<PairuItem>(Tiles);
        var n = tiles.Count;
        for (var k = 0; k < n; k++)
        {
            // The search starts at the picked tile and wraps round: with 8 tiles and a pick of 13
            // it tries 5, 6, 7, then 0 to 4.
            var first = tiles[(pick + k) % n];
            if (!first.enabled) continue;
            foreach (var second in tiles)
            {
                if (!second.enabled || !second.CanLink(first)) continue;
                host.Tap(ScreenPointOf(first));
                // The first tap may change the board, so the second tile is checked again before
                // its position is read.
                if (second != null) host.Tap(ScreenPointOf(second));
                return;
            }
        }
        TapTile(pick);
    }

    private void Mislink(int pick)
    {
        var tiles = new List<PairuItem>(Tiles);
        for (var k = 0; k < tiles.Count; k++)
        {
            var first = tiles[(pick + k) % tiles.Count];
            foreach (var second in tiles)
            {
                // What passes is two enabled tiles with different pictures, or with the same
                // picture and no link between them. When no such pair exists, the method falls
                // back to one tap.
                if (second == first || !first.enabled || !second.enabled || (second.ID == first.ID && second.CanLink(first))) continue;
                host.Tap(ScreenPointOf(first));
                host.Tap(ScreenPointOf(second));
                return;
            }
        }
        TapTile(pick);
    }

    /// <summary>
    /// Runs the clock of a level in play to <paramref name="before"/> hundredths of a second short of its
    /// end (waiting out what is left when that is short, else moving the clock on as a long wait would),
    /// then links a pair.
    /// </summary>
    private void LinkAtTimeout(int pick, int before)
    {
        if (GameManager.Instance is { State: GameState.Playing, PlayRuns: true } game)
        {
            // With a Timer of 60 and a before of 250, the target is 60 - 0.5 = 59.5; a clock at 20
            // then jumps to 54.5, and the last five seconds are really played.
            var at = game.Timer - before % 100 / 100f;
            if (at - game.time > 5f) game.time = at - 5f;
            // The wait also ends if the level stops running or another manager takes over; the
            // link is tried whatever ended it.
            host.RunUntil(() => GameManager.Instance != game || !game.PlayRuns || game.time >= at, 6f);
        }
        LinkPair(pick);
    }

    private void LoseFocus(int frames)
    {
        host.Engine.App.SetFocus(false);
        host.Step(1 + frames % 100);
        host.Engine.App.SetFocus(true);
        host.Step();
    }

    private void PressButton(int pick)
    {
        buttons.Clear();
        foreach (var button in GameObject.FindObjectsOfType<Button>())
        {
            // Tiles that carry a button are left out, since the tile events already cover them.
            if (button.isActiveAndEnabled && button.interactable && button.transform is RectTransform && button.GetComponent<PairuItem>() == null)
                buttons.Add(button);
        }
        if (buttons.Count == 0)
        {
            host.Step();
            return;
        }
        host.Tap(host.ScreenPointOf((RectTransform)buttons[pick % buttons.Count].transform));
    }

    private void TapNamed(string name)
    {
        // A name that is missing, inactive or without a RectTransform costs one frame instead of a
        // tap.
        if (GameObject.Find(name) is { activeInHierarchy: true, transform: RectTransform rt }) host.Tap(host.ScreenPointOf(rt));
        else host.Step();
    }

    private void Resize(int pick)
    {
        var (width, height) = PlaySetup.Screens[pick % PlaySetup.Screens.Length];
        host.Resize(width, height);
        host.Step();
    }

    /// <summary>Another scene, or the play scene of a mode chosen as the home menu chooses one.</summary>
    private void ChangeScene(int pick, int mode)
    {
        var scene = Scenes[pick % Scenes.Length];
        // The mode is set before the load so that it is in place when the play scene is built; for
        // other scenes the second number goes unused.
        if (scene == PlayScene.Name) GlobalValue.Mode(Modes[mode % Modes.Length]);
        host.Engine.Scenes.LoadScene(scene);
        host.Step();
    }

    private Vector2 ScreenPointOf(PairuItem tile) => host.ScreenPointOf(tile.gameObject.rectTransform);
}
