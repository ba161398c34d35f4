using System.Diagnostics;
using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Desktop.Tests;

/// <summary>
/// The program in a window on the virtual display, followed through its debug log, pictured with its own F12
/// key, and clicked where the test says. Each picture is kept in the data folder's screenshots under the
/// name of its step, to look at when a judgement fails.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ChildProcess game;
    private readonly Xdotool xdotool;
    private readonly string display;
    private readonly string log;
    private readonly string shots;
    private readonly string id;
    private int pictures;

    private GameWindow(ChildProcess game, string display, string log, string shots)
    {
        this.game = game;
        this.display = display;
        xdotool = new Xdotool(display);
        this.log = log;
        this.shots = shots;
        id = xdotool.WaitForWindowOf(game.Process, TimeSpan.FromSeconds(30));
        (_, _, Width, Height) = xdotool.Geometry(id);
    }

    /// <summary>The window's size when it first showed.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether the program has ended.</summary>
    public bool HasEnded => game.Process.HasExited;

    /// <summary>The window's size now.</summary>
    public (int Width, int Height) Size => xdotool.Geometry(id) is var (_, _, w, h) ? (w, h) : default;

    /// <summary>
    /// Starts the program on a data folder with the given options (the log option is added), on the display and
    /// with any further changes to its environment (a null value removes a variable).
    /// </summary>
    public static GameWindow Open(VirtualDisplay display, string dataFolder, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? changes = null)
    {
        string log = Path.Combine(dataFolder, "journey.log");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null };
        foreach (var (name, value) in changes ?? new Dictionary<string, string?>()) environment[name] = value;
        var game = PairuProcess.Start(["--data-dir", dataFolder, "--log", log, .. args], environment);
        GameWindow window;
        try
        {
            window = new GameWindow(game, display.Name, log, Path.Combine(dataFolder, "screenshots"));
        }
        catch (TimeoutException e) when (game.Process.HasExited)
        {
            var ended = game.Finish(Patience);
            game.Dispose();
            throw new InvalidOperationException($"{e.Message}: exit code {ended.ExitCode}, {ended.Stderr}");
        }
        window.MoveAway();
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

    /// <summary>Takes the pointer out of the way, so that no button is drawn hovered.</summary>
    public void MoveAway() => xdotool.MoveTo(0, 0);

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

    /// <summary>
    /// Takes pictures until one shows the moment, kept as <paramref name="step"/>.png: the picture of a step is
    /// judged as often as it takes for the step's motion to settle.
    /// </summary>
    public void Await(LetterboxView view, string step, HeadlessHost moment, Func<Component, bool>? include, int pictures) =>
        Await(view, step, [moment], include, pictures);

    /// <summary>Takes pictures until one shows one of the moments, and returns which.</summary>
    public int Await(LetterboxView view, string step, IReadOnlyList<HeadlessHost> moments, Func<Component, bool>? include, int pictures)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var shot = Capture(step);
            var verdicts = moments.Select(moment => SceneJudge.Judge(shot, view, moment, include)).ToList();
            int shown = verdicts.FindIndex(verdict => verdict.Holds(pictures));
            if (shown >= 0) return shown;
            string seen = string.Join(" / ", verdicts);
            if (clock.Elapsed > Patience) throw new TimeoutException($"{step} never showed within {Patience.TotalSeconds} s ({PictureOf(step)}): {seen}");
            if (game.Process.HasExited) throw new InvalidOperationException($"pairu ended before {step} showed ({PictureOf(step)}): {seen}");
            Thread.Sleep(100);
        }
    }

    /// <summary>Presses a key (an X keysym, or keys joined by "+") in the window.</summary>
    public void Key(string key) => xdotool.Key(id, key);

    /// <summary>Holds a key down in the window for a while.</summary>
    public void HoldKey(string key, TimeSpan hold) => xdotool.HoldKey(id, key, hold);

    /// <summary>Gives the window the keyboard focus.</summary>
    public void Focus() => xdotool.Focus(id);

    /// <summary>Resizes the window as a player dragging its edge does.</summary>
    public void Resize(int width, int height) => xdotool.Resize(id, width, height);

    /// <summary>Where a step's picture is kept.</summary>
    public string PictureOf(string step) => Path.Combine(shots, step + ".png");

    /// <summary>Clicks a point of the window, then takes the pointer out of the way again.</summary>
    public void Click(Vector2 point)
    {
        // Where the window is now: raylib centres it on the screen only after it has appeared, and a slow
        // machine lets the test find it before that.
        var (x, y, _, _) = xdotool.Geometry(id);
        xdotool.Click(x + (int)point.X, y + (int)point.Y);
        xdotool.MoveTo(0, 0);
    }

    /// <summary>Presses the button at one point of the window and lets it go at another, then takes the pointer out of the way.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        var (x, y, _, _) = xdotool.Geometry(id);
        xdotool.Drag(x + (int)from.X, y + (int)from.Y, x + (int)to.X, y + (int)to.Y);
        xdotool.MoveTo(0, 0);
    }

    /// <summary>Clicks the window's close button, as a window manager passes it on, and waits for the end of the run.</summary>
    public ChildProcess.Result Close(TimeSpan? within = null)
    {
        CloseRequest.Send(display, id);
        return game.Finish(within ?? Patience);
    }

    /// <summary>Ends the run as a stop signal (SIGTERM) does and waits for it.</summary>
    public ChildProcess.Result Terminate()
    {
        game.Terminate();
        return game.Finish(Patience);
    }

    public void Dispose() => game.Dispose();
}
