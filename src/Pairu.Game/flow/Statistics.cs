using Pairu.Platform.Services;

namespace Pairu.Game.Flow;

/// <summary>
/// What the player has done over all their games: levels cleared, the best combo, the fastest clear of each
/// mode, links made, hints and swaps used. Counted in memory as play goes and written to the stored settings
/// whenever the game saves (a level won, left or restarted) and when the run ends, never once per link. It
/// belongs to the engine, so it outlives scene loads; it reads the stored values when first asked for.
/// </summary>
public sealed class Statistics
{
    private const string LevelsClearedKey = "LevelsCleared";
    private const string BestComboKey = "BestCombo";
    private const string LinksMadeKey = "LinksMade";
    private const string HintsUsedKey = "HintsUsed";
    private const string SwapsUsedKey = "SwapsUsed";

    /// <summary>Follows a mode's name: its fastest clear in whole seconds, 0 before the first.</summary>
    private const string FastestClearKey = "FastestClear";

    private readonly Dictionary<string, int> fastest = new();

    private Statistics() => Load();

    /// <summary>The statistics of the running game.</summary>
    public static Statistics Current
    {
        get
        {
            var statistics = EngineSlot.Get<Statistics>();
            if (statistics is null)
            {
                statistics = new Statistics();
                EngineSlot.Set(statistics);
            }
            return statistics;
        }
    }

    public int LevelsCleared { get; private set; }

    public int BestCombo { get; private set; }

    public int LinksMade { get; private set; }

    public int HintsUsed { get; private set; }

    public int SwapsUsed { get; private set; }

    /// <summary>The fastest clear of a level of the mode, in whole seconds; 0 when none was cleared yet.</summary>
    public int FastestClear(string mode)
    {
        if (!fastest.TryGetValue(mode, out var seconds)) fastest[mode] = seconds = Count(mode + FastestClearKey);
        return seconds;
    }

    public void OnLink() => LinksMade = Raised(LinksMade);

    public void OnCombo(int combo) => BestCombo = Math.Max(BestCombo, combo);

    public void OnHint() => HintsUsed = Raised(HintsUsed);

    public void OnSwap() => SwapsUsed = Raised(SwapsUsed);

    /// <summary>A level of the mode was cleared after this many seconds of play.</summary>
    public void OnClear(string mode, float seconds)
    {
        LevelsCleared = Raised(LevelsCleared);
        // A clear under half a second still took some time: it shows as one.
        var whole = Math.Max(1, (int)MathF.Round(Math.Min(seconds, int.MaxValue / 2)));
        var best = FastestClear(mode);
        if (best <= 0 || whole < best) fastest[mode] = whole;
    }

    /// <summary>Writes every count to the stored settings.</summary>
    public void Store()
    {
        StoredSettings.SetInt(LevelsClearedKey, LevelsCleared);
        StoredSettings.SetInt(BestComboKey, BestCombo);
        StoredSettings.SetInt(LinksMadeKey, LinksMade);
        StoredSettings.SetInt(HintsUsedKey, HintsUsed);
        StoredSettings.SetInt(SwapsUsedKey, SwapsUsed);
        foreach (var (mode, seconds) in fastest)
            if (seconds > 0) StoredSettings.SetInt(mode + FastestClearKey, seconds);
    }

    /// <summary>The stored settings were erased: forget the counts too, so that no later save writes them back.</summary>
    public void Forget()
    {
        fastest.Clear();
        Load();
    }

    private void Load()
    {
        LevelsCleared = Count(LevelsClearedKey);
        BestCombo = Count(BestComboKey);
        LinksMade = Count(LinksMadeKey);
        HintsUsed = Count(HintsUsedKey);
        SwapsUsed = Count(SwapsUsedKey);
    }

    private static int Count(string key) => Math.Max(0, StoredSettings.GetInt(key, 0));

    // A count read from a damaged settings file may sit at the top of the range; it stays there.
    private static int Raised(int count) => count == int.MaxValue ? count : count + 1;
}
