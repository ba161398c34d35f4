using System.Numerics;
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Platform.Animation;
using Pairu.Platform.Core;
using Pairu.Platform.Physics;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Board;

/// <summary>
/// One tile: its picture, its looks (normal, picked, removed), its lock and explosion marks, the tap that
/// picks it, and the removal that ends it. The link path finder lives in the other half of the class.
/// </summary>
public sealed partial class PairuItem : Behaviour, IListener
{
    private static readonly Color ScoreColor = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>Picture number: two tiles match when their IDs are equal.</summary>
    public int ID;

    /// <summary>The picture dealt to the tile.</summary>
    public Sprite? spriteX;

    public Image? itemImage;

    /// <summary>The tile's frame, showing <see cref="normalSprite"/> or <see cref="pickedSprite"/>.</summary>
    public Image? imageBox;

    public Sprite? normalSprite;
    public Sprite? pickedSprite;
    public GameObject? pickedEffect;

    /// <summary>The halo behind a hinted tile, shown from the hint until it is withdrawn.</summary>
    public GameObject? hintEffect;
    public GameObject? correctEffect;
    public GameObject? explosionObject;
    public GameObject? lockedObj;

    /// <summary>The effect made where a locked tile is freed.</summary>
    public Template? UnlockFX;

    /// <summary>Free cell centres of the first segment, nearest first.</summary>
    public List<Vector2> Line1 = new();

    /// <summary>Free cell centres of the second segment, nearest first.</summary>
    public List<Vector2> Line2 = new();

    public int pointLine1;
    public int pointLine2;

    /// <summary>The board's pitch: every step the tile counts is in this unit.</summary>
    public float distance2items => HandleGameplay.Instance is { } board ? board.distance2items : 0f;

    /// <summary>First and second corner of the path being tried.</summary>
    public Vector2 point1;
    public Vector2 point2;

    public Animator? anim { get; private set; }

    private BoxCollider2D? box;
    private Button? button;
    private Moving? moving;
    private FaceTurn? face;

    // Revealed by the board's "showup": until then the tile rests hidden, and looks that would draw it
    // (a reshuffle's turn, a reset) wait for the reveal.
    private bool shown;

    // Set when the removal begins: from then on the tile ignores taps (it can never be linked again, so
    // picking it would only make the next tap a certain wrong link) and keeps its removal look.
    private bool removing;

