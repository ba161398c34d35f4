using Pairu.Platform.Rendering;
using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>
/// Saves what the window shows as a PNG. Called after the frame is drawn and before it is shown, while
/// the back buffer still holds it; the path is resolved by .NET, not by raylib.
/// </summary>
public static unsafe class WindowCapture
{
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            PngWriter.Save(path, new Sprite("screenshot", image.Width, image.Height, pixels));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
