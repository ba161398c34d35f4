using System.Diagnostics;
using System.Numerics;

namespace Pairu.Desktop.Tests;

/// <summary>
/// The program in a window on the virtual display, followed through its debug log, pictured with its own F12
/// key, and clicked where the test says. Each picture is kept in the data folder's screenshots under the
/// name of its step, to look at when a judgement fails.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly PairuProcess game;
    private readonly Xdotool xdotool;
    private readonly string log;
    private readonly string shots;
    private readonly string id;
    private readonly int x;
    private readonly int y;
    private int pictures;

    private GameWindow(PairuProcess game, Xdotool xdotool, string log, string shots)
    {
        this.game = game;
        this.xdotool = xdotool;
        this.log = log;
        this.shots = shots;
        id = xdotool.WaitForWindowOf(game.Process, TimeSpan.FromSeconds(30));
        (x, y, Width, Height) = xdotool.Geometry(id);
    }

    /// <summary>The window's size when it first showed.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>The window's size now.</summary>
    public (int Width, int Height) Size => xdotool.Geometry(id) is var (_, _, w, h) ? (w, h) : default;

    /// <summary>Starts the program on a data folder with the given options (the log option is added).</summary>
    public static GameWindow Open(VirtualDisplay display, string dataFolder, IEnumerable<string> args)
    {
        string log = Path.Combine(dataFolder, "journey.log");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null };
        var game = PairuProcess.Start(["--data-dir", dataFolder, "--log", log, .. args], environment);
        GameWindow window;
        try
        {
            window = new GameWindow(game, new Xdotool(display.Name), log, Path.Combine(dataFolder, "screenshots"));
        }
        catch (TimeoutException e) when (game.Process.HasExited)
        {
            var ended = game.Finish(Patience);
            game.Dispose();
            throw new InvalidOperationException($"{e.Message}: exit code {ended.ExitCode}, {ended.Stderr}");
        }
        // Out of the way, so that no button is drawn hovered.
        window.xdotool.MoveTo(0, 0);
        return window;
    }

    public IReadOnlyList<string> LogLines()
    {
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (IOException)
        {
            return [];
        }
    }

    /// <summary>Waits until the log holds a line <paramref name="count"/> times.</summary>
    public void WaitForLine(string line, int count = 1)
    {
        var clock = Stopwatch.StartNew();
        while (LogLines().Count(l => l == line) < count)
        {
            if (game.Process.HasExited) throw new InvalidOperationException($"pairu ended before logging \"{line}\" ({count})");
            if (clock.Elapsed > Patience) throw new TimeoutException($"pairu did not log \"{line}\" ({count}) within {Patience.TotalSeconds} s");
            Thread.Sleep(5);
        }
    }

    /// <summary>Presses F12 and returns the picture the game saved, kept as <paramref name="step"/>.png.</summary>
    public PngImage Capture(string step)
    {
        xdotool.Key(id, "F12");
        pictures++;
        var clock = Stopwatch.StartNew();
        string? saved;
        while ((saved = LogLines().Where(l => l.StartsWith("Screenshot saved: ", StringComparison.Ordinal)).Skip(pictures - 1).FirstOrDefault()) is null)
        {
            if (clock.Elapsed > Patience) throw new TimeoutException($"F12 saved no picture for {step}");
            Thread.Sleep(5);
        }
        string kept = Path.Combine(shots, step + ".png");
        File.Move(Path.Combine(shots, saved["Screenshot saved: ".Length..]), kept, overwrite: true);
        return PngImage.Load(kept);
    }

    /// <summary>Presses a key (an X keysym, or keys joined by "+") in the window.</summary>
    public void Key(string key) => xdotool.Key(id, key);

    /// <summary>Gives the window the keyboard focus.</summary>
    public void Focus() => xdotool.Focus(id);

    /// <summary>Resizes the window as a player dragging its edge does.</summary>
    public void Resize(int width, int height) => xdotool.Resize(id, width, height);

    /// <summary>Where a step's picture is kept.</summary>
    public string PictureOf(string step) => Path.Combine(shots, step + ".png");

    /// <summary>Clicks a point of the window, then takes the pointer out of the way again.</summary>
    public void Click(Vector2 point)
    {
        xdotool.Click(x + (int)point.X, y + (int)point.Y);
        xdotool.MoveTo(0, 0);
    }

    /// <summary>Ends the run as a stop signal does and waits for it.</summary>
    public PairuProcess.Result Close()
    {
        game.Terminate();
        return game.Finish(Patience);
    }

    public void Dispose() => game.Dispose();
}
