namespace Pairu.Platform.Rendering;

/// <summary>
/// A picture made by the game: straight (non-premultiplied) RGBA pixels, row 0 at the top.
/// The desktop backend turns each sprite into one texture the first time it is drawn; a sprite that can be
/// drawn again (<see cref="RedrawWith"/>) then lets go of its pixels, so a picture is kept once.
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
        pixels = rgba;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>
    /// A picture drawn only when its pixels are first read (and again whenever they were let go): one that
    /// may never be shown holds no memory until it is.
    /// </summary>
    public Sprite(string name, int width, int height, Func<byte[]> draw)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Name = name;
        Width = width;
        Height = height;
        redraw = draw;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    private readonly Lock gate = new();
    private byte[]? pixels;
    private Func<byte[]>? redraw;

    /// <summary>The pixels, drawn again if they were let go.</summary>
    public byte[] Pixels
    {
        get
        {
            if (Volatile.Read(ref pixels) is { } kept) return kept;
            lock (gate)
            {
                if (pixels is not null) return pixels;
                var drawn = redraw!();
                if (drawn.Length != Width * Height * 4) throw new InvalidOperationException($"sprite {Name} was drawn again at another size");
                return pixels = drawn;
            }
        }
    }

    /// <summary>Whether the pixels are in memory.</summary>
    public bool HasPixels => Volatile.Read(ref pixels) is not null;

    /// <summary>How to draw the same pixels again, which lets <see cref="ReleasePixels"/> hand them back.</summary>
    public void RedrawWith(Func<byte[]> draw)
    {
        lock (gate) redraw = draw;
    }

    /// <summary>Lets go of the pixels once a backend has its own copy; nothing for a sprite that cannot be drawn again.</summary>
    public void ReleasePixels()
    {
        lock (gate)
        {
            if (redraw is not null) pixels = null;
        }
    }

    /// <summary>Unique per sprite; backends key their texture caches on it.</summary>
    public int Id { get; }

    /// <summary>
    /// Nine-slice border in pixels (left, top, right, bottom); zero means the sprite is stretched whole.
    /// </summary>
    public (int left, int top, int right, int bottom) Border { get; init; }

    public override string ToString() => Name;
}
