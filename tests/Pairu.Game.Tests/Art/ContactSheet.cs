/*
 * Composes the game's art into one sprite, in bands from top to bottom: large tiles, small tiles,
 * interface parts, icons and backgrounds. Render works out the band heights first because the
 * canvas gets its size once, then moves a running top down and hands it to DrawUi, DrawIcons and
 * DrawScenes. Those helpers draw on the shared canvas at fixed sizes, so a taller band needs its
 * height constant in Render raised too. Stretchable parts go through DrawNineSlice, which
 * resamples them with Map before drawing.
 */
using Pairu.Game.Art;
using Pairu.Platform.Rendering;

namespace Pairu.Game.Tests.Art;

/// <summary>All the game's pictures on one sheet, to look at them side by side.</summary>
internal static class ContactSheet
{
    private const int Gap = 8;
    private static readonly Color Page = Color.FromHex("EDE6F3");
    private static readonly Color Dark = Color.FromHex("2E2448");

    public static Sprite Render()
    {
        var tiles = GameArt.Tiles;
        const int variant = 80, perRow = 5;
        // Rounds up, so a part-filled last row still gets its height: 11 tiles need 3 rows.
        int tileRows = (tiles.Count + perRow - 1) / perRow;
        // A column holds four variants and three gaps, 344 pixels, which makes the sheet 5 * 344 +
        // 8 = 1728 wide. The other bands must fit into that width.
        int width = perRow * (4 * variant + Gap * 3) + Gap;

        int tilesHeight = tileRows * (variant + Gap) + Gap;
        const int small = 40;
        int smallPerRow = width / (small + 4);
        int smallHeight = ((tiles.Count + smallPerRow - 1) / smallPerRow) * (small + 4) + 2 * Gap;
        const int uiHeight = 300, iconsHeight = 2 * 72 + 3 * Gap, sceneHeight = 340;
        var canvas = new PixelCanvas(width, tilesHeight + smallHeight + uiHeight + iconsHeight + sceneHeight);
        canvas.FillAll(Page);

        // Every tile four ways: normal, picked, locked and marked to explode.
        for (int i = 0; i < tiles.Count; i++)
        {
            float x = Gap + i % perRow * (4 * variant + Gap * 3), y = Gap + i / perRow * (variant + Gap);
            // Layers are drawn in list order, so the glow lies under the frame, and the lock and
            // explosion lie over the tile.
            Sprite?[][] layers =
            [
                [GameArt.TileFrame, tiles[i]],
                [GameArt.PickGlow, GameArt.TileFramePicked, tiles[i]],
                [GameArt.TileFrame, tiles[i], GameArt.Lock],
                [GameArt.TileFrame, tiles[i], GameArt.Explosion],
            ];
            for (int v = 0; v < 4; v++)
                foreach (var layer in layers[v])
                {
                    // The glow is 120 wide against a tile's 80; moving it back by 20 centres it,
                    // with 20 pixels showing on each side.
                    if (layer == GameArt.PickGlow) canvas.Draw(layer, x + v * (variant + 2) - 20, y - 20, 120, 120, 0.8f);
                    else canvas.Draw(layer!, x + v * (variant + 2), y, variant, variant);
                }
        }

        // The same at the size a full board shows them, on empty cells, with a gap cell.
        float top = tilesHeight + Gap;
        for (int i = 0; i < tiles.Count; i++)
        {
            float x = Gap + i % smallPerRow * (small + 4), y = top + i / smallPerRow * (small + 4);
            canvas.Draw(GameArt.EmptyCell, x, y, small, small);
            // Leaves the fourth cell empty, as the gap cell.
            if (i == 3) continue;
            canvas.Draw(GameArt.TileFrame, x, y, small, small);
            canvas.Draw(tiles[i], x, y, small, small);
        }

        top += smallHeight;
        DrawUi(canvas, top);
        top += uiHeight;
        DrawIcons(canvas, top);
        top += iconsHeight;
        DrawScenes(canvas, top);
        return canvas.ToSprite("contactSheet");
    }

