namespace Pairu.Platform.Services;

/// <summary>How the system draws the pointer over the game.</summary>
public enum PointerShape
{
    Arrow,

    /// <summary>Over something a click acts on.</summary>
    Hand,
}
