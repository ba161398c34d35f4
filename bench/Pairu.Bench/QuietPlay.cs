using Pairu.Game;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;

namespace Pairu.Bench;

/// <summary>
/// The real play scene at the window's first size, on a Large board of 144 tiles (Classic Hard, level 4),
/// after the reveal, with Play pressed and the start panel gone: the player looks at the board and nothing
/// happens but the clock. <see cref="Frame"/> runs one frame of the game loop and hands the drawing
/// commands to a backend.
/// </summary>
public sealed class QuietPlay : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;
    public const int Level = 4;

    // The clock is put back before it comes near the warning at the last seconds, so no frame ever
    // plays a sound or changes the scene.
    private const float ClockWrapsAt = 60f;
    private const float ClockWrapsTo = 10f;

    private readonly SceneRenderer renderer = new();

    public QuietPlay()
    {
        var settings = new MemorySettings();
        settings.SetInt(ClassicHardLevels.Table.Name + "Reach", Level);
        Host = new HeadlessHost(new PairuGame(nameof(GameMode.ClassicHard)), new HeadlessOptions
        {
            Width = Width,
            Height = Height,
            Seed = 1,
            Settings = settings,
        });
        Host.Step();
        Game = GameManager.Instance ?? throw new InvalidOperationException("the play scene has no game manager");
        Board = HandleGameplay.Instance ?? throw new InvalidOperationException("the play scene has no board");
        if (Board.pairuItems.Count != 144) throw new InvalidOperationException($"the board has {Board.pairuItems.Count} tiles, not 144");
        if (!Host.RunUntil(() => GameObject.Find("PlayButton") is { activeInHierarchy: true } && Board.distance2items > 0f, 60f))
            throw new InvalidOperationException("the start panel never came up");
        if (!Host.TapObject("PlayButton")) throw new InvalidOperationException("Play could not be pressed");
        // Long enough for the start panel to close and every tile's look to settle.
        Host.Advance(3f);
        if (Game.State != GameState.Playing || !Game.isPlaying) throw new InvalidOperationException("the game did not start");
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public GameManager Game { get; }

    public HandleGameplay Board { get; }

    /// <summary>One frame: the loop's fixed step and updates, then the drawing commands to <paramref name="backend"/>.</summary>
    public void Frame(IDrawBackend backend)
    {
        Step();
        Draw(backend);
    }

    /// <summary>The update half of a frame: one fixed step, the updates, routines and layout.</summary>
    public void Step()
    {
        if (Game.time > ClockWrapsAt) Game.time = ClockWrapsTo;
        Host.Step();
    }

    /// <summary>The drawing commands of the frame just run, to <paramref name="backend"/>.</summary>
    public void Draw(IDrawBackend backend)
    {
        var engine = Host.Engine;
        renderer.Render(engine.DrawList, engine.Mapping, backend);
    }

    public void Dispose() => Host.Dispose();
}
