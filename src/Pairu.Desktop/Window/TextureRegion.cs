using Raylib_cs;

namespace Pairu.Desktop.Window;

/// <summary>Where a picture is drawn from: a texture and the rectangle of it, in texels, that holds the picture.</summary>
public readonly record struct TextureRegion(Texture2D Texture, Rectangle Source);
