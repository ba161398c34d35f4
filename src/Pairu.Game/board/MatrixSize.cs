namespace Pairu.Game.Board;

/// <summary>Which grid a board builds: its own rows and columns, or one of the three fixed sizes.</summary>
public enum MatrixSize
{
    Custom = 0,
    Large = 1,
    Medium = 2,
    Small = 3,
}
