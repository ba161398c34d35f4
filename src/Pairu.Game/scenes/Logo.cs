using System.Numerics;
using Pairu.Game.Art;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>The game's title: the name between two matching tiles that lean in, and the line under it.</summary>
internal static class Logo
{
    /// <summary>The tile picture the title shows.</summary>
    public const int Picture = 8;

    public static RectTransform Build(Transform parent, string name)
    {
        var logo = UiTheme.Node(parent, name);
        logo.sizeDelta = new Vector2(960f, 380f);
        var title = UiTheme.Label(logo, "Title", "Pairu", UiTheme.Display, UiTheme.Ink, bold: true, shadow: Color.White.WithAlpha(0.8f));
        UiTheme.Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(620f, 240f), new Vector2(0.5f, 1f));
        PanelKit.Pair(logo, GameArt.Tiles[Picture], 60f, 150f, 750f);
        var line = UiTheme.Label(logo, "Tagline", "Link the pairs", UiTheme.Heading, UiTheme.InkMuted, shadow: UiTheme.TextShadow);
        UiTheme.Place(line.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(900f, 80f), new Vector2(0.5f, 0f));
        return logo;
    }
}
