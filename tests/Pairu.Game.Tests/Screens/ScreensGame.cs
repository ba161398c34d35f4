using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Screens;

/// <summary>
/// The screens on their own: a play scene of just the game manager, the HUD and the panels (no board), the
/// two home scenes and the loading scene. Tests set the game manager's counters directly.
/// </summary>
internal sealed class ScreensGame(string firstScene) : IGameDefinition
{
    public string FirstScene => firstScene;

    public void RegisterScenes(Engine engine)
    {
        engine.Scenes.Register("PlayP", BuildPlay);
        HomeScene.Register(engine);
        LoadingScene.Register(engine);
    }

    private static void BuildPlay()
    {
        HomeSound.Build();
        new GameObject("GameManager").AddComponent<GameManager>();
        var hud = PlayHud.Build(Canvas.Create("HudCanvas", PlayLayout.HudOrder).transform);
        PlayPanels.Build(Canvas.Create("PanelsCanvas", PlayLayout.PanelOrder).transform, hud);
    }

    public static HeadlessHost Start(string firstScene = "PlayP", int width = 1080, int height = 1920, ISettings? settings = null)
    {
        var host = new HeadlessHost(new ScreensGame(firstScene), new HeadlessOptions { Width = width, Height = height, Version = "2.3.4", Settings = settings });
        host.Step();
        return host;
    }

    /// <summary>A play scene whose game has started, at level 1 of 3, with its clock frozen.</summary>
    public static HeadlessHost Playing(out GameManager game, ISettings? settings = null)
    {
        var host = Start(settings: settings);
        game = GameManager.Instance!;
        game.CurrentLevel = 1;
        game.TotalLevel = 3;
        game.GameMode = "Classic Easy";
        game.StartGame();
        game.isPlaying = false;
        host.Step();
        return host;
    }

    public static Text TextOf(string name) => GameObject.Find(name)!.GetComponent<Text>()!;
}
