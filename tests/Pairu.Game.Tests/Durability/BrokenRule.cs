namespace Pairu.Game.Tests.Durability;

/// <summary>A rule of the game that random play saw broken; the message says which and where.</summary>
internal sealed class BrokenRule(string message) : Exception(message);
