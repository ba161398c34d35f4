using System.Numerics;
using Pairu.Game.Art;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game;

/// <summary>The game's title: two matching tiles leaning in over the name, and the line under it.</summary>
internal static class Logo
{
    private const int Picture = 8;

    public static RectTransform Build(Transform parent, string name)
    {
        var logo = UiTheme.Node(parent, name);
        logo.sizeDelta = new Vector2(960f, 380f);
        var title = UiTheme.Label(logo, "Title", "Pairu", 200f, UiTheme.Ink, bold: true, shadow: Color.White.WithAlpha(0.8f));
        UiTheme.Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(620f, 240f), new Vector2(0.5f, 1f));
        Tile(logo, "LeftTile", -375f, 10f);
        Tile(logo, "RightTile", 375f, -10f);
        var line = UiTheme.Label(logo, "Tagline", "Link the pairs", UiTheme.Heading, UiTheme.InkMuted, shadow: UiTheme.TextShadow);
        UiTheme.Place(line.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(900f, 80f), new Vector2(0.5f, 0f));
        return logo;
    }

    private static void Tile(RectTransform logo, string name, float x, float tilt)
    {
        var frame = UiTheme.Picture(logo, name, GameArt.TileFrame);
        UiTheme.Place(frame.rectTransform, new Vector2(0.5f, 1f), new Vector2(x, -60f), new Vector2(150f, 150f), new Vector2(0.5f, 1f));
        frame.transform.localRotation = tilt;
        var picture = UiTheme.Picture(frame.transform, "Picture", GameArt.Tiles[Picture]);
        picture.rectTransform.Stretch();
    }
}
