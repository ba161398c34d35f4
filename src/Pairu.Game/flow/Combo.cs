using Pairu.Platform.Animation;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Flow;

/// <summary>
/// The combo meter: shows the combo and counts down its circle; when the circle runs empty the chain lapses.
/// The HUD shows it only from a combo of 2, so a combo of 1 never lapses.
/// </summary>
public sealed class Combo : Behaviour
{
    public Text? combo;

    /// <summary>1 = the full window left, 0 = lapsed.</summary>
    public Image? circleTimer;

    private int currentCombo;
    private Animator? anim;
    private float time;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void OnEnable()
    {
        currentCombo = 0;
        time = 0f;
    }

    protected override void FixedUpdate()
    {
        var game = GameManager.Instance;
        if (game == null) return;
        time += GameTime.deltaTime;
        if (combo != null) combo.SetNumber(game.Combo);
        if (game.Combo > currentCombo)
        {
            time = 0f;
            currentCombo = game.Combo;
            if (anim != null) anim.SetTrigger("combo");
        }
        var fill = Math.Clamp(1f - time / game.comboTime, 0f, 1f);
        if (circleTimer != null) circleTimer.fillAmount = fill;
        if (fill == 0f) game.Combo = 0;
    }
}
