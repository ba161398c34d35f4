using System.Collections;
using Pairu.Game.Ads;
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>
/// The home menu: its pages, the mode buttons that open play, the music, sound and orientation switches,
/// the version text and the outside pages.
/// </summary>
public sealed class HomeMenu : Behaviour
{
    /// <summary>How long the loading overlay shows before play opens.</summary>
    public const float PlayDelay = 5f;

    /// <summary>How long the turned window waits before the home scene of its shape loads.</summary>
    public const float RotateDelay = 0.5f;

    public const string ScreenKey = "Screen";

    public GameObject? UI;
    public GameObject? Classic;
    public GameObject? Arcade;
    public GameObject? Loading;
    public string faceBookLink = OutsideAddresses.Facebook;
    public string twitterLink = OutsideAddresses.Twitter;
    public Image? Sound;
    public Sprite? soundOff;
    public Sprite? soundOn;
    public Image? Music;
    public Sprite? musicOff;
    public Sprite? musicOn;
    public Text? version;
    public HomeNotice? notice;

    protected override void Awake()
    {
        UI?.SetActive(true);
        Classic?.SetActive(false);
        Arcade?.SetActive(false);
        Loading?.SetActive(false);
    }

    protected override void Start()
    {
        SetIcon(Music, GlobalValue.isMusic ? musicOn : musicOff);
        SoundManager.MusicVolume = GlobalValue.isMusic ? 1f : 0f;
        SetIcon(Sound, GlobalValue.isSound ? soundOn : soundOff);
        if (version != null) version.text = "v" + App.version;
        AdController.instance?.ShowBanner();
    }

    private static void SetIcon(Image? icon, Sprite? sprite)
    {
        if (icon != null) icon.sprite = sprite;
    }

    public void OpenClassicEasy() => Open(GameMode.ClassicEasy);

    public void OpenClassicMedium() => Open(GameMode.ClassicMedium);

    public void OpenClassicHard() => Open(GameMode.ClassicHard);

    public void OpenArcadeNoMistake() => Open(GameMode.NoMistake);

    public void OpenArcadeExplosion() => Open(GameMode.Explosion);

    public void OpenArcadeTimeChallenge() => Open(GameMode.TimeChallenge);

    private void Open(GameMode mode)
    {
        ClickSound.Play();
        GlobalValue.Mode(mode);
        LoadPlay();
    }

    public void LoadPlay()
    {
        Loading?.SetActive(true);
        StartCoroutine(LoadScene());
    }

    private static IEnumerator LoadScene()
    {
        yield return new WaitForSeconds(PlayDelay);
        Engine.Current.Scenes.LoadSceneAsync("PlayP");
    }

    /// <summary>The music switch clicks first, so its click is always heard.</summary>
    public void TurnMusic()
    {
        ClickSound.Play();
        GlobalValue.isMusic = !GlobalValue.isMusic;
        SetIcon(Music, GlobalValue.isMusic ? musicOn : musicOff);
        SoundManager.MusicVolume = GlobalValue.isMusic ? 1f : 0f;
    }

    /// <summary>The sound switch clicks after switching, so the click is heard only when sound comes on.</summary>
    public void TurnSound()
    {
        GlobalValue.isSound = !GlobalValue.isSound;
        SetIcon(Sound, GlobalValue.isSound ? soundOn : soundOff);
        SoundManager.SoundVolume = GlobalValue.isSound ? 1f : 0f;
        ClickSound.Play();
    }

    public void RotateScreenBtn()
    {
        if (Screen.orientation == ScreenOrientation.LandscapeLeft)
        {
            Screen.orientation = ScreenOrientation.Portrait;
            StoredSettings.SetString(ScreenKey, "Portrait");
            StartCoroutine(LoadScreenRotate("P"));
        }
        else
        {
            Screen.orientation = ScreenOrientation.LandscapeLeft;
            StoredSettings.SetString(ScreenKey, "LandscapeLeft");
            StartCoroutine(LoadScreenRotate("L"));
        }
    }

    private static IEnumerator LoadScreenRotate(string str)
    {
        yield return new WaitForSeconds(RotateDelay);
        if (str == "P") Engine.Current.Scenes.LoadScene("HomeP");
        else if (str == "L") Engine.Current.Scenes.LoadScene("HomeL");
    }

    public void RateGame()
    {
        ClickSound.Play();
        Open(OutsideAddresses.StorePageOf(App.identifier));
    }

    public void MoreGame() => Open(OutsideAddresses.MoreGames);

    public void Facebook()
    {
        ClickSound.Play();
        Open(faceBookLink);
    }

    public void Twitter() => Open(twitterLink);

    // An address the build has no page for opens nothing; the player is told rather than left wondering.
    private void Open(string url)
    {
        if (!App.OpenURL(url)) notice?.Show(HomeNotice.NoAddress);
    }
}
