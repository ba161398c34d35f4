using System.Numerics;

namespace Pairu.Desktop.Window;

/// <summary>The part of the window the game sees, in window pixels (y down).</summary>
public readonly record struct ViewRect(int X, int Y, int Width, int Height)
{
    public bool Contains(Vector2 windowPoint) =>
        windowPoint.X >= X && windowPoint.X < X + Width && windowPoint.Y >= Y && windowPoint.Y < Y + Height;

    /// <summary>A window point in the view's own pixels.</summary>
    public Vector2 ToView(Vector2 windowPoint) => new(windowPoint.X - X, windowPoint.Y - Y);
}
