namespace Pairu.Game.Board;

/// <summary>The three fixed board sizes: columns, rows and cell size in layout units.</summary>
public static class MatrixDefault
{
    public const int LargeColumn = 9;
    public const int LargeRow = 16;
    public const float LargeSize = 79f;
    public const int MediumColumn = 8;
    public const int MediumRow = 14;
    public const float MediumSize = 89f;
    public const int SmallColumn = 7;
    public const int SmallRow = 12;
    public const float SmallSize = 101f;
}
