using System.Numerics;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;
using Raylib_cs;
using Color = Pairu.Platform.Rendering.Color;
using UiImage = Pairu.Platform.Ui.Image;

namespace Pairu.Desktop.Window;

/// <summary>
/// Draws UI images: a picture (or a plain colour) fitted in its quad and turned about the quad's centre,
/// nine-sliced when it has borders, filled in part from the left, the bottom or round from twelve o'clock,
/// and a button's picture lit while hovered and dimmed while pressed.
/// </summary>
public sealed class ImagePainter
{
    private const float PressedShade = 0.88f;
    private const float HoverLight = 0.14f;

    private readonly TextureCache textures;
    private readonly QuadBatch batch;

    public ImagePainter(TextureCache textures, QuadBatch batch)
    {
        this.textures = textures;
        this.batch = batch;
    }

    /// <summary>Draws an image in the look its button gives it (see <see cref="ImageLook"/>).</summary>
    public void Draw(UiImage image, in ScreenQuad quad, Color color, ButtonLook look)
    {
        if (quad.size.X <= 0f || quad.size.Y <= 0f || color.A <= 0f) return;
        if (look == ButtonLook.Pressed) color = new Color(color.R * PressedShade, color.G * PressedShade, color.B * PressedShade, color.A);

        Paint(image, quad, Premultiplied.Of(color));
        if (look != ButtonLook.Lit) return;
        // Added light, in proportion to the picture's own colour and coverage.
        batch.Blend(BlendMode.AddColors);
        Paint(image, quad, Premultiplied.Of(new Color(color.R * HoverLight, color.G * HoverLight, color.B * HoverLight, color.A)));
        batch.Blend(BlendMode.AlphaPremultiply);
    }

    private void Paint(UiImage image, in ScreenQuad quad, Raylib_cs.Color tint)
    {
        var (texture, source) = Picture(image.sprite);
        var area = image.preserveAspect && image.sprite is { } s
            ? Fit(quad.size, s.Width, s.Height)
            : new Rectangle(0f, 0f, quad.size.X, quad.size.Y);
        float fill = image.fillAmount;
        if (image.fillMethod != FillMethod.None && fill <= 0f) return;
        if (image.fillMethod == FillMethod.Radial360 && fill < 1f)
        {
            DrawRadial(texture, source, quad, area, fill, tint);
            return;
        }

        var clip = image.fillMethod switch
        {
            FillMethod.Horizontal => new Rectangle(area.X, area.Y, area.Width * fill, area.Height),
            FillMethod.Vertical => new Rectangle(area.X, area.Y + area.Height * (1f - fill), area.Width, area.Height * fill),
            _ => area,
        };
        var border = image.sprite?.Border ?? default;
        if (border == default)
        {
            if (new Piece(area, source).Clip(clip, out var whole)) DrawPiece(texture, whole, quad, tint);
            return;
        }
        float rectWidth = image.rectTransform.rect.width;
        float scale = rectWidth > 0f ? quad.size.X / rectWidth : 1f;
        Span<Piece> pieces = stackalloc Piece[NineSlice.MaxPieces];
        int count = NineSlice.Split(area, source, border, scale, pieces);
        for (int i = 0; i < count; i++)
            if (pieces[i].Clip(clip, out var part)) DrawPiece(texture, part, quad, tint);
    }

    /// <summary>Where a sprite is drawn from; a plain colour uses raylib's white shape texels.</summary>
    private TextureRegion Picture(Sprite? sprite) =>
        sprite is null
            ? new TextureRegion(Raylib.GetShapesTexture(), Raylib.GetShapesTextureRectangle())
            : textures.Get(sprite);

    /// <summary>The largest rectangle of the picture's ratio centred in the quad.</summary>
    private static Rectangle Fit(Vector2 size, int width, int height)
    {
        float scale = MathF.Min(size.X / width, size.Y / height);
        float w = width * scale, h = height * scale;
        return new Rectangle((size.X - w) / 2f, (size.Y - h) / 2f, w, h);
    }

    /// <summary>Draws a piece given in the quad's own pixels, turned about the quad's centre.</summary>
    private void DrawPiece(Texture2D texture, in Piece piece, in ScreenQuad quad, Raylib_cs.Color tint)
    {
        var dest = new Rectangle(quad.center.X, quad.center.Y, piece.Dest.Width, piece.Dest.Height);
        var origin = new Vector2(quad.size.X / 2f - piece.Dest.X, quad.size.Y / 2f - piece.Dest.Y);
        batch.Picture(texture, piece.Source, dest, origin, quad.rotation, tint);
    }

    private void DrawRadial(
        Texture2D texture, Rectangle source, in ScreenQuad quad, Rectangle area, float fill, Raylib_cs.Color tint)
    {
        Span<Vector2> rim = stackalloc Vector2[RadialFan.MaxRim];
        int count = RadialFan.Rim(area, fill, rim);
        if (count < 2) return;
        var hub = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        var map = new FanMapping(texture, source, area, quad, tint);
        // Each triangle of the fan is a quad with its last corner doubled.
        for (int i = 0; i + 1 < count; i++)
        {
            var q = batch.Quad(texture.Id);
            q[0] = map.Vertex(hub);
            q[1] = map.Vertex(rim[i]);
            q[2] = map.Vertex(rim[i + 1]);
            q[3] = q[2];
        }
    }

    /// <summary>From a point in the quad's own pixels to its texture coordinate and its place on screen.</summary>
    private readonly struct FanMapping(Texture2D texture, Rectangle source, Rectangle area, ScreenQuad quad, Raylib_cs.Color tint)
    {
        private readonly float sin = MathF.Sin(quad.rotation * MathF.PI / 180f);
        private readonly float cos = MathF.Cos(quad.rotation * MathF.PI / 180f);

        public QuadBatch.Vertex Vertex(Vector2 p)
        {
            float u = (source.X + (p.X - area.X) / area.Width * source.Width) / texture.Width;
            float v = (source.Y + (p.Y - area.Y) / area.Height * source.Height) / texture.Height;
            float x = p.X - quad.size.X / 2f, y = p.Y - quad.size.Y / 2f;
            var at = new Vector2(quad.center.X + x * cos - y * sin, quad.center.Y + x * sin + y * cos);
            return new QuadBatch.Vertex(at, new Vector2(u, v), tint);
        }
    }
}
