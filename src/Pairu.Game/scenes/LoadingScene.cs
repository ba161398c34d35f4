/*
 * Builds the opening scene on two canvases: a backdrop picture fitted by CoverFit, and a HUD
 * canvas with the title and loading text. Register gives the engine a builder under Name, and
 * Build returns the LoadingInGame component, which holds the text label.
 */
using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>The scene the game opens with: the title over the home backdrop and the loading text.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Register(Engine engine) => engine.Scenes.Register(Name, () => Build());

    public static LoadingInGame Build()
    {
        var backdrop = Canvas.Create("Background", PlayLayout.BackgroundOrder);
        var image = UiTheme.Picture(backdrop.transform, "Backdrop", GameArt.HomeBackground);
        image.gameObject.AddComponent<CoverFit>();

        var canvas = Canvas.Create("LoadingCanvas", PlayLayout.HudOrder);
        var root = PlayLayout.Root(canvas.transform, "LoadingContent", PlayLayout.Wide, PlayLayout.PortraitSizedBox);
        var logo = Logo.Build(root, "Logo");
        UiTheme.Place(logo, new Vector2(0.5f, 0.62f), Vector2.Zero, logo.sizeDelta, new Vector2(0.5f, 0.5f));
        var text = UiTheme.Label(root, "LoadingText", "LOADING", UiTheme.Heading, UiTheme.Ink, bold: true, shadow: UiTheme.TextShadow);
        // Title and text are both centred on their anchors, at 0.62 and 0.3 of the root's height.
        // Their half heights are 190 and 50, so they stay apart while 0.32 of that height exceeds
        // 240, that is, above 750 units.
        UiTheme.Place(text.rectTransform, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(900f, 100f), new Vector2(0.5f, 0.5f));
        var loading = canvas.gameObject.AddComponent<LoadingInGame>();
        loading.loadingText = text;
        AdParts.Loading();
        return loading;
    }
}
