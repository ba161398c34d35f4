using Pairu.Game.Ads;
using Pairu.Game.Art;
using Pairu.Game.Screens;
using Pairu.Platform.Ads;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>
/// The ad pieces each scene holds: the ad controller and the reminders (in every scene a run may start in,
/// made once for the run), and the reward components on the play scene's video offers.
/// </summary>
public static class AdParts
{
    public static void Loading() => RunWide();

    public static void Home() => RunWide();

    /// <summary>The run-wide parts, and the reward components on the offers built under the panels canvas.</summary>
    public static void Play(Transform panels)
    {
        RunWide();
        Offer(panels, ReelAds.SwapOffer, "SwapVideoButton", ReelAds.SwapButton, "SwapOfferClose");
        Offer(panels, ReelAds.HintOffer, "HintVideoButton", ReelAds.HintButton, "HintOfferClose");
        var time = Offer(panels, ReelAds.TimeOffer, "TimeVideoButton", ReelAds.TimeOffer, null);
        if (time != null)
        {
            time.AddTimeMenu = time.gameObject;
            if (Find(time.transform, "NoAddTimeButton")?.gameObject.GetComponent<Button>() is { } decline)
            {
                decline.AddListener(ClickSound.Play);
                decline.Bind(time, nameof(ReelAds.NoAddTimeButton));
            }
        }
        var shopNotice = Notice(panels, "ShopNotice");
        ShopOffer(panels, ReelAds.SwapButton, shopNotice);
        ShopOffer(panels, ReelAds.HintButton, shopNotice);
        // The plain video pays nothing (its object's name is no reward's); the shop's Back lets it close the
        // offer as the others do, which resumes nothing behind the pause panel.
        var plain = ShopOffer(panels, "NormalAdButton", shopNotice, nameof(ReelAdsPause.ShowNormalAd));
        if (plain != null) Find(panels, "ShopPage")?.Find("BackButton")?.gameObject.GetComponent<Button>()?.Bind(plain, nameof(ReelAdsPause.CloseMenuAds));
        // The success panel's bonus video pays on the panel's own offer, shown with it.
        if (Find(panels, "GUI_Success") is { } success)
        {
            var bonus = success.gameObject.AddComponent<ReelAds>();
            bonus.soundReward = SoundArt.soundReward;
            if (success.Find("Window") is RectTransform window) bonus.noVideo = PanelKit.Notice(window, "SuccessNotice", 551f);
        }
    }

    private static void RunWide()
    {
        Controller();
        Reminders();
    }

    // A root object of its own: a copy that finds a controller in place removes its whole object.
    private static void Controller()
    {
        LookOfStandIns();
        new GameObject("AdController").AddComponent<AdController>();
    }

    // Made with the run's first scene and kept, so the reminders are scheduled once per launch, in texts
    // about this game.
    private static void Reminders()
    {
        if (NotificationGame.instance != null) return;
        var go = new GameObject("NotificationGame");
        EngineObject.DontDestroyOnLoad(go);
        var reminders = go.AddComponent<NotificationGame>();
        reminders.notification1 = "A fresh board is dealt. Can you clear it before the clock runs out?";
        reminders.notification5 = "Your pairs are waiting: a quick level keeps your streak going.";
        reminders.notification6 = "Three stars on a level earn a free hint and swap. Come and try!";
    }

    // The banner strip the play and home layouts keep free.
    private static readonly AdOverlayStyle Strip = new() { BannerHeight = PlayLayout.BannerHeight };

    /// <summary>The stand-in banner's height in layout units on a canvas of the given height.</summary>
    public static float BannerHeightOn(float canvasHeight) => Strip.BannerHeightOn(canvasHeight);

