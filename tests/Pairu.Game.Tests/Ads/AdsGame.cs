using Pairu.Game.Ads;
using Pairu.Game.Art;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Ads;

/// <summary>
/// Scenes for the ads: a bare one holding only the ad controller (and, if asked, one offer), a second bare
/// one to load after it, and a play scene of the game manager, the HUD and the panels with their ad parts.
/// The stand-ins' mode comes from the stored setting, as a player would set it.
/// </summary>
internal static class AdsGame
{
    public const string ModeName = "Classic Easy";

    /// <summary>A host on a bare scene with the controller and, when named, an offer object carrying <see cref="ReelAds"/>.</summary>
    public static HeadlessHost Bare(string ads = "fill", string? offer = ReelAds.SwapOffer)
    {
        var host = TestScenes.Started(() => BuildBare(offer), Settings(ads), others: ("Other", () => BuildBare(offer)));
        Manager.GameMode = ModeName;
        return host;
    }

    /// <summary>A host on the play scene with the game running at level 1 of 3, its clock stopped, ads loaded.</summary>
    public static HeadlessHost Play(string ads = "fill")
    {
        var host = TestScenes.Started(BuildPlay, Settings(ads));
        var game = Manager;
        game.CurrentLevel = 1;
        game.TotalLevel = 3;
        game.GameMode = ModeName;
        game.Timer = 100f;
        game.StartGame();
        game.isPlaying = false;
        host.Advance(1.5f);
        return host;
    }

    public static GameManager Manager => GameManager.Instance!;

    /// <summary>The full-screen stand-in ad is up; <paramref name="detail"/> names its unit or placement.</summary>
    public static bool FullScreen(string? detail = null) =>
        Shown("AdStandInFullScreen")
        && (detail is null || GameObject.Find("AdStandInFullScreen")!.transform.Find("Card")!.Find("Detail")!.gameObject.GetComponent<Text>()!.text == detail);

    public static int Count(HeadlessHost host, string line) => host.LogLines.Count(l => l == line);

    public static string RewardSound => SoundArt.soundReward.Name;

    private static MemorySettings Settings(string ads)
    {
        var settings = new MemorySettings();
        settings.SetString("ads", ads);
        return settings;
    }

    private static void BuildBare(string? offer)
    {
        AdParts.Loading();
        new GameObject("GameManager").AddComponent<GameManager>();
        HomeSound.Build();
        if (offer is not null) new GameObject(offer).AddComponent<ReelAds>().soundReward = SoundArt.soundReward;
    }

    private static void BuildPlay()
    {
        var sound = HomeSound.Build();
        sound.winning = SoundArt.winning;
        sound.gameover = SoundArt.gameover;
        new GameObject("GameManager").AddComponent<GameManager>();
        var hud = PlayHud.Build(Canvas.Create("HudCanvas", PlayLayout.HudOrder).transform);
        var panels = Canvas.Create("PanelsCanvas", PlayLayout.PanelOrder).transform;
        PlayPanels.Build(panels, hud);
        AdParts.Play(panels);
    }
}
