using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Audio;
using Pairu.Platform.Core;

namespace Pairu.Game.Ads;

/// <summary>
/// An in-game video offer (more swaps, more hints, extra time). It asks the ad controller for a rewarded
/// video; the controller calls back the offer on screen, which grants what its object name (or, failing
/// that, the button that asked) stands for.
/// </summary>
public sealed class ReelAds : Behaviour
{
    public const string SwapOffer = "WatchVideoSwap";
    public const string HintOffer = "WatchVideoHints";
    public const string TimeOffer = "AddTime";
    public const string SwapButton = "SwapAddButton";
    public const string HintButton = "HintsAddButton";

    private int swapReward = 1;
    private int hintReward = 1;

    // 201 so the clock shows a full 200 once it starts counting.
    private int timeReward = 201;

    public AudioClip? soundReward;
    public GameObject? AddTimeMenu;

    /// <summary>The offer's line for a watch button that found no video.</summary>
    public HomeNotice? noVideo;
    private string? nameButton;

    /// <summary>The offer shown last: the one a watched video pays out on.</summary>
    public static ReelAds? instance => EngineSlot.Get<ReelAds>();

    // Published every time the offer is shown, not only the first: an offer shown again after another one
    // must be the one that is paid.
    protected override void OnEnable() => EngineSlot.Set(this);

    /// <summary>The offer's watch button; the reward comes later, from the ad controller.</summary>
    public void ShowRewardVideo(string typeButton)
    {
        nameButton = typeButton;
        AdController.instance?.ShowRewardedAd();
    }

    public void FinishVideoADS()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        switch (RewardOf(gameObject.name, nameButton))
        {
            case Reward.Swap:
                gm.SwapLeft += swapReward;
                GlobalValue.SWAP(gm.GameMode, gm.SwapLeft);
                Paid(gm);
                break;
            case Reward.Hint:
                gm.HintLeft += hintReward;
                GlobalValue.HINT(gm.GameMode, gm.HintLeft);
                Paid(gm);
                break;
            case Reward.Time:
                gm.Timer = timeReward;
                gm.time = 0f;
                Paid(gm);
                var hud = GUI_UI.instance;
                if (hud != null) hud.buyTimed = true;
                AddTimeMenu?.SetActive(false);
                break;
        }
    }

    /// <summary>The ad controller had no video to show for the watch button: the player is told, not left waiting.</summary>
    public void NoVideo() => noVideo?.Show(HomeNotice.NoVideo);

    /// <summary>Closes the offer without a reward; play goes on.</summary>
    public void CloseMenuAds()
    {
        var gm = GameManager.Instance;
        if (gm != null) Resume(gm);
    }

    /// <summary>
    /// Starts the clock the offer stopped. Only a game in play resumes: an offer opened before Play (the
    /// buttons work during the reveal) or after the end must not start the clock behind the panels.
    /// </summary>
    internal static void Resume(GameManager gm)
    {
        if (gm.State == GameState.Playing) gm.isPlaying = true;
    }

    /// <summary>Declines extra time: the level ends.</summary>
    public void NoAddTimeButton()
    {
        AddTimeMenu?.SetActive(false);
        GameManager.Instance?.OutOfTime();
    }

    // The object's own name decides; the asking button's name only where the object's says nothing.
    private static Reward RewardOf(string objectName, string? button) => objectName switch
    {
        SwapOffer => Reward.Swap,
        HintOffer => Reward.Hint,
        TimeOffer => Reward.Time,
        _ => button switch
        {
            SwapButton => Reward.Swap,
            HintButton => Reward.Hint,
            _ => Reward.None,
        },
    };

    // A paid offer closes, so play resumes on an open board; the success panel's own offer stays with its
    // panel (its object goes by no reward's name).
    private void Paid(GameManager gm)
    {
        SoundManager.PlaySfx(soundReward);
        GlobalValue.isWatchVideoAds = true;
        if (RewardOf(gameObject.name, null) != Reward.None) gameObject.SetActive(false);
        Resume(gm);
    }

    private enum Reward
    {
        None,
        Swap,
        Hint,
        Time,
    }
}
