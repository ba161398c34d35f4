namespace Pairu.Game.Flow;

/// <summary>The modes of play. No menu chooses <see cref="Gravity"/>: gravity is a property of single boards.</summary>
public enum GameMode
{
    ClassicEasy = 0,
    ClassicMedium = 1,
    ClassicHard = 2,
    Gravity = 3,
    Explosion = 4,
    TimeChallenge = 5,
    NoMistake = 6,
}
