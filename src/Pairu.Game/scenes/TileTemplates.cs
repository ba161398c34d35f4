using System.Numerics;
using Pairu.Game.Art;
using Pairu.Platform.Animation;
using Pairu.Platform.Core;
using Pairu.Platform.Physics;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game;

/// <summary>
/// The board's templates: the tile, the empty-cell picture laid under every cell, and the burst shown where
/// a lock breaks. A tile is one cell of the grid; its parts fill its rectangle, so they scale with the cell.
/// </summary>
public static class TileTemplates
{
    private static readonly Color GlowColor = new(1f, 0.84f, 0.32f, 0.95f);
    private static readonly Color BurstColor = new(1f, 0.97f, 0.75f, 1f);

    /// <summary>
    /// The tile's looks: it pops in when revealed, breathes while picked, shrinks away when removed (and
    /// then ends itself), blinks while hinted, spins when reshuffled.
    /// </summary>
    public static AnimatorController TileController { get; } = new AnimatorController()
        .OnTrigger("showup", new CompositeClip(new ScaleClip(0f, 1f, Ease.OutBack), new FadeClip(0f, 1f)) { duration = 0.28f })
        .OnFlag("ispicked", new PulseClip(0.07f) { duration = 0.9f, loop = true })
        .OnTrigger("correct", new CompositeClip(new ScaleClip(1.12f, 0f, Ease.InCubic), new FadeClip(1f, 0f, Ease.InCubic))
        {
            duration = 0.35f,
            holdAtEnd = true,
            endEvent = nameof(PairuItem.DisableAnimator),
        })
        .OnTrigger("hint", new BlinkClip(0.3f) { duration = 0.8f, loop = true })
        .OnTrigger("swap", new SpinClip(360f) { duration = 0.45f })
        .ResetOn("reset");

    public static Template Tile { get; } = new("PairuItem", BuildTile);

    public static Template EmptyCell { get; } = new("EmptyCell", BuildEmptyCell);

    public static Template UnlockFX { get; } = new("UnlockFX", BuildUnlockFx);

    private static GameObject BuildTile()
    {
        var go = GameObject.CreateUi("PairuItem");
        // Hidden until the reveal's "showup" pops it in.
        go.transform.visualScale = Vector2.Zero;
        var glow = Part(go, "PickedEffect", GameArt.PickGlow, -0.25f, GlowColor);
        var frame = Part(go, "Frame", GameArt.TileFrame, 0f, Color.White);
        frame.raycastTarget = true;
        var picture = Part(go, "Picture", null, 0f, Color.White);
        var lockMark = Part(go, "Locked", GameArt.Lock, 0f, Color.White);
        var bomb = Part(go, "Explosion", GameArt.Explosion, 0f, Color.White);
        var burst = Part(go, "CorrectEffect", GameArt.Burst, -0.35f, BurstColor);
        glow.gameObject.SetActive(false);
        lockMark.gameObject.SetActive(false);
        bomb.gameObject.SetActive(false);
        burst.gameObject.SetActive(false);

        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Animator>().controller = TileController;
        go.AddComponent<Moving>().enabled = false;
        var item = go.AddComponent<PairuItem>();
        item.itemImage = picture;
        item.imageBox = frame;
        item.normalSprite = GameArt.TileFrame;
        item.pickedSprite = GameArt.TileFramePicked;
        item.pickedEffect = glow.gameObject;
        item.correctEffect = burst.gameObject;
        item.explosionObject = bomb.gameObject;
        item.lockedObj = lockMark.gameObject;
        item.UnlockFX = UnlockFX;
        var button = go.AddComponent<Button>();
        button.tintOnHover = false;
        button.Bind(item, nameof(PairuItem.Pick));
        return go;
    }

    private static GameObject BuildEmptyCell()
    {
        var go = GameObject.CreateUi("EmptyCell");
        var image = go.AddComponent<Image>();
        image.sprite = GameArt.EmptyCell;
        image.raycastTarget = false;
        return go;
    }

    /// <summary>Made at the board's root, so it carries its own drawing order above the tiles.</summary>
    private static GameObject BuildUnlockFx()
    {
        var go = GameObject.CreateUi("UnlockFX");
        var canvas = go.AddComponent<Canvas>();
        canvas.fitToScreen = false;
        canvas.sortingOrder = PlayLayout.EffectOrder;
        var burst = Part(go, "Burst", GameArt.UnlockBurst, -0.4f, Color.White);
        burst.gameObject.AddComponent<AudoRotate>().speed = 120f;
        go.AddComponent<AutoDestroy>().destroyAfterTime = 0.6f;
        return go;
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
