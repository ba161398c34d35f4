using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Screens;
using Pairu.Platform.Animation;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>The overlay shown while the next scene loads: the game's icon breathing over a dark screen, and "LOADING".</summary>
public static class LoadingOverlay
{
    public static GameObject Build(Transform parent)
    {
        var back = UiTheme.Picture(parent, "Loading", null, UiTheme.Night, blocksTaps: true);
        back.rectTransform.Stretch();
        // Icon over text in a block that shrinks to fit a short landscape screen.
        var content = UiTheme.Node(back.transform, "LoadingContent");
        content.sizeDelta = new Vector2(760f, 490f);
        content.gameObject.AddComponent<FitBand>();
        var icon = UiTheme.Picture(content, "LoadingIcon", GameArt.AppIcon);
        UiTheme.Place(icon.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -15f), new Vector2(280f, 280f), new Vector2(0.5f, 1f));
        var animator = icon.gameObject.AddComponent<Animator>();
        animator.controller = new AnimatorController().OnFlag("loading", new PulseClip(0.08f) { duration = 1.2f, loop = true });
        animator.SetBool("loading", true);
        var text = UiTheme.Label(content, "LoadingText", "LOADING", UiTheme.Title, UiTheme.OnDark, TextAnchor.MiddleLeft, bold: true);
        // Left-aligned from a fixed start, so the word stays put while its dots grow.
        UiTheme.Place(text.rectTransform, new Vector2(0.5f, 0f), new Vector2(-190f, 10f), new Vector2(560f, 120f), new Vector2(0f, 0f));
        back.gameObject.AddComponent<Loading>().text = text;
        // A quick fade rather than a cut to dark; faint but drawn from the first frame, so it blocks taps at once.
        PanelKit.Appear(back.gameObject, null).fadeFrom = 0.05f;
        back.gameObject.SetActive(false);
        return back.gameObject;
    }
}
