using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;

namespace Pairu.Game.Tests.Perf;

/// <summary>
/// A frame in which nothing happens must not allocate, or a long game collects garbage in the middle of
/// play. The real play scene on the first Large board without gravity, the start panel closed, the clock
/// running: frames of the game loop, each drawn through the draw list into a backend that draws nothing.
/// </summary>
public sealed class QuietFrameTests
{
    /// <summary>Played by the keys, the board's cursor ring shows over a tile all the while.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quiet_frame_of_the_play_scene_allocates_nothing(bool byKeys)
    {
        var (table, level) = ModeTables.All
            .SelectMany(t => t.Levels.Select((l, i) => (t, l, i)))
            .Where(x => x.l.MatrixSize == MatrixSize.Large && x.l.Gravity == HandleGameplay.ArcadeGravityDirection.None)
            .Select(x => (x.t, x.i + 1))
            .First();
        var settings = new MemorySettings();
        settings.SetInt(table.Name + "Reach", level);
        using var host = new HeadlessHost(new PairuGame(table.Mode.ToString()), new HeadlessOptions { Width = 540, Height = 960, Settings = settings });
        host.Step();
        var board = HandleGameplay.Instance!;
        Assert.Equal(144, board.pairuItems.Count);
        PlayRig.AwaitSettled(host);
        if (byKeys) host.PressKey(Key.Enter);
        else host.Tap("PlayButton");
        var game = GameManager.Instance!;
        var renderer = new SceneRenderer();
        var backend = new CountingDrawBackend();
        void Frame()
        {
            host.Step();
            renderer.Render(host.Engine.DrawList, host.Engine.Mapping, backend);
        }

        // Past the start panel's exit and every first time (the clock's readout shows each second once
        // here, and the next seconds again below), then the same seconds of play measured.
        for (var k = 0; k < 300; k++) Frame();
        // A frame that allocates does so in every window; the runtime's own first-time work (a method
        // compiled again once it is hot, on a loaded machine late) may land in one, so the best of three counts.
        var allocated = long.MaxValue;
        for (var window = 0; window < 3 && allocated > 0; window++)
        {
            game.time -= 4f;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var k = 0; k < 200; k++) Frame();
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(GameState.Playing, game.State);
        Assert.True(game.isPlaying);
        Assert.True(backend.Images > 144 * 200, "the board was not drawn");
        Assert.True(backend.Texts > 0, "the HUD was not drawn");
        Assert.Equal(byKeys, GameObject.Find("BoardCursor") is { activeInHierarchy: true });
        Assert.Equal(0, allocated);
    }
}
