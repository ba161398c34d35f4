namespace Pairu.Game.Tests.Durability;

/// <summary>Tests that measure the whole process (its managed memory) run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "alone";
}
