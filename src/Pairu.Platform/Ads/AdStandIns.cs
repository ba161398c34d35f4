using Pairu.Platform.Core;

namespace Pairu.Platform.Ads;

/// <summary>
/// Chooses how the stand-in ad networks behave and puts them in place. The mode comes from the run's
/// override (the desktop's <c>--ads</c>, never stored) over the stored setting "ads", else fill.
/// </summary>
public static class AdStandIns
{
    public const string SettingKey = "ads";

    /// <summary>The names the option and the setting take, in the order of <see cref="AdStandInMode"/>.</summary>
    public static readonly IReadOnlyList<string> ModeNames = ["fill", "nofill", "failshow", "skip"];

    public static bool TryParse(string? name, out AdStandInMode mode)
    {
        for (var i = 0; i < ModeNames.Count; i++)
        {
            if (!string.Equals(ModeNames[i], name, StringComparison.Ordinal)) continue;
            mode = (AdStandInMode)i;
            return true;
        }
        mode = AdStandInMode.Fill;
        return false;
    }

    public static string NameOf(AdStandInMode mode) => ModeNames[(int)mode];

    /// <summary>Sets the mode for this run only; it wins over the stored setting.</summary>
    public static void Configure(Engine engine, AdStandInMode mode) => engine.Extras.Add(new RunMode(mode));

    /// <summary>The mode in force now; an unknown stored name counts as fill.</summary>
    public static AdStandInMode ModeOf(Engine engine)
    {
        if (engine.Extras.Get<RunMode>() is { } run) return run.mode;
        return TryParse(engine.Settings.GetString(SettingKey, ModeNames[0]), out var stored) ? stored : AdStandInMode.Fill;
    }

    /// <summary>Registers the stand-in networks for any kind that has no network yet.</summary>
    public static void Install(Engine engine)
    {
        var display = engine.Extras.Get<IDisplayAdNetwork>();
        var video = engine.Extras.Get<IVideoAdNetwork>();
        if (display is not null && video is not null) return;
        var stage = AdStage.Create(engine);
        engine.Extras.Add(stage);
        if (display is null) engine.Extras.Add<IDisplayAdNetwork>(new StandInDisplayNetwork(stage));
        if (video is null) engine.Extras.Add<IVideoAdNetwork>(new StandInVideoNetwork(stage));
    }

    private sealed record RunMode(AdStandInMode mode);
}
