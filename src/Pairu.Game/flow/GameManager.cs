using System.Collections;
using System.Numerics;
using Pairu.Game.Ads;
using Pairu.Game.Board;
using Pairu.Game.Effects;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;

namespace Pairu.Game.Flow;

/// <summary>
/// The one controller of a game in the play scene: its state, the counters every other part reads, the
/// listener broadcasts, saving progress and leaving the scene.
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>Seconds between a Home, Restart or Next press and the scene load (the loading overlay shows meanwhile).</summary>
    private const float LeaveDelay = 5f;

    /// <summary>The longest a scene load waits for a full-screen ad to close, should its network never say so.</summary>
    private const float LeaveAdWait = 60f;

    /// <summary>The game manager of the loaded play scene.</summary>
    public static GameManager? Instance => EngineSlot.Get<GameManager>();

    public GameState State { get; private set; }

    /// <summary>Seconds the combo meter allows between two links.</summary>
    public float comboTime = 2f;

    public int Combo { get; set; }

    /// <summary>The floating score text made for every removed tile.</summary>
    public Template? FloatingText;

    /// <summary>The HUD; floating texts are placed under it.</summary>
    public GUI_UI? menuManager;

    /// <summary>The mode's name, also the prefix of its stored keys.</summary>
    public string GameMode { get; set; } = "";

    public string Message { get; set; } = "";

    public int CurrentLevel { get; set; }

    public int TotalLevel { get; set; }

    public int SwapLeft { get; set; }

    public int HintLeft { get; set; }

    public int BestScore { get; set; }

    /// <summary>The stars the success panel lit for this level, kept with the level's save; 0 before.</summary>
    public int StarsShown { get; set; }

    /// <summary>The number of the board that opened: a stored level out of range opens the nearest.</summary>
    public int LevelShown => Math.Clamp(CurrentLevel, 1, Math.Max(1, TotalLevel));

    public int Score { get; set; }

    /// <summary>The board's time limit in seconds.</summary>
    public float Timer { get; set; }

    /// <summary>True while the player may play and the clock runs.</summary>
    public bool isPlaying;

    /// <summary>Elapsed play time in seconds, counted against <see cref="Timer"/>.</summary>
    public float time;

    // Play time of the level from Play on, which unlike the clock neither a removal in Time Challenge nor
    // extra time sets back: the level's clear time.
    private float playedSeconds;

    private bool levelSaved;

    /// <summary>
    /// Play goes on: the player may play and nothing covers the board. The clock, the automatic hint and the
    /// dead-board verdict all go by it, so a panel or an ad over the board holds all three at once.
    /// </summary>
    public bool PlayRuns => isPlaying && !BoardCover.IsCovered();

    /// <summary>The listeners collected by the last <see cref="StartGame"/>.</summary>
    public List<IListener> listeners = new();

    protected override void Awake()
    {
        App.vSyncCount = 0;
        App.targetFrameRate = 999;
        EngineSlot.Set(this);
    }

    protected override void Start()
    {
        Combo = 0;
        menuManager = GameObject.FindObjectOfType<GUI_UI>();
    }

    protected override void FixedUpdate()
    {
        if (PlayRuns)
        {
            time += GameTime.deltaTime;
            playedSeconds += GameTime.deltaTime;
        }
        if (Score > BestScore) BestScore = Score;
    }

    public void StartGame()
    {
        State = GameState.Playing;
        listeners = new List<IListener>(GameObject.FindObjectsOfType<IListener>());
        RunRecorder.Current?.OnPlay(Score);
        foreach (var listener in listeners)
        {
            isPlaying = true;
            listener.IPlay();
        }
    }

    public void Success()
    {
        State = GameState.GameSuccess;
        RunRecorder.Current?.OnSuccess(Score);
        Statistics.Current.OnClear(GameMode, playedSeconds);
        Broadcast(Event.Success);
        SoundManager.PlaySfx(SoundManager.instance?.winning);
        if (GlobalValue.isMusic) SoundManager.MusicVolume = 0.15f;
    }

    /// <summary>
    /// The pause button's toggle: the panels' pause handler resumes through <see cref="UnPause"/>. It works
    /// only in play or in pause: before Play, after a win or after a game over, the HUD's button is still
    /// up, and a press there would otherwise resume a game that has ended.
    /// </summary>
    public void Pause()
    {
        if (State is not (GameState.Playing or GameState.Pause)) return;
        State = GameState.Pause;
        Broadcast(Event.Pause);
    }

    public void UnPause()
    {
        State = GameState.Playing;
        Broadcast(Event.UnPause);
    }

    /// <summary>
    /// No pair on the board can be linked: offer a reshuffle while swaps remain and a deal can mend the
    /// board, else the game is lost and the mode starts over. A verdict reached outside play, or on a board
    /// already cleared, is stale and ignored, since losing here wipes the stored progress.
    /// </summary>
    public void CantLink()
    {
        if (State != GameState.Playing) return;
        var board = HandleGameplay.Instance;
        if (board != null && board.pairuItems.Count == 0) return;
        RunRecorder.Current?.OnCantLink();
        var menu = MenuManager.Instance;
        // With no picture twice on the board every deal is as dead as this one: a reshuffle would only cost swaps.
        if (SwapLeft >= 1 && (board == null || board.CanBeMended()))
        {
            if (menu != null) menu.ShowCantLinkBoard();
            return;
        }
        if (menu != null) menu.ShowRunOutOfSwap();
        RunRecorder.Current?.OnGameOver(Score);
        Broadcast(Event.GameOver);
        GlobalValue.ResetMode(GameMode);
        isPlaying = false;
        State = GameState.GameOver;
        SoundManager.PlaySfx(SoundManager.instance?.gameover);
    }

    /// <summary>Time ran out. Unlike a lost board this keeps the stored level and score.</summary>
    public void OutOfTime()
    {
        isPlaying = false;
        State = GameState.GameOver;
        RunRecorder.Current?.OnTimeout(Score);
        var menu = MenuManager.Instance;
        if (menu != null) menu.ShowRunOutOfTime();
        Broadcast(Event.GameOver);
        SoundManager.PlaySfx(SoundManager.instance?.gameover);
    }

    /// <summary>A failed pick. Only the No Mistake mode punishes it.</summary>
    public void WrongLink()
    {
        RunRecorder.Current?.OnWrongLink();
        var board = HandleGameplay.Instance;
        if (board == null || board.Mode != Pairu.Game.Flow.GameMode.NoMistake) return;
        var menu = MenuManager.Instance;
        if (menu != null) menu.ShowRunOutOfSwap();
    }

    /// <summary>Stores the mode's progress after a won level; the last level sends the mode back to level 1.</summary>
    public void SaveLevel()
    {
        // Once a level: leaving the panel and the run ending after it must not count the clear twice.
        if (levelSaved) return;
        levelSaved = true;
        GameObject.FindObjectOfType<GUI_Success>()?.PayReward();
        if (CurrentLevel < TotalLevel)
        {
            GlobalValue.Reach(GameMode, CurrentLevel + 1);
        }
        else
        {
            Log.Write("Complete this Mode");
            GlobalValue.ResetMode(GameMode);
            GlobalValue.Completed(GameMode, true);
        }
        GlobalValue.CurrentScore(GameMode, Score);
        if (Score >= BestScore) GlobalValue.HighScore(GameMode, Score);
        GlobalValue.Stars(GameMode, LevelShown, StarsShown);
        SaveHelpers();
    }

    /// <summary>The run is ending: a level cleared but not yet left is kept as if Next had been pressed.</summary>
    public void EndRun()
    {
        if (State == GameState.GameSuccess) SaveLevel();
    }

    public void Home()
    {
        if (State == GameState.GameSuccess) SaveLevel();
        SaveHelpers();
        RunRecorder.Current?.OnLeave(Score);
        StartCoroutine(LoadHome());
    }

    /// <summary>Plays the same level again, from the score the mode had stored at its start.</summary>
    public void Restart()
    {
        SaveHelpers();
        RunRecorder.Current?.OnLeave(Score);
        StartCoroutine(ReloadScene());
    }

    public void Next()
    {
        SaveLevel();
        Restart();
    }

    /// <summary>Clears every stored key; the restart then stores this mode's hints and swaps again.</summary>
    public void DeleteAll()
    {
        StoredSettings.DeleteAll();
        Statistics.Current.Forget();
        Restart();
    }

    /// <summary>Scores one removed tile by the combo and floats its points up from where it was.</summary>
    public void ShowFloatingText(string? text, Vector2 position, Color color)
    {
        var points = Combo * 5 + 5;
        // A score read from a damaged settings file may sit near the top of the range; it stops there
        // rather than wrapping round to a negative one.
        Score = Score > int.MaxValue - points ? int.MaxValue : Score + points;
        RunRecorder.Current?.OnScore(Score);
        if (FloatingText is null || menuManager == null) return;
        var floating = Instantiate(FloatingText, menuManager.transform);
        floating.transform.position = new Vector3(position.X, position.Y, 0f);
        var label = floating.GetComponent<Pairu.Game.Flow.FloatingText>();
        if (label != null) label.SetText(text ?? "+" + points, color);
    }

    // Every save of the mode's progress takes the statistics counted since the last along.
    private void SaveHelpers()
    {
        GlobalValue.HINT(GameMode, HintLeft);
        GlobalValue.SWAP(GameMode, SwapLeft);
        Statistics.Current.Store();
    }

    private static IEnumerator LoadHome()
    {
        yield return new WaitForSeconds(LeaveDelay);
        yield return AdClosed();
        Engine.Current.Scenes.LoadSceneAsync(HomeMenu.FittingHome);
    }

    private static IEnumerator ReloadScene()
    {
        yield return new WaitForSeconds(LeaveDelay);
        yield return AdClosed();
        var scenes = Engine.Current.Scenes;
        scenes.LoadSceneAsync(scenes.activeBuildIndex);
    }

    // The ad opened on the way out (over the loading overlay) is seen to its end before the next scene comes.
    private static WaitUntil AdClosed()
    {
        var giveUp = GameTime.time + LeaveAdWait;
        return new WaitUntil(() => AdController.instance is not { isShowingFullScreen: true } || GameTime.time >= giveUp);
    }

    /// <summary>Sends one event to every collected listener. The list stays as it is during a broadcast, so one may nest in another.</summary>
    private void Broadcast(Event e)
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            if (listener is EngineObject o && o.IsDestroyed) continue;
            switch (e)
            {
                case Event.Success: listener.ISuccess(); break;
                case Event.Pause: listener.IPause(); break;
                case Event.UnPause: listener.IUnPause(); break;
                case Event.GameOver: listener.IGameOver(); break;
            }
        }
    }

    private enum Event
    {
        Success,
        Pause,
        UnPause,
        GameOver,
    }
}
