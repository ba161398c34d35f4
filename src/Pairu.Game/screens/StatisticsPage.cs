using System.Globalization;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>The statistics page of the home menu: the player's counts, filled in each time the page opens.</summary>
public sealed class StatisticsPage : Behaviour
{
    public Text? levelsCleared;
    public Text? bestCombo;
    public Text? linksMade;
    public Text? hintsUsed;
    public Text? swapsUsed;

    /// <summary>The modes whose fastest clears are shown, by name, and where each is shown.</summary>
    public string[] modes = [];
    public Text?[] fastest = [];

    protected override void OnEnable()
    {
        var statistics = Statistics.Current;
        Write(levelsCleared, statistics.LevelsCleared);
        Write(bestCombo, statistics.BestCombo);
        Write(linksMade, statistics.LinksMade);
        Write(hintsUsed, statistics.HintsUsed);
        Write(swapsUsed, statistics.SwapsUsed);
        for (var i = 0; i < modes.Length && i < fastest.Length; i++)
            if (fastest[i] is { } text) text.text = Clock(statistics.FastestClear(modes[i]));
    }

    private static void Write(Text? text, int count)
    {
        if (text != null) text.text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Minutes and seconds, or a dash before the first clear.</summary>
    public static string Clock(int seconds) =>
        seconds <= 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
}
