using Pairu.Game.Art;
using Pairu.Game.Board;
using Pairu.Game.Effects;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Scenes;

/// <summary>
/// The play scene "PlayP": a backdrop, the boards of every mode (only the chosen mode's current level wakes),
/// the HUD, the panels with their ad parts, the game manager and the scene's sound. Every level start loads
/// it afresh.
/// </summary>
public static class PlayScene
{
    public const string Name = "PlayP";

    /// <summary>
    /// Registers the scene. A board file replaces the layout of every level of the mode chosen when the scene
    /// opens, keeping each level's rules.
    /// </summary>
    public static void Register(Engine engine, BoardFile? board = null) =>
        engine.Scenes.Register(Name, () => Build(board));

    public static GameManager Build(BoardFile? board = null)
    {
        Backdrop();
        Modes(Canvas.Create("BoardCanvas", PlayLayout.BoardOrder).transform, board);

        var hud = PlayHud.Build(Canvas.Create("HudCanvas", PlayLayout.HudOrder).transform);
        var panels = Canvas.Create("PanelsCanvas", PlayLayout.PanelOrder).transform;
        PlayPanels.Build(panels, hud);
        AdParts.Play(panels);
        PopUps(panels);

        var game = new GameObject("GameManager").AddComponent<GameManager>();
        game.FloatingText = EffectTemplates.FloatingScore;
        game.gameObject.AddComponent<FocusPause>();
        Sound();
        return game;
    }

    private static void Backdrop()
    {
        var canvas = Canvas.Create("Background", PlayLayout.BackgroundOrder);
        var backdrop = canvas.gameObject.AddComponent<BG>();
        foreach (var sprite in GameArt.PlayBackgrounds)
        {
            var image = UiTheme.Picture(canvas.transform, sprite.Name, sprite);
            image.gameObject.AddComponent<CoverFit>();
            backdrop.backGround.Add(image);
        }
    }

    /// <summary>Every mode object under the mode manager, each with its boards in level order.</summary>
    private static void Modes(Transform boardCanvas, BoardFile? file)
    {
        var manager = PlayLayout.Root(boardCanvas, "GameModeManager", PlayLayout.Wide, ScaledRoot.Landscape).gameObject.AddComponent<GameModeManager>();
        var fileMode = GameModeManager.Opens(GlobalValue.gameMode);
        foreach (var table in ModeTables.All)
        {
            var modeObject = Full(manager.transform, table.Name).gameObject;
            var mode = modeObject.AddComponent<GameMode_Classic>();
            mode.GameModeName = table.Name;
            mode.Message = table.Message;
            mode.Hint = table.Hint;
            mode.Swap = table.Swap;
            mode.Levels = new HandleGameplay[table.Levels.Count];
            for (var i = 0; i < mode.Levels.Length; i++)
            {
                var level = table.Levels[i];
                var boardName = $"Level {i + 1}";
                mode.Levels[i] = file is not null && table.Mode == fileMode
                    ? BoardFactory.Build(level, file, modeObject.transform, boardName)
                    : BoardFactory.Build(level, modeObject.transform, boardName);
            }
            manager.Hold(table.Mode, modeObject);
        }
    }

    // The two pop-up anchors the board pulls towards the middle on wide screens.
    private static void PopUps(Transform panels)
    {
        Full(panels, "PopUp1");
        Full(panels, "PopUp2");
    }

    private static RectTransform Full(Transform parent, string name)
    {
        var rt = UiTheme.Node(parent, name);
        rt.Stretch();
        return rt;
    }

    private static void Sound()
    {
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        sound.musics.AddRange(MusicArt.All);
        sound.sounds.AddRange(SoundArt.All);
        sound.correct = SoundArt.correct;
        sound.pick = SoundArt.pick;
        sound.wrong = SoundArt.wrong;
        sound.winning = SoundArt.winning;
        sound.swap = SoundArt.swap;
        sound.timerOut = SoundArt.timerOut;
        sound.gameover = SoundArt.gameover;
        sound.unlock = SoundArt.unlock;
        sound.soundClick = SoundArt.soundClick;
    }
}