    // The stand-in ads drawn in the game's colours and pictures.
    private static void LookOfStandIns()
    {
        var extras = Engine.Current.Extras;
        if (extras.Get<AdOverlayStyle>() is not null) return;
        extras.Add(Strip with
        {
            Backdrop = UiTheme.Night.WithAlpha(0.94f),
            Surface = UiTheme.Paper,
            Ink = UiTheme.Ink,
            Muted = UiTheme.InkMuted,
            Accent = UiTheme.InkMuted,
            OnAccent = UiTheme.OnDark,
            SurfaceSprite = GameArt.Panel,
            ButtonSprite = GameArt.ButtonPrimary,
            ButtonInk = UiTheme.Ink,
            HeroSprite = GameArt.Panel,
            HeroColor = HeroViolet,
            Creatives = HouseAds(),
            VideoArt = new AdCreative
            {
                Headline = "Video",
                Frame = GameArt.ComboRing,
                FrameColor = UiTheme.Focus,
                Picture = GameArt.Icon(IconKind.Video),
                PictureInset = 0.26f,
            },
        });
    }

    private static readonly Color HeroViolet = Color.FromHex("5B4A9E");

    // The interstitials advertise the game's own arcade modes.
    private static AdCreative[] HouseAds() =>
    [
        new()
        {
            Headline = "Try Time Challenge",
            Body = "The clock starts over with every pair.\nHow long can you keep going?",
            Call = "Play now",
            Frame = GameArt.ComboRing, FrameColor = UiTheme.Focus,
            Picture = GameArt.Icon(IconKind.Clock), PictureInset = 0.24f,
        },
        new()
        {
            Headline = "Try Explosion",
            Body = "Free the locked tiles, then set off\nbombs that take their whole picture.",
            Call = "Play now",
            Frame = GameArt.TileFrame,
            Picture = GameArt.Explosion, PictureInset = 0.14f,
        },
        new()
        {
            Headline = "Try No Mistake",
            Body = "One wrong pair ends the run.\nCan you clear a board without one?",
            Call = "Play now",
            Frame = GameArt.TileFrame,
            Picture = GameArt.Tiles[Logo.Picture],
        },
    ];

    // One in-game offer: its watch button asks for a video, its close button lets play go on.
    private static ReelAds? Offer(Transform panels, string offer, string watch, string typeButton, string? close)
    {
        var panel = Find(panels, offer);
        if (panel == null) return null;
        var reel = panel.gameObject.AddComponent<ReelAds>();
        reel.soundReward = SoundArt.soundReward;
        reel.noVideo = Notice(panel, offer + "Notice");
        if (Find(panel, watch)?.gameObject.GetComponent<Button>() is { } watchButton)
        {
            watchButton.AddListener(ClickSound.Play);
            watchButton.Bind(reel, nameof(ReelAds.ShowRewardVideo), typeButton);
        }
        if (close is not null) Find(panel, close)?.gameObject.GetComponent<Button>()?.Bind(reel, nameof(ReelAds.CloseMenuAds));
        return reel;
    }

    // An offer of the pause panel's shop page: the watch button itself carries the reward's name.
    private static ReelAdsPause? ShopOffer(Transform panels, string name, HomeNotice? notice, string watch = nameof(ReelAdsPause.ShowRewardVideo))
    {
        var button = Find(panels, name)?.gameObject.GetComponent<Button>();
        if (button == null) return null;
        var reel = button.gameObject.AddComponent<ReelAdsPause>();
        reel.soundReward = SoundArt.soundReward;
        reel.noVideo = notice;
        button.AddListener(ClickSound.Play);
        button.Bind(reel, watch);
        return reel;
    }

    private static HomeNotice? Notice(Transform root, string name) => Find(root, name)?.gameObject.GetComponent<HomeNotice>();

    // Depth-first, hidden objects included (every panel is built hidden).
    private static Transform? Find(Transform root, string name)
    {
        if (root.gameObject.name == name) return root;
        for (var i = 0; i < root.childCount; i++)
        {
            var hit = Find(root.GetChild(i), name);
            if (hit != null) return hit;
        }
        return null;
    }
}
