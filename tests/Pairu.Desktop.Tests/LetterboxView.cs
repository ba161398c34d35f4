namespace Pairu.Desktop.Tests;

/// <summary>
/// The letterboxed view in the window: a portrait scene keeps its height / width ratio between 4:3 and
/// 21:9, a landscape scene its width / height.
/// </summary>
internal readonly record struct LetterboxView(float X, float Y, float Width, float Height)
{
    public static LetterboxView Of(int width, int height, bool landscape)
    {
        if (landscape)
        {
            var turned = Of(height, width, landscape: false);
            return new LetterboxView(turned.Y, turned.X, turned.Height, turned.Width);
        }
        int viewWidth = width, viewHeight = height;
        if ((long)height * 3 < (long)width * 4) viewWidth = height * 3 / 4;
        else if ((long)height * 9 > (long)width * 21) viewHeight = width * 21 / 9;
        return new LetterboxView((width - viewWidth) / 2, (height - viewHeight) / 2, viewWidth, viewHeight);
    }
}