    /// <summary>The removal of this tile has begun.</summary>
    public bool IsRemoving => removing;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        box = GetComponent<BoxCollider2D>();
        button = GetComponent<Button>();
        moving = GetComponent<Moving>();
        face = GetComponent<FaceTurn>();
    }

    protected override void Start()
    {
        if (imageBox != null) imageBox.sprite = normalSprite;
        if (pickedEffect != null) pickedEffect.SetActive(false);
        if (correctEffect != null) correctEffect.SetActive(false);
        // One cell: rays along a row or column meet the tile at its own cell and nowhere else.
        if (box != null) box.size = gameObject.rectTransform.size;
    }

    /// <summary>Gives the tile its picture, picture number and marks.</summary>
    public void Init(Sprite? sprite, int id, bool isLocked, bool isExplosion)
    {
        if (itemImage != null) itemImage.sprite = sprite;
        ID = id;
        spriteX = sprite;
        if (lockedObj != null) lockedObj.SetActive(isLocked);
        if (explosionObject != null) explosionObject.SetActive(isExplosion);
    }

    public void ShowUp()
    {
        shown = true;
        SetTrigger("showup");
    }

    /// <summary>
    /// The reshuffle's share of one tile: it turns, not picked, and takes the dealt record; the face it
    /// showed stays drawn until the turn is edge-on.
    /// </summary>
    public void SwapTo(Item item)
    {
        var turning = shown && face != null;
        if (turning) face!.Capture();
        if (shown) SetTrigger("swap");
        if (anim != null) anim.SetBool("ispicked", false);
        // A new picture: whatever hint it had was for the old one.
        if (hintEffect != null) hintEffect.SetActive(false);
        Init(item.sprite, item.ID, item.isLocked, item.isExplosion);
        if (turning) face!.Hold();
    }

    /// <summary>Back to rest, not picked. A tile being removed keeps its removal look to the end.</summary>
    public void ResetAnim()
    {
        if (hintEffect != null) hintEffect.SetActive(false);
        if (removing || anim == null) return;
        if (shown) anim.SetTrigger("reset");
        anim.SetBool("ispicked", false);
    }

    /// <summary>The tap: a first pick, a second tap on the start tile, or the partner of the start tile.</summary>
    public void Pick()
    {
        if (removing) return;
        var board = HandleGameplay.Instance;
        var game = GameManager.Instance;
        // Only in play, and only once the grid has frozen: before Play the tiles may not even be shown, after
        // a time-out a link would still score (and could clear the board), and while the grid still lays out
        // its children a removed tile would pull the others into its cell.
        if (board == null || game == null || game.State != GameState.Playing || board.distance2items <= 0f) return;
        board.FitIfPending();
        var start = board.startItem;
        // A start tile taken by an explosion can no longer be linked: the tap starts afresh.
        if (start != null && start.removing) start = null;
        if (start == null)
        {
            board.startItem = this;
            Picked();
            SoundManager.PlaySfx(SoundManager.instance?.pick);
            return;
        }
        if (start == this)
        {
            start.UnPicked();
            UnPicked();
            board.startItem = null;
            WrongLink(game);
            Shake();
            return;
        }
        if (start.ID == ID)
        {
            CheckCollide();
        }
        else
        {
            start.UnPicked();
            UnPicked();
            WrongLink(game);
            start.Shake();
            Shake();
        }
        if (anim != null) anim.SetBool("ispicked", false);
        board.startItem = null;
    }

    /// <summary>A failed pick costs the combo.</summary>
    private static void WrongLink(GameManager game)
    {
        game.Combo = 0;
        game.WrongLink();
        SoundManager.PlaySfx(SoundManager.instance?.wrong);
    }

    public void Picked()
    {
        if (anim != null) anim.SetBool("ispicked", true);
        if (imageBox != null) imageBox.sprite = pickedSprite;
        if (pickedEffect != null) pickedEffect.SetActive(true);
    }

    public void UnPicked()
    {
        if (anim != null) anim.SetBool("ispicked", false);
        if (imageBox != null) imageBox.sprite = normalSprite;
        if (pickedEffect != null) pickedEffect.SetActive(false);
    }

    /// <summary>
    /// A link was found from this tile (picked second) to the start tile: sound, dead-board check, the path
    /// for the line effect, then the start tile's removal and this one's.
    /// </summary>
    public void Correct(int numberLine)
    {
        var board = HandleGameplay.Instance;
        if (board == null) return;
        var start = board.startItem;
        // Counted before the removals: the last one ends the level's record.
        RunRecorder.Current?.OnLink();
        Statistics.Current.OnLink();
        SoundManager.PlaySfx(SoundManager.instance?.correct);
        board.Points.Clear();
        board.StartCoroutine(board.CheckAvailableItemCo());
        board.Points.Add(HandleGameplay.Flat(transform.position));
        if (numberLine >= 2) board.Points.Add(point1);
        if (numberLine == 3) board.Points.Add(point2);
        if (start != null) board.Points.Add(HandleGameplay.Flat(start.transform.position));
        board.numberLine = numberLine;
        if (board.LineEffect is not null) Instantiate(board.LineEffect, Vector3.Zero);
        if (start != null) start.Correct(false);
        Correct(false);
    }

    /// <summary>
    /// Removes this tile: <paramref name="force"/> false from a link (a locked tile is only freed), true
    /// from an explosion.
    /// </summary>
    public void Correct(bool force)
    {
        if (!force && lockedObj != null && lockedObj.activeInHierarchy)
        {
            Unlock();
            return;
        }
        var board = HandleGameplay.Instance;
        removing = true;
        if (board != null) board.RemovePairu(this);
        if (correctEffect != null) correctEffect.SetActive(true);
        Picked();
        SetTrigger("correct");
        var game = GameManager.Instance;
        if (game != null) game.ShowFloatingText(null, HandleGameplay.Flat(transform.position), ScoreColor);
        if (box != null) box.enabled = false;
        if (board != null && explosionObject != null && explosionObject.activeInHierarchy)
            board.CheckExplosion(ID, transform.position);
        enabled = false;
    }

    /// <summary>A locked tile's first link frees it; it stays on the board.</summary>
    private void Unlock()
    {
        if (UnlockFX is not null)
        {
            var fx = Instantiate(UnlockFX, transform.position);
            fx.transform.localScale = transform.lossyScale;
            if (fx.transform is RectTransform rt) rt.sizeDelta = gameObject.rectTransform.size;
        }
        SoundManager.PlaySfx(SoundManager.instance?.unlock);
        if (lockedObj != null) lockedObj.SetActive(false);
        ResetAnim();
        UnPicked();
    }

    /// <summary>The end of the removal look: the tile withdraws a hint still shown elsewhere and goes.</summary>
    public void DisableAnimator()
    {
        if (anim != null) anim.enabled = false;
        if (button != null) button.enabled = false;
        UnPicked();
        if (pickedEffect != null) pickedEffect.SetActive(false);
        if (correctEffect != null) correctEffect.SetActive(false);
        var board = HandleGameplay.Instance;
        if (board != null && board.hint1 != null && board.hint1 != this && board.hint2 != null && board.hint2 != this)
        {
            board.hint1.ResetAnim();
            board.hint1 = null;
            board.hint2.ResetAnim();
            board.hint2 = null;
        }
        Destroy(gameObject);
    }

    public void SetHint()
    {
        SetTrigger("hint");
        if (hintEffect != null) hintEffect.SetActive(true);
    }

    /// <summary>The wrong pair's look. A tile turning over for a reshuffle finishes its turn instead.</summary>
    private void Shake()
    {
        if (shown && anim != null && anim.currentClip is not TurnClip) anim.SetTrigger("wrong");
    }

    /// <summary>The end of the wrong pair's look: a tile still hinted (its halo on) goes back to hopping.</summary>
    public void AfterShake()
    {
        if (!removing && hintEffect != null && hintEffect.activeSelf) SetTrigger("hint");
    }

    /// <summary>Whether the tile's collider is in play, and where its box lies: centre and half size.</summary>
    internal bool HasCollider(out Vector2 centre, out Vector2 half)
    {
        (centre, half) = box != null && box.isActiveAndEnabled ? box.bounds : (default, default);
        return box != null && box.isActiveAndEnabled;
    }

    /// <summary>Sends the tile towards <paramref name="pos"/>; its mover runs from then on.</summary>
    public void MoveNewPosition(Vector3 pos)
    {
        if (moving == null) return;
        moving.targetPos = pos;
        moving.enabled = true;
    }

    private void SetTrigger(string trigger)
    {
        if (anim != null) anim.SetTrigger(trigger);
    }

    public void IPlay() { }

    public void ISuccess() { }

    public void IPause() { }

    public void IUnPause() { }

    public void IGameOver() { }
}
