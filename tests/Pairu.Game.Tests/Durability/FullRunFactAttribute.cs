namespace Pairu.Game.Tests.Durability;

/// <summary>A test of many minutes, run only at the full size (PAIRU_FULL_RUN=1).</summary>
public sealed class FullRunFactAttribute : FactAttribute
{
    public FullRunFactAttribute()
    {
        if (!RunSize.Full) Skip = "a soak of many minutes: runs with PAIRU_FULL_RUN=1";
    }
}
