using Pairu.Platform.Services;

namespace Pairu.Desktop.Tests.Durability;

/// <summary>The five keys a won level stores for its mode, as one value; a key never stored is null.</summary>
internal sealed record ModeSave(int? Reach, int? CurrentScore, int? HighScore, int? Hint, int? Swap)
{
    public static ModeSave None { get; } = new(null, null, null, null, null);

    public static ModeSave Of(ISettings settings, string mode) => new(
        Read(settings, mode + "Reach"),
        Read(settings, mode + "CurrentScore"),
        Read(settings, mode + "HighScore"),
        Read(settings, mode + "HINT"),
        Read(settings, mode + "SWAP"));

    public override string ToString() =>
        this == None ? "nothing saved" : $"Reach {Reach}, CurrentScore {CurrentScore}, HighScore {HighScore}, HINT {Hint}, SWAP {Swap}";

    private static int? Read(ISettings settings, string key) => settings.HasKey(key) ? settings.GetInt(key) : null;
}
