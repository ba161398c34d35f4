namespace Pairu.Game.Board;

/// <summary>A board file that cannot be played; the message is the one line for the player.</summary>
public sealed class BoardFileException(string message) : Exception(message);
