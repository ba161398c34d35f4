namespace Pairu.Platform.Physics;

/// <summary>The cells a collider lies in: an inclusive block of columns and rows, or none (outside the grid).</summary>
internal readonly record struct GridSpan(int Column0, int Row0, int Column1, int Row1)
{
    public static readonly GridSpan Outside = new(0, 0, -1, -1);

    public bool IsOutside => Column1 < Column0;
}
