using Pairu.Game.Board;
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>
/// The play screen's head-up display: level, score, counters and the clock, refreshed every step, and the
/// one place that notices the time running out.
/// </summary>
public sealed class GUI_UI : Behaviour, IListener
{
    /// <summary>The Time Challenge mode's name; its clock never offers extra time.</summary>
    public const string TimeChallengeName = "Arcade TimeChallenge";

    private const string LevelPrefix = "Level\n ";

    // Zeros that pad a score to nine digits, indexed by the number of digits it has.
    private static readonly string[] ScorePrefixes =
        ["", "00000000", "0000000", "000000", "00000", "0000", "000", "00", "0", ""];

    public Text? level;
    public Text? bestScore;
    public Text? score;
    public Text? hint;
    public Text? hintsPause;
    public Text? swap;
    public Text? swapPause;
    public Image? timerBar;
    public Text? timer;
    private float time;

    /// <summary>The HUD of the current play scene.</summary>
    public static GUI_UI? instance => EngineSlot.Get<GUI_UI>();

    public GameObject? Combo;
    public GameObject? AddTimeMenu;
    public bool buyTimed;

    protected override void Start()
    {
        Combo?.SetActive(false);
        if (timer != null) timer.text = "---";
        EngineSlot.Set(this);
    }

    protected override void FixedUpdate()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;

        level?.SetNumber(LevelPrefix, gm.CurrentLevel);
        ScoreDisplay();
        hintsPause?.SetNumber(gm.HintLeft);
        hint?.SetNumber(gm.HintLeft);
        swapPause?.SetNumber(gm.SwapLeft);
        swap?.SetNumber(gm.SwapLeft);

        // A lapsed meter would read 0, and one left from a finished level would sit under its panel.
        if (Combo != null && Combo.activeSelf && (gm.Combo <= 0 || gm.State is GameState.GameSuccess or GameState.GameOver))
            Combo.SetActive(false);

        if (gm.State != GameState.Playing) return;
        time = gm.time;
        if (time <= 0f) return;

        if (timerBar != null) timerBar.fillAmount = Math.Clamp(1f - time / gm.Timer, 0f, 1f);
        var remaining = (int)MathF.Round(gm.Timer - time, MidpointRounding.ToEven);
        var showCombo = gm.Combo > 1;
        if (Combo != null && Combo.activeSelf != showCombo) Combo.SetActive(showCombo);

        if (remaining >= 0)
        {
            // Under a panel or an ad the clock stands, and its warning with it.
            var sound = SoundManager.instance;
            if (sound != null && !BoardCover.IsCovered()) sound.TimerSound(remaining, 3);
            timer?.SetNumber(remaining);
        }
        else if (buyTimed || gm.GameMode == TimeChallengeName)
        {
            gm.OutOfTime();
        }
        else
        {
            AddTimeMenu?.SetActive(true);
        }
    }

    /// <summary>Writes the score and best score padded to nine digits by the score's own length.</summary>
    public void ScoreDisplay()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.Score > 999999999) return;
        var prefix = ScorePrefixes[DigitCount(gm.Score)];
        score?.SetNumber(prefix, gm.Score);
        bestScore?.SetNumber(prefix, gm.BestScore);
    }

    // Anything up to 9 (negatives included) counts as one digit.
    private static int DigitCount(int value)
    {
        var digits = 1;
        for (var limit = 9L; value > limit; limit = limit * 10 + 9) digits++;
        return digits;
    }

    /// <summary>The Hint button: a hint while playing, or the hints video offer when none is left.</summary>
    public void Hint()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (gm.HintLeft <= 0)
        {
            MenuManager.Instance?.ShowVideoAdsHints();
            gm.isPlaying = false;
            return;
        }
        if (!gm.isPlaying) return;
        var board = HandleGameplay.Instance;
        if (board != null)
        {
            var helped = board.CheckHint();
            DropStartTile(board);
            // A board that no deal can mend shows no hint, and the player keeps it.
            if (!helped) return;
        }
        if (gm.HintLeft > 0) gm.HintLeft--;
        RunRecorder.Current?.OnHint();
        Statistics.Current.OnHint();
    }

    /// <summary>The Swap button: a paid reshuffle while playing, or the swaps video offer when none is left. A swap is spent only on a deal.</summary>
    public void Swap()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (gm.SwapLeft <= 0)
        {
            MenuManager.Instance?.ShowVideoAdsPanel();
            gm.isPlaying = false;
            return;
        }
        if (!gm.isPlaying) return;
        var board = HandleGameplay.Instance;
        if (board != null)
        {
            var dealt = board.Swap();
            DropStartTile(board);
            // A board that no deal can mend keeps its tiles, and the player keeps the swap.
            if (!dealt) return;
        }
        if (gm.SwapLeft > 0) gm.SwapLeft--;
        RunRecorder.Current?.OnSwap();
        Statistics.Current.OnSwap();
    }

    private static void DropStartTile(HandleGameplay board)
    {
        if (board.startItem == null) return;
        board.startItem.UnPicked();
        board.startItem = null;
    }

    public void IPlay() { }

    public void ISuccess() { }

    public void IPause() { }

    public void IUnPause() { }

    public void IGameOver() { }
}
