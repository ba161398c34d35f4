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

    public GameObject? UI;
    public GameObject? Classic;
    public GameObject? Arcade;
    public GameObject? Statistics;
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

    /// <summary>The orientation switch's caption, saying which way it turns.</summary>
    public HoverCaption? rotateCaption;

    /// <summary>The home scene of each arrangement.</summary>
    public const string PortraitHome = "HomeP";
    public const string LandscapeHome = "HomeL";

    /// <summary>The home that fits the screen's arrangement.</summary>
    public static string FittingHome => Screen.arrangement == ScreenOrientation.LandscapeLeft ? LandscapeHome : PortraitHome;

    public const string TurnToPortrait = "Turn to portrait";
    public const string TurnToLandscape = "Turn to landscape";
    public HomeNotice? notice;

    protected override void Awake()
    {
        UI?.SetActive(true);
        Classic?.SetActive(false);
        Arcade?.SetActive(false);
        Statistics?.SetActive(false);
        Loading?.SetActive(false);
    }

    protected override void Start()
    {
        SetIcon(Music, GlobalValue.isMusic ? musicOn : musicOff);
        SoundManager.MusicVolume = GlobalValue.isMusic ? 1f : 0f;
        SetIcon(Sound, GlobalValue.isSound ? soundOn : soundOff);
        if (version != null) version.text = "v" + App.version;
        if (rotateCaption?.line is { } line) line.text = Screen.arrangement == ScreenOrientation.LandscapeLeft ? TurnToPortrait : TurnToLandscape;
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

    /// <summary>
    /// Switches between the two arrangements: the window turns to the other shape (in fullscreen only the
    /// arrangement changes), the choice is stored, and the home of the new shape follows.
    /// </summary>
    public void RotateScreenBtn()
    {
        var turned = Screen.arrangement == ScreenOrientation.LandscapeLeft ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
        Screen.orientation = turned;
        StoredScreen.Write(Engine.Current.Settings, turned);
        StartCoroutine(LoadScreenRotate(turned == ScreenOrientation.Portrait ? "P" : "L"));
    }

    private static IEnumerator LoadScreenRotate(string str)
    {
        yield return new WaitForSeconds(RotateDelay);
        if (str == "P") Engine.Current.Scenes.LoadScene(PortraitHome);
        else if (str == "L") Engine.Current.Scenes.LoadScene(LandscapeHome);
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
