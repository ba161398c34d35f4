using System.Numerics;
using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Game.Effects;
using Pairu.Platform.Animation;
using Pairu.Platform.Core;
using Pairu.Platform.Physics;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>
/// The board's templates: the tile, the empty-cell picture laid under every cell, and the burst shown where
/// a lock breaks. A tile is one cell of the grid; its parts fill its rectangle, so they scale with the cell.
/// </summary>
public static class TileTemplates
{
    private static readonly Color GlowColor = new(1f, 0.84f, 0.32f, 0.95f);
    private static readonly Color HintGlowColor = new(0.3f, 0.95f, 0.6f, 1f);
    private static readonly Color BurstColor = new(1f, 0.97f, 0.75f, 1f);

    /// <summary>The reveal: the tile pops in from nothing with a little overshoot.</summary>
    public static AnimClip Reveal { get; } =
        new CompositeClip(new ScaleClip(0f, 1f, Ease.OutBack), new FadeClip(0f, 1f)) { duration = 0.28f };

    // The removal: a small swell, then the tile shrinks and fades to nothing and ends itself.
    private static readonly AnimClip Removal =
        new CompositeClip(new ScaleClip(1f, 0f, Anticipate), new FadeClip(1f, 0f, Ease.InCubic))
        {
            duration = 0.35f,
            holdAtEnd = true,
            endEvent = nameof(PairuItem.DisableAnimator),
        };

    // A new tile rests drawn at nothing until the reveal.
    private static readonly AnimClip Hidden = new ScaleClip(0f, 0f) { duration = 0f, holdAtEnd = true };

    /// <summary>
    /// The tile's looks: it waits hidden and pops in when revealed, breathes while picked, swells and
    /// shrinks away when removed (and then ends itself), hops in a green halo while hinted, shakes its head
    /// when it was part of a wrong pair (then hops on if it is still hinted), turns over when reshuffled.
    /// A look that replaces another mid-way eases in from it rather than jumping.
    /// </summary>
    public static AnimatorController TileController { get; } = new AnimatorController()
        .OnTrigger("hidden", Hidden)
        .OnTrigger("showup", Reveal)
        .OnFlag("ispicked", new PulseClip(0.07f) { duration = 0.9f, loop = true })
        .OnTrigger("correct", Removal)
        .OnTrigger("hint", new HopClip(0.16f) { duration = 0.8f, loop = true })
        .OnTrigger("wrong", new ShakeClip(9f, 5) { duration = 0.4f, endEvent = nameof(PairuItem.AfterShake) })
        .OnTrigger("swap", new TurnClip(0.08f) { duration = 0.45f })
        .ResetOn("reset")
        .BlendOver(0.1f);

    public static Template Tile { get; } = new("PairuItem", BuildTile);

    public static Template EmptyCell { get; } = new("EmptyCell", BuildEmptyCell);

    public static Template UnlockFX { get; } = new("UnlockFX", BuildUnlockFx);

