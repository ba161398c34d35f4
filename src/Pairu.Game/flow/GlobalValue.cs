using Pairu.Platform.Services;

namespace Pairu.Game.Flow;

/// <summary>
/// Values that outlive a scene (the chosen mode and the two sound switches, for the whole run) and the
/// accessors of every progress key. A progress key is the mode's name followed directly by its suffix.
/// </summary>
public static class GlobalValue
{
    private const string ReachKey = "Reach";
    private const string CurrentScoreKey = "CurrentScore";
    private const string HighScoreKey = "HighScore";
    private const string HintKey = "HINT";
    private const string SwapKey = "SWAP";
    private const string WatchVideoAdsKey = "isWatchVideoAds";

    // Beside the keys above: the best stars of each level (the level's number follows) and the mark of a
    // mode whose last level was won, which stays when its stored level goes back to 1.
    private const string StarsKey = "Stars";
    private const string CompletedKey = "Completed";

    public static GameMode gameMode
    {
        get => Run.gameMode;
        set => Run.gameMode = value;
    }

    public static bool isSound
    {
        get => Run.isSound;
        set => Run.isSound = value;
    }

    public static bool isMusic
    {
        get => Run.isMusic;
        set => Run.isMusic = value;
    }

    public static void Mode(GameMode mode) => gameMode = mode;

    public static int Reach(string name) => StoredSettings.GetInt(name + ReachKey, 1);

    /// <summary>Stores the level to play next; going back to level 1 also clears the video-reward mark.</summary>
    public static void Reach(string name, int level)
    {
        if (level == 1) isWatchVideoAds = false;
        StoredSettings.SetInt(name + ReachKey, level);
    }

    public static int CurrentScore(string name) => StoredSettings.GetInt(name + CurrentScoreKey, 0);

    public static void CurrentScore(string name, int score) => StoredSettings.SetInt(name + CurrentScoreKey, score);

    public static int HighScore(string name) => StoredSettings.GetInt(name + HighScoreKey, 0);

    public static void HighScore(string name, int score) => StoredSettings.SetInt(name + HighScoreKey, score);

    public static int HINT(string name) => StoredSettings.GetInt(name + HintKey, 0);

    public static void HINT(string name, int hint) => StoredSettings.SetInt(name + HintKey, hint);

    public static int SWAP(string name) => StoredSettings.GetInt(name + SwapKey, 0);

    /// <summary>
    /// The hints and swaps stored with the mode's level; where a file has none (damaged, or made by hand), the
    /// counts given, not none: a later level opened with no swaps would be lost at its first dead board.
    /// </summary>
    public static (int Hints, int Swaps) CountersOr(string name, int hints, int swaps) =>
        (StoredSettings.GetInt(name + HintKey, hints), StoredSettings.GetInt(name + SwapKey, swaps));

    public static void SWAP(string name, int swap) => StoredSettings.SetInt(name + SwapKey, swap);

    /// <summary>The most stars a level of the mode has been cleared with, 0 before its first clear.</summary>
    public static int Stars(string name, int level) => Math.Clamp(StoredSettings.GetInt(name + StarsKey + level, 0), 0, 3);

    /// <summary>Keeps the stars a clear of the level earned when they beat its best.</summary>
    public static void Stars(string name, int level, int stars)
    {
        if (stars > Stars(name, level)) StoredSettings.SetInt(name + StarsKey + level, stars);
    }

    /// <summary>The stars of the mode's first <paramref name="levels"/> levels, added up.</summary>
    public static int StarsEarned(string name, int levels)
    {
        var sum = 0;
        for (var level = 1; level <= levels; level++) sum += Stars(name, level);
        return sum;
    }

    /// <summary>Whether the mode's last level has ever been won.</summary>
    public static bool Completed(string name) => StoredSettings.GetInt(name + CompletedKey, 0) == 1;

    public static void Completed(string name, bool completed) => StoredSettings.SetInt(name + CompletedKey, completed ? 1 : 0);

    /// <summary>Back to level 1 with no running score.</summary>
    public static void ResetMode(string name)
    {
        Reach(name, 1);
        CurrentScore(name, 0);
    }

    /// <summary>Whether a rewarded video has paid out in the current mode (the game manager's mode).</summary>
    public static bool isWatchVideoAds
    {
        get => StoredSettings.GetInt(CurrentMode + WatchVideoAdsKey, 0) == 1;
        set => StoredSettings.SetInt(CurrentMode + WatchVideoAdsKey, value ? 1 : 0);
    }

    private static string CurrentMode => GameManager.Instance?.GameMode ?? "";

    private static RunValues Run
    {
        get
        {
            var run = EngineSlot.Get<RunValues>();
            if (run is null)
            {
                run = new RunValues();
                EngineSlot.Set(run);
            }
            return run;
        }
    }

    /// <summary>The in-memory values of one run; every launch starts with Classic Easy, sound and music on.</summary>
    private sealed class RunValues
    {
        public GameMode gameMode = GameMode.ClassicEasy;
        public bool isSound = true;
        public bool isMusic = true;
    }
}
