using System.Globalization;
using System.Numerics;
using Pairu.Game.Board;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Flow;

/// <summary>
/// Rates a level with up to three stars by the points earned in it against the board's size: a bar follows
/// the points and lights the stars as it passes their marks.
/// </summary>
public sealed class UI_StarsManager : Behaviour, IListener
{
    private static readonly Vector3 LitScale = new(2f, 2f, 2f);

    public int swapRewardIf3Stars = 1;
    public int hintsRewardIf3Stars = 1;

    /// <summary>Points per tile that fill the bar.</summary>
    public int hard = 15;

    public Image? Star1;
    public Image? Star2;
    public Image? Star3;
    public Color colorDisable = new(0.35f, 0.35f, 0.42f);
    public Color colorEnable = Color.Yellow;

    /// <summary>The bar; its horizontal scale is its fill.</summary>
    public GameObject? StarBar;

    /// <summary>How fast the bar follows the points, per second.</summary>
    public float speed = 10f;

    public bool is3Stars { get; private set; }

    public int numberStar { get; private set; }

    private int maxPoint = int.MaxValue;

    public float percent;

    private int offset;

    protected override void Start()
    {
        Paint(Star1, colorDisable);
        Paint(Star2, colorDisable);
        Paint(Star3, colorDisable);
        SetBar(0f);
    }

    protected override void FixedUpdate()
    {
        if (is3Stars) return;
        var game = GameManager.Instance;
        if (game == null || StarBar == null) return;
        var target = Math.Clamp((game.Score - offset) / (float)maxPoint, 0f, 1f);
        var s = StarBar.transform.localScale.X;
        var factor = Math.Clamp(speed * GameTime.deltaTime, 0f, 1f);
        percent = s + (target - s) * factor;
        SetBar(percent);
        CheckStar();
    }

    /// <summary>Lights the stars by the bar's fill, not the raw ratio, so a star lights when the bar visibly reaches it.</summary>
    public void CheckStar()
    {
        var before = numberStar;
        if (percent >= 0.98f)
        {
            is3Stars = true;
            Light(Star1);
            Light(Star2);
            Light(Star3);
            numberStar = 3;
        }
        else if (percent >= 0.65f)
        {
            Light(Star1);
            Light(Star2);
            numberStar = 2;
        }
        else if (percent >= 0.3f)
        {
            Light(Star1);
            numberStar = 1;
        }
        if (numberStar != before) RunRecorder.Current?.OnStars(numberStar);
    }

    public void IPlay()
    {
        var game = GameManager.Instance;
        var board = HandleGameplay.Instance;
        if (game != null) offset = game.Score;
        if (board != null && board.pairuItems.Count > 0) maxPoint = board.pairuItems.Count * hard;
        Log.Write(maxPoint.ToString(CultureInfo.InvariantCulture));
    }

    public void ISuccess() { }

    public void IPause() { }

    public void IUnPause() { }

    public void IGameOver() { }

    private void SetBar(float x)
    {
        if (StarBar == null) return;
        var scale = StarBar.transform.localScale;
        StarBar.transform.localScale = new Vector3(x, scale.Y, scale.Z);
    }

    private void Light(Image? star)
    {
        if (star == null) return;
        star.color = colorEnable;
        star.transform.localScale = LitScale;
    }

    private static void Paint(Image? star, Color color)
    {
        if (star != null) star.color = color;
    }
}
