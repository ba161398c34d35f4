using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>Soft white pictures for effects; the game tints and scales them.</summary>
internal static class EffectArt
{
    /// <summary>A soft halo around a tile-sized square; 192 px, so a tile drawn at its centre leaves a 32 px glow.</summary>
    public static Sprite PickGlow()
    {
        var canvas = new PixelCanvas(192, 192);
        canvas.Glow(Shape.RoundRect(32, 32, 128, 128, 26), 30, Color.White);
        return canvas.ToSprite("pickGlow");
    }

    /// <summary>A four-pointed twinkle left where a tile was removed.</summary>
    public static Sprite Sparkle()
    {
        var canvas = new PixelCanvas(128, 128);
        canvas.Glow(Shape.Circle(64, 64, 6), 34, Color.White, 0.7f);
        canvas.Fill(Shape.Star(64, 64, 54, 7, 4).Grow(1.5f), Color.White, blur: 1.5f);
        canvas.Fill(Shape.Star(64, 64, 26, 5, 4, 45), Color.White, blur: 1.5f, opacity: 0.8f);
        return canvas.ToSprite("sparkle");
    }

    /// <summary>A ring with short rays, for the moment a pair pops.</summary>
    public static Sprite Burst()
    {
        var canvas = new PixelCanvas(128, 128);
        canvas.Fill(Shape.Circle(64, 64, 40).Outline(6), Color.White, blur: 3);
        var ray = Forms.Leaf(64, 4, 64, 22, 7);
        canvas.Fill(Forms.Around(ray, 12, 64, 64), Color.White, blur: 1);
        canvas.Glow(Shape.Circle(64, 64, 16), 24, Color.White, 0.5f);
        return canvas.ToSprite("burst");
    }

    /// <summary>Gold shards flying from a ring, shown when a lock breaks.</summary>
    public static Sprite UnlockBurst()
    {
        var canvas = new PixelCanvas(128, 128);
        var gold = Palette.Gold;
        canvas.Glow(Shape.Circle(64, 64, 34).Outline(4), 10, gold, 0.6f);
        canvas.Fill(Shape.Circle(64, 64, 34).Outline(5), Palette.Lighten(gold, 0.4f), blur: 2);
        var shard = Shape.Star(64, 12, 9, 3, 4);
        canvas.Fill(Forms.Around(shard, 8, 64, 64), Palette.Lighten(gold, 0.2f));
        canvas.Fill(Forms.Around(Shape.Circle(64, 22, 3), 8, 64, 64, 22.5f), Color.White, opacity: 0.9f);
        return canvas.ToSprite("unlockBurst");
    }

    /// <summary>
    /// The link line's texture, running along x: across y a soft glow, a dark edge and a white core, so the
    /// tinted line reads on the light board, on the tiles and on the dark backdrops alike.
    /// </summary>
    public static Sprite Line()
    {
        var canvas = new PixelCanvas(64, LineHeight);
        canvas.Glow(Shape.Rect(-8, LineEdgeTop, 72, LineHeight - LineEdgeTop), LineEdgeTop, Color.White, 0.55f);
        canvas.Fill(Shape.Rect(-8, LineEdgeTop, 72, LineHeight - LineEdgeTop), Palette.Ink, blur: 0.75f);
        canvas.Fill(Shape.Rect(-8, LineCoreTop, 72, LineHeight - LineCoreTop), Color.White, blur: 0.75f);
        return canvas.ToSprite("line");
    }

    /// <summary>The bolt's texture: a thin bright core fading out across y, with no edge of its own.</summary>
    public static Sprite Bolt()
    {
        var canvas = new PixelCanvas(64, 32);
        canvas.Glow(Shape.Rect(-8, 14, 72, 18), 14, Color.White, 0.65f);
        canvas.Fill(Shape.Rect(-8, 13, 72, 19), Color.White, blur: 2);
        return canvas.ToSprite("bolt");
    }

    private const int LineHeight = 48;
    private const int LineEdgeTop = 12;
    private const int LineCoreTop = 17;

    /// <summary>A white ring the combo meter fills by angle.</summary>
    public static Sprite ComboRing()
    {
        var canvas = new PixelCanvas(128, 128);
        canvas.Fill(Shape.Circle(64, 64, 55).Outline(14), Color.White);
        return canvas.ToSprite("comboRing");
    }
}
