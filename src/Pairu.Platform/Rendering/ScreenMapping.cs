using System.Numerics;

namespace Pairu.Platform.Rendering;

/// <summary>The camera: world units to screen pixels. The canvas's width fills the screen; (0, 0) is its centre.</summary>
public readonly record struct ScreenMapping(int width, int height)
{
    public float pixelsPerUnit => width / Ui.UiMetrics.WorldWidth;

    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit) * Matrix3x2.CreateTranslation(width / 2f, height / 2f);

    public Vector2 WorldToScreen(Vector2 world) => new(width / 2f + world.X * pixelsPerUnit, height / 2f - world.Y * pixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 screen) => new((screen.X - width / 2f) / pixelsPerUnit, (height / 2f - screen.Y) / pixelsPerUnit);
}
