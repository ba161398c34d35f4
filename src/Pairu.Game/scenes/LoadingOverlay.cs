using System.Numerics;
using Pairu.Game.Art;
using Pairu.Platform.Animation;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game;

/// <summary>The overlay shown while the next scene loads: the game's icon breathing over a dark screen, and "LOADING".</summary>
public static class LoadingOverlay
{
    public static GameObject Build(Transform parent)
    {
        var back = UiTheme.Picture(parent, "Loading", null, UiTheme.Night, blocksTaps: true);
        back.rectTransform.Stretch();
        var icon = UiTheme.Picture(back.transform, "LoadingIcon", GameArt.AppIcon);
        UiTheme.Place(icon.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(280f, 280f));
        var animator = icon.gameObject.AddComponent<Animator>();
        animator.controller = new AnimatorController().OnFlag("loading", new PulseClip(0.08f) { duration = 1.2f, loop = true });
        animator.SetBool("loading", true);
        var text = UiTheme.Label(back.transform, "LoadingText", "LOADING", UiTheme.Title, UiTheme.OnDark, TextAnchor.MiddleLeft, bold: true);
        // Left-aligned from a fixed start, so the word stays put while its dots grow.
        UiTheme.Place(text.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-190f, -130f), new Vector2(560f, 120f), new Vector2(0f, 0.5f));
        back.gameObject.AddComponent<Loading>().text = text;
        back.gameObject.SetActive(false);
        return back.gameObject;
    }
}
