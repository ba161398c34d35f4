namespace Pairu.Game.Scenes;

/// <summary>Every playable mode, in the order the mode manager holds them.</summary>
public static class ModeTables
{
    public static readonly IReadOnlyList<ModeTable> All =
    [
        ClassicEasyLevels.Table,
        ClassicMediumLevels.Table,
        ClassicHardLevels.Table,
        NoMistakeLevels.Table,
        ExplosionLevels.Table,
        TimeChallengeLevels.Table,
    ];
}