    private static GameObject BuildTile()
    {
        var go = GameObject.CreateUi("PairuItem");
        var hintGlow = Part(go, "HintEffect", GameArt.PickGlow, -0.25f, HintGlowColor);
        var glow = Part(go, "PickedEffect", GameArt.PickGlow, -0.25f, GlowColor);
        var frame = Part(go, "Frame", GameArt.TileFrame, 0f, Color.White);
        frame.raycastTarget = true;
        var picture = Part(go, "Picture", null, 0f, Color.White);
        var lockMark = Part(go, "Locked", GameArt.Lock, 0f, Color.White);
        var oldLock = Part(go, "OldLocked", GameArt.Lock, 0f, Color.White);
        var bomb = Part(go, "Explosion", GameArt.Explosion, 0f, Color.White);
        var oldBomb = Part(go, "OldExplosion", GameArt.Explosion, 0f, Color.White);
        var burst = Part(go, "CorrectEffect", GameArt.Burst, -0.35f, BurstColor);
        hintGlow.gameObject.SetActive(false);
        glow.gameObject.SetActive(false);
        lockMark.gameObject.SetActive(false);
        oldLock.gameObject.SetActive(false);
        bomb.gameObject.SetActive(false);
        oldBomb.gameObject.SetActive(false);
        burst.gameObject.SetActive(false);

        go.AddComponent<BoxCollider2D>();
        // Hidden from the first frame: the look eases from what is drawn, so nothing must be drawn yet.
        go.transform.visualScale = Vector2.Zero;
        var animator = go.AddComponent<Animator>();
        animator.controller = TileController;
        animator.SetTrigger("hidden");
        go.AddComponent<Moving>().enabled = false;
        var face = go.AddComponent<FaceTurn>();
        face.picture = picture;
        face.lockMark = lockMark;
        face.explosionMark = bomb;
        face.oldLock = oldLock;
        face.oldExplosion = oldBomb;
        var item = go.AddComponent<PairuItem>();
        item.itemImage = picture;
        item.imageBox = frame;
        item.normalSprite = GameArt.TileFrame;
        item.pickedSprite = GameArt.TileFramePicked;
        item.pickedEffect = glow.gameObject;
        item.hintEffect = hintGlow.gameObject;
        item.correctEffect = burst.gameObject;
        item.explosionObject = bomb.gameObject;
        item.lockedObj = lockMark.gameObject;
        item.UnlockFX = UnlockFX;
        var button = go.AddComponent<Button>();
        button.tintOnHover = false;
        button.actOnPress = true;
        button.Bind(item, nameof(PairuItem.Pick));
        return go;
    }

    // The empty cells are laid all at once, a second in, under tiles that may still be popping in: they
    // fade in rather than appear.
    private static GameObject BuildEmptyCell()
    {
        var go = GameObject.CreateUi("EmptyCell");
        var image = go.AddComponent<Image>();
        image.sprite = GameArt.EmptyCell;
        image.raycastTarget = false;
        go.transform.visualAlpha = 0f;
        var animator = go.AddComponent<Animator>();
        animator.controller = EmptyCellController;
        animator.SetTrigger("in");
        return go;
    }

    private static readonly AnimatorController EmptyCellController = new AnimatorController()
        .OnTrigger("in", new FadeClip(0f, 1f) { duration = 0.3f });

    /// <summary>
    /// Made at the board's root, so it carries its own drawing order above the tiles. The burst grows and
    /// turns while it fades, and is gone before its object is.
    /// </summary>
    private static GameObject BuildUnlockFx()
    {
        var go = GameObject.CreateUi("UnlockFX");
        var canvas = go.AddComponent<Canvas>();
        canvas.fitToScreen = false;
        canvas.sortingOrder = PlayLayout.EffectOrder;
        var burst = Part(go, "Burst", GameArt.UnlockBurst, -0.4f, Color.White);
        burst.gameObject.AddComponent<AutoRotate>().speed = 120f;
        var grow = burst.gameObject.AddComponent<Animator>();
        grow.controller = UnlockController;
        grow.SetTrigger("burst");
        var fade = go.AddComponent<FadeOut>();
        fade.life = 0.5f;
        fade.fadeFrom = 0.2f;
        go.AddComponent<AutoDestroy>().destroyAfterTime = 0.6f;
        return go;
    }

    private static readonly AnimatorController UnlockController = new AnimatorController()
        .OnTrigger("burst", new ScaleClip(0.6f, 1.15f) { duration = 0.5f, holdAtEnd = true });

    // Pulls back a little before it goes: the removal swells before it shrinks.
    private static float Anticipate(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        return c3 * t * t * t - c1 * t * t;
    }

    /// <summary>A picture filling its parent, grown or shrunk on each side by a share of the parent's size.</summary>
    private static Image Part(GameObject parent, string name, Sprite? sprite, float inset, Color color)
    {
        var go = GameObject.CreateUi(name, parent.transform);
        var rt = go.rectTransform;
        rt.anchorMin = new Vector2(inset, inset);
        rt.anchorMax = new Vector2(1f - inset, 1f - inset);
        rt.sizeDelta = Vector2.Zero;
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = false;
        return image;
    }
}
