using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Audio;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Bench;

/// <summary>
/// A board file in play on an engine of its own, without the rest of the play scene. Its debug log goes
/// where its <c>log</c> sends it: by default nowhere, since a hint writes a line per tile and a
/// test host would keep every one of them.
/// </summary>
public sealed class BenchBoard
{
    public BenchBoard(string text, LevelPlan level, LogHub? log = null)
    {
        var streams = RandomStreams.FromSeed(1);
        Engine = new Engine(new EngineConfig(
            1080,
            1920,
            new MemorySettings(),
            new RecordingAudioBackend(),
            new HeadlessServices(),
            new RandomSet(streams.Deal, streams.Music, streams.Scenery, streams.Ads, streams.Loading, streams.Misc),
            log ?? new LogHub(),
            new AppState()));
        Loop = new GameLoop(Engine);
        var file = BoardFile.Parse(text, "bench", 36);
        Engine.Scenes.Register("Bench", () =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            var canvas = Canvas.Create("BoardCanvas", PlayLayout.BoardOrder);
            Board = BoardFactory.Build(level, file, canvas.transform);
            Board.gameObject.SetActive(true);
        });
        Loop.Start("Bench");
        for (var k = 0; k < 3000 && (Board.allowShowup || Board.distance2items == 0f); k++) Step();
        GameManager.Instance!.StartGame();
        Step();
    }

    public Engine Engine { get; }

    public GameLoop Loop { get; }

    public HandleGameplay Board { get; private set; } = null!;

    public void Step(int steps = 1)
    {
        Engine.MakeCurrent();
        for (var k = 0; k < steps; k++) Loop.RunFrame(Engine.Time.fixedDeltaTime);
    }
}
