using System.Numerics;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;

namespace Pairu.Desktop.Tests;

/// <summary>
/// Moments of the game built by the headless host at the window's view size with the run's seed: what the
/// window's pictures are judged against, and where its buttons are to be clicked.
/// </summary>
internal sealed class GameMoments(LetterboxView view, int seed)
{
    public LetterboxView View => view;

    /// <summary>
    /// The play screen without its backdrop (chosen at random, from a stream the earlier scenes drew from
    /// too) and the parts of the HUD that follow the score (the rating's stars, the combo meter).
    /// </summary>
    public Func<Component, bool> PlayScreen { get; } = c =>
        !SceneJudge.Under("Background")(c) && !SceneJudge.Under("StarCard")(c) && !SceneJudge.Under("Combo")(c);

    /// <summary>The HUD of a level in play: the board changes link by link.</summary>
    public Func<Component, bool> Hud => c => SceneJudge.Under("GUI_UI")(c) && PlayScreen(c);

    /// <summary>The game opened in a scene, a second in.</summary>
    /// <param name="first">The scene it opens in.</param>
    /// <param name="mode">The mode chosen, if any.</param>
    /// <param name="settings">The stored progress the moment starts from; none when null.</param>
    public HeadlessHost Scene(string first, string? mode = null, ISettings? settings = null)
    {
        var host = PlayRig.Open(mode, options: new HeadlessOptions { Width = (int)view.Width, Height = (int)view.Height, Seed = seed, FirstScene = first, Settings = settings });
        host.Advance(1f);
        return host;
    }

    public HeadlessHost ClassicPage(ISettings? settings = null) => HomePage("ClassicButton", settings);

    /// <summary>A page of the home menu, opened by its button on the main page.</summary>
    public HeadlessHost HomePage(string button, ISettings? settings = null)
    {
        var host = Scene(HomeScene.Portrait, settings: settings);
        host.Tap(button);
        host.Advance(1f);
        return host;
    }

    /// <summary>The Classic page under the loading overlay its Easy button brings.</summary>
    public HeadlessHost ModeChosen()
    {
        var host = ClassicPage();
        host.Tap("ClassicEasyButton");
        host.Advance(1f);
        return host;
    }

    public HeadlessHost StartPanel(GameMode mode)
    {
        var host = Scene(PlayScene.Name, mode.ToString());
        PlayRig.AwaitStart(host);
        host.Advance(1f);
        return host;
    }

    public HeadlessHost Playing(GameMode mode)
    {
        var host = StartPanel(mode);
        host.Tap("PlayButton");
        host.Advance(0.5f);
        return host;
    }

    public HeadlessHost Paused()
    {
        var host = Playing(GameMode.ClassicEasy);
        host.Tap("PauseButton");
        host.Advance(1f);
        return host;
    }

    /// <summary>A panel of the play scene shown over the start of a level.</summary>
    public HeadlessHost Panel(GameMode mode, Func<MenuManager, GameObject> panel)
    {
        var host = StartPanel(mode);
        MenuManager.Instance!.GUI_StartUI!.SetActive(false);
        panel(MenuManager.Instance).SetActive(true);
        host.Advance(1f);
        return host;
    }

    /// <summary>
    /// The success panel with the stars the level earned lit, the three-star reward marks, and as many stars in
    /// the level's best (a level played for the first time).
    /// </summary>
    public HeadlessHost Success(GameMode mode, int stars)
    {
        var host = Panel(mode, m => m.GUI_Success!);
        var success = GameObject.FindObjectOfType<GUI_Success>()!;
        success.Star2!.gameObject.SetActive(stars >= 2);
        success.Star3!.gameObject.SetActive(stars == 3);
        success.swapReward!.gameObject.SetActive(stars == 3);
        success.hintsReward!.gameObject.SetActive(stars == 3);
        success.levelBest!.Show(stars);
        host.Advance(1f);
        return host;
    }

    /// <summary>A button's centre in the window, where the headless host puts it at that moment.</summary>
    public Vector2 PointOf(HeadlessHost host, string button)
    {
        host.Engine.MakeCurrent();
        var target = GameObject.Find(button) ?? throw new InvalidOperationException($"no {button} at that moment");
        return new Vector2(view.X, view.Y) + host.ScreenPointOf(target.rectTransform);
    }
}
