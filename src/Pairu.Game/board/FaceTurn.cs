using Pairu.Game.Effects;
using Pairu.Platform.Animation;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Board;

/// <summary>
/// Keeps a reshuffled tile showing the face it had until its turn reaches edge-on, so the player never sees
/// the pictures jump before the motion. The tile's picture, ID and marks change at once (the rules go by
/// them); only what is drawn waits. A mark the new face lacks is shown meanwhile by its stand-in, since the
/// mark's own object is switched off.
/// </summary>
public sealed class FaceTurn : Behaviour
{
    public Image? picture;
    public Image? lockMark;
    public Image? explosionMark;

    /// <summary>Stand-ins for the marks of the face being turned away.</summary>
    public Image? oldLock;
    public Image? oldExplosion;

    private Animator? anim;
    private float left;
    private Sprite? oldPicture;
    private Sprite? newPicture;
    private bool wasLocked;
    private bool wasExplosion;

    public FaceTurn() => updateIdle = true; // nothing held yet

    // Update has work only while the old face is held; the frame's walk passes the tile by otherwise.
    private bool holding
    {
        get => !updateIdle;
        set => updateIdle = !value;
    }

    protected override void Awake() => anim = GetComponent<Animator>();

    /// <summary>Notes the face now shown; call before the new face is dealt.</summary>
    public void Capture()
    {
        oldPicture = picture != null ? picture.sprite : null;
        wasLocked = Shows(lockMark, oldLock);
        wasExplosion = Shows(explosionMark, oldExplosion);
    }

    /// <summary>Shows the noted face again until the turn that has just started is edge-on.</summary>
    public void Hold()
    {
        newPicture = picture != null ? picture.sprite : null;
        if (anim == null || anim.currentClip is not TurnClip turn)
        {
            Release();
            return;
        }
        holding = true;
        left = turn.duration * TurnClip.EdgeOn;
        if (picture != null) picture.sprite = oldPicture;
        Stand(lockMark, oldLock, wasLocked);
        Stand(explosionMark, oldExplosion, wasExplosion);
    }

    protected override void Update()
    {
        if (!holding) return;
        left -= GameTime.deltaTime;
        // Anything else the tile plays (a hint, its removal, a reset) ends the turn: the true face shows.
        if (left <= 0f || anim == null || anim.currentClip is not TurnClip) Release();
    }

    private void Release()
    {
        if (!holding) return;
        holding = false;
        if (picture != null) picture.sprite = newPicture;
        Stand(lockMark, oldLock, null);
        Stand(explosionMark, oldExplosion, null);
    }

    // What is drawn of a mark: the stand-in while a turn holds the old face, the mark itself otherwise.
    private bool Shows(Image? mark, Image? standIn)
    {
        if (holding) return standIn != null && standIn.gameObject.activeSelf;
        return mark != null && mark.gameObject.activeSelf;
    }

    // The stand-in shows the old mark (null: the mark itself shows again).
    private static void Stand(Image? mark, Image? standIn, bool? old)
    {
        if (mark != null) mark.enabled = old is null;
        if (standIn != null) standIn.gameObject.SetActive(old == true);
    }
}
