using System.Collections;
using Pairu.Game.Ads;
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>
/// Owns the play scene's panels: hides them at the start, shows each at its moment in the game (at once or
/// 1.5 s later), and carries the handlers of their buttons.
/// </summary>
public sealed class MenuManager : Behaviour, IListener
{
    /// <summary>How long an ending waits before its panel shows.</summary>
    public const float PanelDelay = 1.5f;

    /// <summary>How long after a press that leaves the panel the ad an ending asked for opens, over the loading overlay.</summary>
    public const float InterstitialDelay = 0.4f;

    /// <summary>
    /// Reads the slot that Awake fills, so callers have to allow for null.
    /// </summary>
    public static MenuManager? Instance => EngineSlot.Get<MenuManager>();

    public GameObject? GUI_StartUI;
    public GameObject? GUI_UI;
    public GameObject? GUI_Success;
    public GameObject? GUI_Pause;
    public GameObject? GUI_OutOfSwap;
    public GameObject? GUI_ShowRunOutOfTime;
    public GameObject? GUI_CantLinkItems;
    public GameObject? GUI_WIN;
    public GameObject? GUI_VideoAdsLives;
    public GameObject? GUI_VideoAdsHints;
    public Text? swapCantLinkUI;
    public Image? Sound;
    public Sprite? soundOff;
    public Sprite? soundOn;
    public Image? Music;
    public Sprite? musicOff;
    public Sprite? musicOn;
    public GameObject? Loading;
    public bool isPause;
    public bool isSuccess;

    // An ending asked for a full-screen ad. It waits until the player leaves the panel, so the panel, its
    // stars and its jingle come first; the two requests of a time-out make one ad.
    private bool interstitialDue;

    protected override void Awake()
    {
        EngineSlot.Set(this);
        GUI_StartUI?.SetActive(false);
        // The HUD is the one object switched on here; it stays until DelayIGameOver hides it.
        GUI_UI?.SetActive(true);
        GUI_Success?.SetActive(false);
        GUI_Pause?.SetActive(false);
        GUI_OutOfSwap?.SetActive(false);
        GUI_ShowRunOutOfTime?.SetActive(false);
        GUI_CantLinkItems?.SetActive(false);
        GUI_WIN?.SetActive(false);
        GUI_VideoAdsLives?.SetActive(false);
        GUI_VideoAdsHints?.SetActive(false);
        Loading?.SetActive(false);
    }

    protected override void Start()
    {
        SetIcon(Music, GlobalValue.isMusic ? musicOn : musicOff);
        SoundManager.MusicVolume = GlobalValue.isMusic ? 1f : 0f;
        SetIcon(Sound, GlobalValue.isSound ? soundOn : soundOff);
    }

    private static void SetIcon(Image? icon, Sprite? sprite)
    {
        if (icon != null) icon.sprite = sprite;
    }

    /// <summary>The board has revealed its tiles.</summary>
    public void FinishInit() => GUI_StartUI?.SetActive(true);

    public void PlayGame()
    {
        ClickSound.Play();
        GameManager.Instance?.StartGame();
        AdController.instance?.HideBanner();
    }

    /// <summary>Pauses, or resumes when paused: the game's broadcast comes back to <see cref="IPause"/>.</summary>
    public void Pause()
    {
        ClickSound.Play();
        GameManager.Instance?.Pause();
    }

    public void Restart()
    {
        Leave();
        GameManager.Instance?.Restart();
    }

    public void Home()
    {
        Leave();
        GameManager.Instance?.Home();
    }

    public void Next()
    {
        Leave();
        isSuccess = false;
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.SaveLevel();
        gm.Restart();
    }

    public void TurnMusic()
    {
        ClickSound.Play();
        // The setting flips first, because the icon and the volume below are both worked out from
        // its new value.
        GlobalValue.isMusic = !GlobalValue.isMusic;
        SetIcon(Music, GlobalValue.isMusic ? musicOn : musicOff);
        SoundManager.MusicVolume = GlobalValue.isMusic ? 1f : 0f;
    }

