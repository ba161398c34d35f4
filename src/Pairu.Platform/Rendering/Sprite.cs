namespace Pairu.Platform.Rendering;

/// <summary>
/// A picture made by the game: straight (non-premultiplied) RGBA pixels, row 0 at the top.
/// The desktop backend turns each sprite into one texture the first time it is drawn.
/// </summary>
public sealed class Sprite
{
    private static int nextId;

    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (rgba.Length != width * height * 4) throw new ArgumentException("RGBA buffer size does not match the picture size", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Unique per sprite; backends key their texture caches on it.</summary>
    public int Id { get; }

    /// <summary>
    /// Nine-slice border in pixels (left, top, right, bottom); zero means the sprite is stretched whole.
    /// </summary>
    public (int left, int top, int right, int bottom) Border { get; init; }

    public override string ToString() => Name;
}
