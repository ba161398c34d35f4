using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Ads;
using Pairu.Platform.Audio;
using Pairu.Platform.Core;

namespace Pairu.Game.Ads;

/// <summary>
/// A video offer of the pause panel's shop page. It asks the video network directly and pays a swap or a
/// hint, by its object's name, when the video was watched to the end. With no video to show it says so.
/// </summary>
public sealed class ReelAdsPause : Behaviour
{
    public int swapReward = 1;
    public int HintReward = 1;
    public AudioClip? soundReward;

    /// <summary>The shop's line for a watch button that found no video.</summary>
    public HomeNotice? noVideo;

    public void ShowRewardVideo() => ShowRewardedAd();

    public void ShowRewardedAd()
    {
        var video = AdNetworks.video;
        if (video.IsReady(VideoPlacements.RewardedVideo))
            video.Show(VideoPlacements.RewardedVideo, new ShowOptions { resultCallback = HandleShowResult });
        else NoVideo();
    }

    /// <summary>Only a video watched to the end pays; a skipped one changes nothing, a failed one is said.</summary>
    public void HandleShowResult(ShowResult result)
    {
        if (result == ShowResult.Finished) FinishVideoADS();
        else if (result == ShowResult.Failed) NoVideo();
    }

    public void FinishVideoADS()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (gameObject.name == ReelAds.SwapButton)
        {
            gm.SwapLeft += swapReward;
            GlobalValue.SWAP(gm.GameMode, gm.SwapLeft);
        }
        else if (gameObject.name == ReelAds.HintButton)
        {
            gm.HintLeft += HintReward;
            GlobalValue.HINT(gm.GameMode, gm.HintLeft);
        }
        else
        {
            return;
        }
        SoundManager.PlaySfx(soundReward);
        GlobalValue.isWatchVideoAds = true;
        // The shop is on the pause panel: play resumes with its Resume button, or the clock would run
        // behind the panel and the first Resume press would pause again.
        ReelAds.Resume(gm);
    }

    /// <summary>A plain video, for nothing; only its failure is heard back, to be said.</summary>
    public void ShowNormalAd()
    {
        var video = AdNetworks.video;
        if (video.IsReady()) video.Show(options: new ShowOptions { resultCallback = NormalAdResult });
        else NoVideo();
    }

    private void NormalAdResult(ShowResult result)
    {
        if (result == ShowResult.Failed) NoVideo();
    }

    private void NoVideo() => noVideo?.Show(HomeNotice.NoVideo);

    public void CloseMenuAds()
    {
        var gm = GameManager.Instance;
        if (gm != null) ReelAds.Resume(gm);
    }
}