    public void TurnSound()
    {
        ClickSound.Play();
        GlobalValue.isSound = !GlobalValue.isSound;
        SetIcon(Sound, GlobalValue.isSound ? soundOn : soundOff);
        SoundManager.SoundVolume = GlobalValue.isSound ? 1f : 0f;
    }

    public void ShowCantLinkBoard()
    {
        GUI_CantLinkItems?.SetActive(true);
        var gm = GameManager.Instance;
        // Without a manager the panel still shows, and the label keeps the text it had.
        if (gm != null) swapCantLinkUI?.SetNumber(gm.SwapLeft);
    }

    public void ShowRunOutOfSwap()
    {
        // The run is over, also after a wrong link in No Mistake, which leaves the game in play: the clock
        // stops now, or it could run out before or under the panel and offer extra time to a lost run.
        if (GameManager.Instance is { } game) game.isPlaying = false;
        StartCoroutine(DelayShowRunOutOfSwap());
        AdController.instance?.ShowBanner();
    }

    public void ShowRunOutOfTime()
    {
        StartCoroutine(DelayShowRunOutOfTime());
        BannerAndInterstitial();
    }

    public void WIN()
    {
        StartCoroutine(DelayWin());
        BannerAndInterstitial();
    }

    public void ShowVideoAdsPanel() => GUI_VideoAdsLives?.SetActive(true);

    public void ShowVideoAdsHints() => GUI_VideoAdsHints?.SetActive(true);

    public void IPlay() => GUI_StartUI?.SetActive(false);

    public void ISuccess()
    {
        StartCoroutine(DelayISuccess());
        BannerAndInterstitial();
    }

    public void IPause()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (gm.isPlaying)
        {
            GUI_Pause?.SetActive(true);
            isPause = true;
            gm.isPlaying = false;
            AdController.instance?.ShowBanner();
        }
        else
        {
            GUI_Pause?.SetActive(false);
            isPause = false;
            gm.UnPause();
            gm.isPlaying = true;
            AdController.instance?.HideBanner();
        }
    }

    /// <summary>
    /// Nothing is left to do here, as the resuming branch of IPause has already hidden the panel
    /// and set the flags.
    /// </summary>
    public void IUnPause() { }

    public void IGameOver()
    {
        StartCoroutine(DelayIGameOver());
        BannerAndInterstitial();
    }

    private void BannerAndInterstitial()
    {
        AdController.instance?.ShowBanner();
        interstitialDue = true;
    }

    // The loading overlay at once; the ad an ending asked for a moment later, over it. The scene load waits
    // for the ad to close (the game manager's leaving).
    private void Leave()
    {
        ClickSound.Play();
        Loading?.SetActive(true);
        if (!interstitialDue) return;
        interstitialDue = false;
        StartCoroutine(DelayInterstitial());
    }

    private static IEnumerator DelayInterstitial()
    {
        yield return new WaitForSeconds(InterstitialDelay);
        AdController.instance?.ShowInterstitial();
    }

    private IEnumerator DelayWin()
    {
        yield return new WaitForSeconds(PanelDelay);
        GUI_WIN?.SetActive(true);
    }

    private IEnumerator DelayShowRunOutOfSwap()
    {
        yield return new WaitForSeconds(PanelDelay);
        GUI_OutOfSwap?.SetActive(true);
    }

    private IEnumerator DelayShowRunOutOfTime()
    {
        yield return new WaitForSeconds(PanelDelay);
        GUI_ShowRunOutOfTime?.SetActive(true);
    }

    private IEnumerator DelayISuccess()
    {
        yield return new WaitForSeconds(PanelDelay);
        var gm = GameManager.Instance;
        // The levels are read after the wait, not when the success was reported. At level 9 of 10
        // the success panel shows; at 10 of 10, or with no manager, the win panel does.
        if (gm != null && gm.CurrentLevel < gm.TotalLevel)
        {
            isSuccess = true;
            GUI_Success?.SetActive(true);
        }
        else
        {
            GUI_WIN?.SetActive(true);
        }
    }

    private IEnumerator DelayIGameOver()
    {
        yield return new WaitForSeconds(PanelDelay);
        // This delayed step takes something away instead of showing a panel: the HUD goes.
        GUI_UI?.SetActive(false);
    }
}
