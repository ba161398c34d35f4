using System.Globalization;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>
/// A mode's button on the Classic or Arcade page, showing where the player stands in it: the level reached,
/// the best score, the stars earned over its levels, and a trophy once its last level was won (which stays
/// when the mode starts over from level 1). Read from the stored progress each time the page opens.
/// </summary>
public sealed class ModeCard : Behaviour
{
    /// <summary>The mode's name, the prefix of its stored keys.</summary>
    public string modeName = "";

    public int levels;

    public Text? progress;
    public Text? best;
    public Text? stars;
    public GameObject? completed;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var done = GlobalValue.Completed(modeName);
        var reach = Math.Clamp(GlobalValue.Reach(modeName), 1, Math.Max(1, levels));
        if (progress != null)
            progress.text = done && reach == 1 ? "Completed" : string.Create(CultureInfo.InvariantCulture, $"Level {reach} of {levels}");
        if (best != null) best.text = string.Create(CultureInfo.InvariantCulture, $"Best {GlobalValue.HighScore(modeName)}");
        if (stars != null) stars.text = string.Create(CultureInfo.InvariantCulture, $"{GlobalValue.StarsEarned(modeName, levels)}/{3 * levels}");
        completed?.SetActive(done);
    }
}