    private static void DrawUi(PixelCanvas canvas, float top)
    {
        DrawNineSlice(canvas, GameArt.Panel, Gap, top, 420, 280);
        DrawNineSlice(canvas, GameArt.ButtonPrimary, 40, top + 40, 240, 90);
        DrawNineSlice(canvas, GameArt.ButtonSecondary, 40, top + 140, 180, 80);
        canvas.Draw(GameArt.ButtonRound, 300, top + 40, 96, 96);
        DrawNineSlice(canvas, GameArt.ButtonRound, 300, top + 150, 110, 96);
        canvas.Draw(GameArt.Icon(IconKind.Play), 316, top + 50, 64, 64);
        DrawNineSlice(canvas, GameArt.BarBack, 40, top + 226, 340, 34);
        // Drawn after the back and at 220 of its 340 pixels, so the bar shows as partly full.
        DrawNineSlice(canvas, GameArt.BarFill, 40, top + 226, 220, 34);

        float x = 450;
        canvas.Draw(GameArt.Star, x, top + 10, 96, 96);
        canvas.Draw(GameArt.Star, x + 100, top, 112, 112);
        canvas.Draw(GameArt.StarOff, x + 216, top + 10, 96, 96);
        canvas.Draw(GameArt.EmptyCell, x, top + 130, 96, 96);
        canvas.Draw(GameArt.TileFramePicked, x + 110, top + 130, 96, 96);
        canvas.Draw(GameArt.AppIcon, x + 330, top, 256, 256);

        canvas.Fill(Shape.RoundRect(x + 600, top, 560, 280, 20), Dark);
        Sprite[] effects = [GameArt.PickGlow, GameArt.Sparkle, GameArt.Burst, GameArt.UnlockBurst, GameArt.ComboRing];
        // Four effects to a row; the fifth wraps to the second row, and the line picture fills the
        // space to its right.
        for (int i = 0; i < effects.Length; i++)
            canvas.Draw(effects[i], x + 610 + i % 4 * 136, top + 10 + i / 4 * 136, 128, 128);
        canvas.Draw(GameArt.Line, x + 760, top + 180, 380, 40);
    }

    private static void DrawIcons(PixelCanvas canvas, float top)
    {
        var kinds = Enum.GetValues<IconKind>();
        // Rounds up, so the kinds fit the two rows iconsHeight allows for: 7 kinds split into 4
        // and 3. At 80 pixels a step, 21 icons fit across the sheet.
        int perRow = (kinds.Length + 1) / 2;
        for (int i = 0; i < kinds.Length; i++)
        {
            float x = Gap + i % perRow * 80, y = top + Gap + i / perRow * (72 + Gap);
            canvas.Draw(GameArt.ButtonRound, x, y, 72, 72);
            canvas.Draw(GameArt.Icon(kinds[i]), x + 10, y + 6, 52, 52);
        }
    }

    private static void DrawScenes(PixelCanvas canvas, float top)
    {
        // One x runs on through both loops. Three portrait and two landscape pictures end at 1716
        // of the 1728 pixels, so a further one would pass the right edge.
        float x = Gap;
        foreach (var background in GameArt.Backgrounds)
        {
            canvas.Draw(background, x, top, 180, 320);
            x += 180 + Gap;
        }
        foreach (var background in GameArt.LandscapeBackgrounds)
        {
            canvas.Draw(background, x, top, 568, 320);
            x += 568 + Gap;
        }
    }

    /// <summary>
    /// Stretches a sprite the way a nine-slice renderer does: corners kept (shrunk together if the target is
    /// too small for them), edges and middle stretched.
    /// </summary>
    private static void DrawNineSlice(PixelCanvas canvas, Sprite sprite, float x, float y, int width, int height)
    {
        var (l, t, r, b) = sprite.Border;
        // One factor for both axes keeps the corners' proportions. Borders of 40 and 40 in a
        // height of 60 give 0.75, so each corner is drawn 30 high; a roomy target stays at 1.
        float fit = MathF.Min(1, MathF.Min(width / (float)(l + r), height / (float)(t + b)));
        var rgba = new byte[width * height * 4];
        for (int dy = 0; dy < height; dy++)
            for (int dx = 0; dx < width; dx++)
            {
                // Goes from target pixel back to source pixel, so no target pixel is left
                // unfilled. The half samples at pixel centres, and the clamp below keeps a rounded
                // result inside the sprite.
                float sx = Map(dx + 0.5f, width, sprite.Width, l * fit, r * fit, l, r);
                float sy = Map(dy + 0.5f, height, sprite.Height, t * fit, b * fit, t, b);
                int px = Math.Clamp((int)sx, 0, sprite.Width - 1), py = Math.Clamp((int)sy, 0, sprite.Height - 1);
                Array.Copy(sprite.Pixels, (py * sprite.Width + px) * 4, rgba, (dy * width + dx) * 4, 4);
            }
        canvas.Draw(new Sprite(sprite.Name, width, height, rgba), x, y, width, height);
    }

    /// <summary>
    /// Finds the source position for target position d along one axis. With size 240, source 128
    /// and borders of 32, d = 16 stays 16, d = 120 lands on 64 and d = 230 on 118. When the borders
    /// use up the whole target, the 0.5 avoids a division by zero.
    /// </summary>
    private static float Map(float d, float size, float source, float near, float far, int nearSource, int farSource)
    {
        if (d < near) return d / near * nearSource;
        if (d > size - far) return source - (size - d) / far * farSource;
        float middle = size - near - far;
        return nearSource + (middle > 0 ? (d - near) / middle : 0.5f) * (source - nearSource - farSource);
    }
}
