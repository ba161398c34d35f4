namespace Pairu.Game.Tests.Durability;

/// <summary>What goes wrong at the chosen step of a save.</summary>
public enum DiskFault
{
    /// <summary>The step fails with an error (a full disk, a vanished folder); the game goes on.</summary>
    Error,

    /// <summary>The step is done, then the power goes.</summary>
    PowerCutAfter,

    /// <summary>The power goes in the middle of the step: a write leaves half its bytes.</summary>
    PowerCutDuring,
}
