using System.Diagnostics;
using System.Globalization;
using Pairu.Bench;
using Pairu.Desktop.Fonts;
using Pairu.Desktop.Window;
using Pairu.FrameRatio;
using Pairu.Platform.Rendering;
using Raylib_cs;

// The play scene's frame against a bare raylib loop that draws as many textured quads and text runs, in one
// window of the scene's size, alternating in rounds so both meet the same machine. Vertical sync is off and
// no frame rate is targeted; each frame is timed up to the swap, which is left out, and the driver finishes
// the frame before the next one starts, so neither loop pays for the other's pixels.
// Run under a display, e.g. `xvfb-run -a dotnet run -c Release --project bench/Pairu.FrameRatio -- 2000`.
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1200;
const int Round = 50;
const int WarmUpFrames = 120;

using var window = DesktopWindow.Open(QuietPlay.Width, QuietPlay.Height, fullscreen: false, icon: null, log: line => Console.Error.WriteLine(line));
window.ApplyVSync(0);
window.BeginFrame();
if (window.View.Width != QuietPlay.Width || window.View.Height != QuietPlay.Height)
    throw new InvalidOperationException($"the window's view is {window.View.Width}x{window.View.Height}, not the scene's");

var faces = FontFinder.Find();
using var play = new QuietPlay();
using var backend = new RaylibDrawBackend(faces, line => Console.Error.WriteLine(line));
var renderer = new SceneRenderer();
var tally = new FrameTally();
play.Frame(tally);
using var bare = new BareLoop(tally, faces.Regular, perPicture: false);
using var switching = new BareLoop(tally, faces.Regular, perPicture: true);

var game = new List<double>(frames);
var updates = new List<double>(frames);
var draws = new List<double>(frames);
var yardstick = new List<double>(frames);
var yardstickCalls = new List<double>(frames);
var switchingYardstick = new List<double>(frames);
long gameBytes = 0;
for (int done = -WarmUpFrames; done < frames; done += Round)
{
    for (int k = 0; k < Round; k++)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        play.Step();
        // The frame's draw list is built on first use; the window host builds it before drawing (for the
        // pointer's hover), so it counts with the update here too.
        _ = play.Engine.DrawList;
        long updated = Stopwatch.GetTimestamp();
        DesktopHost.DrawFrame(window, backend, renderer, play.Engine);
        long drawn = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (done >= 0)
        {
            game.Add(ms);
            updates.Add(Stopwatch.GetElapsedTime(start, updated).TotalMilliseconds);
            draws.Add(Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds);
            gameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        window.Present();
        Gl.Finish();
    }
    TimeBare(bare, yardstick, yardstickCalls, done >= 0);
    TimeBare(switching, switchingYardstick, null, done >= 0);
}

double gameMedian = Median(game), bareMedian = Median(yardstick);
Console.WriteLine($"window {QuietPlay.Width}x{QuietPlay.Height}, {tally.Quads.Count} textured quads and {tally.Texts.Count} text runs a frame, {game.Count} frames each");
Console.WriteLine($"play scene frame: median {gameMedian:0.000} ms (update and draw list {Median(updates):0.000} ms, drawing with its vertices sent to the driver {Median(draws):0.000} ms), {gameBytes / (double)game.Count:0} B allocated a frame");
Console.WriteLine($"bare raylib loop: median {bareMedian:0.000} ms (drawing calls {Median(yardstickCalls):0.000} ms, the rest the batch sent to the driver)");
Console.WriteLine($"ratio: {gameMedian / bareMedian:0.00}");
double switchingMedian = Median(switchingYardstick);
Console.WriteLine($"bare loop with a texture per picture ({tally.PictureCount} pictures, in the frame's order): median {switchingMedian:0.000} ms, ratio {gameMedian / switchingMedian:0.00}");

static void TimeBare(BareLoop loop, List<double> times, List<double>? calls, bool keep)
{
    for (int k = 0; k < Round; k++)
    {
        long start = Stopwatch.GetTimestamp();
        loop.Draw();
        long drawn = Stopwatch.GetTimestamp();
        BareLoop.Flush();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (keep)
        {
            times.Add(ms);
            calls?.Add(Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds);
        }
        BareLoop.Present();
        Gl.Finish();
    }
}

static double Median(List<double> values)
{
    values.Sort();
    return values[values.Count / 2];
}
