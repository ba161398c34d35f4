using Pairu.Game.Art;
using Pairu.Game.Autoplay;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Game;

/// <summary>
/// The game as a host starts it. A start mode opens its play scene straight away (the developer shortcut that
/// skips loading and home); a board file is played in that mode; the autoplay player can take the taps.
/// </summary>
public sealed class PairuGame : IGameDefinition
{
    private readonly GameMode? startMode;
    private readonly BoardFile? board;
    private readonly bool autoplay;

    /// <param name="startMode">A <see cref="GameMode"/> name, or null.</param>
    /// <param name="board">A board file to play instead of the levels' layouts, or null.</param>
    /// <param name="autoplay">Whether the built-in player plays.</param>
    public PairuGame(string? startMode = null, BoardFile? board = null, bool autoplay = false)
    {
        if (startMode is not null)
        {
            var names = Enum.GetNames<GameMode>();
            if (!names.Contains(startMode))
                throw new ArgumentException($"\"{startMode}\" is not a mode ({string.Join(", ", names)})", nameof(startMode));
            this.startMode = Enum.Parse<GameMode>(startMode);
        }
        this.board = board;
        this.autoplay = autoplay;
    }

    public string FirstScene => startMode is null ? LoadingScene.Name : PlayScene.Name;

    /// <summary>
    /// Starts drawing every picture on a background thread, so that the scenes find them ready; a scene that
    /// needs one sooner waits for it (or makes it itself). A host calls it first thing, to overlap the work
    /// with opening its window. Sounds are left to <see cref="WarmUpSounds"/>.
    /// </summary>
    /// <remarks>
    /// Drawing leaves many megabytes of scratch buffers behind, more than a frame ever allocates. They are
    /// handed back to the system at the end, so that they never pile up on top of what the window itself
    /// takes while it opens.
    /// </remarks>
    public static Task WarmUp() => Task.Run(() =>
    {
        GameArt.Preload();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    });

    /// <summary>
    /// Starts making every sound effect on a background thread, for a host with a sound device: a run without
    /// one never makes them. Music is left to render when first played.
    /// </summary>
    public static Task WarmUpSounds() => Task.Run(() =>
    {
        foreach (var clip in SoundArt.All) _ = clip.Samples;
    });

    /// <summary>
    /// The run is ending: keeps a level cleared on its success panel and stores what the game counts in
    /// memory, before the host writes the settings out.
    /// </summary>
    public static void EndRun(Engine engine)
    {
        engine.MakeCurrent();
        GameManager.Instance?.EndRun();
        engine.Extras.Get<Statistics>()?.Store();
    }

    public void RegisterScenes(Engine engine)
    {
        RunRecorder.InstallIn(engine);
        engine.MakeCurrent();
        if (startMode is { } mode) GlobalValue.Mode(mode);
        PlayScene.Register(engine, board);
        HomeScene.Register(engine);
        LoadingScene.Register(engine);
        if (autoplay) AutoPlayer.JoinRun(engine);
    }
}
