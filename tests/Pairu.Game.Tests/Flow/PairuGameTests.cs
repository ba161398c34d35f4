/*
 * Starts the whole PairuGame in a headless host and checks what its constructor arguments lead to:
 * the first scene, the mode and board, the autoplayer and the run record. Open gives the host its
 * first step, and the tests then read the result from the scene objects and from GlobalValue.
 */
using Pairu.Game.Autoplay;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Game.Tests.Flow;

public sealed class PairuGameTests
{
    private static HeadlessHost Open(PairuGame game)
    {
        var host = new HeadlessHost(game);
        host.Step();
        return host;
    }

    [Theory]
    [InlineData("ClassicHard", GameMode.ClassicHard)]
    [InlineData("TimeChallenge", GameMode.TimeChallenge)]
    [InlineData("Gravity", GameMode.Gravity)]
    public void The_start_mode_opens_its_play_scene(string mode, GameMode opened)
    {
        using var host = Open(new PairuGame(mode));
        Assert.Equal(PlayScene.Name, host.Engine.Scenes.activeName);
        Assert.Equal(opened, GlobalValue.gameMode);
        // GlobalValue keeps the mode that was asked for, while the board has the mode that Opens
        // maps it to. The two differ for Gravity.
        Assert.Equal(GameModeManager.Opens(opened), PlayGame.Board.Mode);
        Assert.Null(GameObject.FindObjectOfType<AutoPlayer>());
    }

    [Fact]
    public void Without_a_start_mode_the_game_opens_through_the_loading_scene()
    {
        using var host = Open(new PairuGame());
        Assert.Equal(LoadingScene.Name, host.Engine.Scenes.activeName);
        Assert.Equal(GameMode.ClassicEasy, GlobalValue.gameMode);
    }

    /// <summary>
    /// The name must match exactly: a trailing space, a number, another letter case and an unknown
    /// word are each refused by the constructor, before any host exists.
    /// </summary>
    [Theory]
    [InlineData("Gravity ")]
    [InlineData("3")]
    [InlineData("classiceasy")]
    [InlineData("Arcade")]
    public void Only_a_mode_name_is_a_start_mode(string mode) =>
        Assert.Throws<ArgumentException>(() => new PairuGame(mode));

    [Fact]
    public void A_board_file_lays_out_every_level_of_the_mode_with_the_levels_rules()
    {
        var file = BoardFile.Parse("0 1 . 2\n2 1 0 .\n3 3 4 4\n", "fixture.txt", 36);
        using var host = Open(new PairuGame("NoMistake", file, autoplay: true));
        var board = PlayGame.Board;
        Assert.Same(file, board.GetComponent<BoardSetup>()!.File);
        // The file's three lines of four cells fix the rows and columns, while mode and timer
        // still come from the first No Mistake level.
        Assert.Equal((MatrixSize.Custom, 3, 4), (board.matrixSize, board.rowItems, board.columnItem));
        Assert.Equal((GameMode.NoMistake, NoMistakeLevels.Table.Levels[0].Timer), (board.Mode, board.timer));
        Assert.NotNull(GameObject.FindObjectOfType<AutoPlayer>());
    }

    [Fact]
    public void Every_run_keeps_a_record_of_its_levels()
    {
        using var host = Open(new PairuGame("ClassicMedium"));
        // The entry is there although StartGame was never called, and it reads "unfinished" until
        // an ending is recorded.
        var entry = Assert.Single(RunRecorder.Current!.Entries);
        Assert.Equal(("ClassicMedium", 1, "unfinished"), (entry.mode, entry.level, entry.result));
    }
}
