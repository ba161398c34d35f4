using System.Collections;
using System.Globalization;
using Pairu.Game.Ads;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>
/// The success panel: lights the earned stars, shows the score and the best score, and pays one swap and one
/// hint for three (below three it says so).
/// </summary>
public sealed class GUI_Success : Behaviour
{
    /// <summary>How long after the panel shows the three-star reward arrives.</summary>
    public const float RewardDelay = 1.5f;

    public Image? Star1;
    public Image? Star2;
    public Image? Star3;
    public Image? swapReward;
    public Image? hintsReward;

    /// <summary>Shown in the reward's place below three stars.</summary>
    public Text? rewardNote;

    public Text? score;
    public Text? bestScore;

    /// <summary>The most stars this level has been cleared with, this clear included.</summary>
    public StarRow? levelBest;

    // Three stars owe the reward until it is paid, by its delay or by leaving the panel before that.
    private bool rewardOwed;

    protected override void Start()
    {
        var rating = GameObject.FindObjectOfType<UI_StarsManager>();
        var stars = rating != null ? rating.numberStar : 0;
        ShowScores();
        KeepStars(Math.Max(1, stars));
        Show(Star1);
        if (stars >= 2) Show(Star2);
        if (stars != 3)
        {
            rewardNote?.gameObject.SetActive(true);
            return;
        }
        Show(Star3);
        Show(swapReward);
        Show(hintsReward);
        rewardOwed = true;
        StartCoroutine(AddHintAndSwapWin());
    }

    private void ShowScores()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (score != null) score.text = gm.Score.ToString(CultureInfo.InvariantCulture);
        // The best is caught up with the score on the fixed step; a level cleared on this one is still the best.
        if (bestScore != null) bestScore.text = Math.Max(gm.Score, gm.BestScore).ToString(CultureInfo.InvariantCulture);
    }

    // The panel always lights the first star, so a clear keeps at least one. They are stored with the
    // level's save; the row shows the best with this clear counted.
    private void KeepStars(int shown)
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.StarsShown = shown;
        levelBest?.Show(Math.Max(shown, GlobalValue.Stars(gm.GameMode, gm.LevelShown)));
    }

    private static void Show(Image? image) => image?.gameObject.SetActive(true);

    private IEnumerator AddHintAndSwapWin()
    {
        yield return new WaitForSeconds(RewardDelay);
        PayReward();
    }

    /// <summary>
    /// Adds the three-star swap and hint once. Saving the level pays it too, so a player who leaves the panel
    /// before the reward has landed still gets it.
    /// </summary>
    public void PayReward()
    {
        var gm = GameManager.Instance;
        if (!rewardOwed || gm == null) return;
        rewardOwed = false;
        gm.SwapLeft++;
        gm.HintLeft++;
    }

    /// <summary>
    /// The panel's video button: a rewarded video for one more swap. The ad controller pays the offer shown
    /// last, so the panel carries an offer of its own that asks as the swap button; without one the video is
    /// asked for plainly.
    /// </summary>
    public void AddButtonHintSwap()
    {
        ClickSound.Play();
        var offer = GetComponent<ReelAds>();
        if (offer != null) offer.ShowRewardVideo(ReelAds.SwapButton);
        else AdController.instance?.ShowRewardedAd();
    }
}
