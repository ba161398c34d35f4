using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pairu.Game;
using Pairu.Platform.Core;
using Pairu.Platform.Diagnostics;
using Pairu.Platform.Hosting;
using Pairu.Platform.Rendering;
using Pairu.Platform.Storage;
using Pairu.Platform.Ui;

namespace Pairu.Desktop.Tests;

/// <summary>
/// The real program in a window on a virtual display. It opens on the loading scene, then the home scene;
/// the test clicks the home scene's rotate button with xdotool, the window turns to landscape, and the
/// screenshot taken at exit must show the landscape home scene's pictures where the same scene, built by
/// the headless host at the same size, puts them. The window sizes cover a view that fills the window,
/// bars at the sides and bars at top and bottom.
/// </summary>
public sealed class WindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    [InlineData(540, 1400)]
    public void A_click_on_rotate_turns_the_home_scene_and_the_screenshot_shows_it(int width, int height)
    {
        var portrait = View.Of(width, height, landscape: false);
        var target = Scene.ClickPoint(portrait);
        string shot = folder.File("shot.png");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null };
        using var game = PairuProcess.Start(
        [
            "--data-dir", folder.Path, "--window", $"{width}x{height}", "--seed", Scene.Seed.ToString(CultureInfo.InvariantCulture),
            "--time-scale", Scene.TimeScale, "--exit-after", Scene.ExitAfter, "--screenshot", shot,
        ], environment);
        var xdotool = new Xdotool(display.Name);
        string window = xdotool.WaitForWindowOf(game.Process, TimeSpan.FromSeconds(30));
        var (x, y, windowWidth, windowHeight) = xdotool.Geometry(window);
        Assert.Equal((width, height), (windowWidth, windowHeight));

        // The button exists once the loading scene has given way. Clicks come a few seconds apart, as one
        // that lands turns the window, and a second one in the same frame would turn it back.
        var clock = Stopwatch.StartNew();
        bool seen = false;
        while (!seen && clock.Elapsed < TimeSpan.FromSeconds(60) && !game.Process.HasExited)
        {
            xdotool.MoveTo(x + (int)target.X - 20, y + (int)target.Y - 20);
            xdotool.Click(x + (int)target.X, y + (int)target.Y);
            seen = WaitFor(game, Scene.ClickSeen, TimeSpan.FromSeconds(3));
        }
        Assert.True(seen, $"the game never saw a click on {Scene.ClickTarget} at ({target.X}, {target.Y}) of the window");
        // Out of the way, so no button is drawn hovered; then the turned scene gets time to settle.
        xdotool.MoveTo(0, 0);
        Assert.True(Eventually(() => xdotool.Geometry(window) is var g && g.Width > g.Height, TimeSpan.FromSeconds(20)), "the window did not turn");
        Thread.Sleep(Scene.SettleMilliseconds);

        // A stop signal ends the run like closing the window: the screenshot "at exit" is taken, exit code 0.
        game.Terminate();
        var result = game.Finish(TimeSpan.FromSeconds(60));
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
        var image = PngImage.Load(shot);
        Assert.True(image.Width > image.Height, $"the screenshot is {image.Width}x{image.Height}, not landscape");

        var landscape = View.Of(image.Width, image.Height, landscape: true);
        AssertPicturesDrawn(image, landscape, Scene.TurnedScene);
        if (landscape.X > 0) AssertBar(image, new(landscape.X / 2f, image.Height / 2f));
        if (landscape.Y > 0) AssertBar(image, new(image.Width / 2f, landscape.Y / 2f));
    }

    private static bool Eventually(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout) return false;
            Thread.Sleep(100);
        }
        return true;
    }

    private bool WaitFor(PairuProcess game, Func<string, bool> settingsSay, TimeSpan timeout)
    {
        string settings = folder.File(SettingsStore.FileName);
        var clock = Stopwatch.StartNew();
        do
        {
            if (File.Exists(settings) && settingsSay(ReadShared(settings))) return true;
            Thread.Sleep(50);
        }
        while (clock.Elapsed < timeout && !game.Process.HasExited);
        return false;
    }

    private static string ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return ""; // replaced between the check and the read
        }
    }

    /// <summary>
    /// Every picture of the scene, built by the headless host at the same view size, must show in the
    /// screenshot where nothing is drawn over it: its opaque, flat parts (where filtering cannot blur it)
    /// in its own colours times its tint.
    /// </summary>
    private static void AssertPicturesDrawn(PngImage shot, View view, string scene)
    {
        using var host = Scene.Headless(scene, (int)view.Width, (int)view.Height);
        var list = host.Engine.DrawList;
        var failures = new List<string>();
        int compared = 0;
        for (int index = 0; index < list.Count; index++)
        {
            ref readonly var item = ref list[index];
            if (item.component is not Image { sprite: { Border: (0, 0, 0, 0) } sprite } picture
                || picture.preserveAspect || picture.fillMethod != FillMethod.None || picture.color.A < 1f || item.alpha < 1f) continue;
            var quad = DrawList.QuadOf(picture, item.matrix);
            if (quad.rotation != 0f || quad.size.X < 8f || quad.size.Y < 8f) continue;
            var (sampled, matching) = Compare(shot, view, list, index, quad, sprite, picture.color);
            if (sampled < 8) continue;
            compared++;
            if (matching < sampled * 0.85)
                failures.Add($"{picture.transform.parent?.gameObject.name}/{picture.gameObject.name} ({sprite.Name}): {matching} of {sampled}");
        }
        Assert.True(compared >= 3, $"only {compared} pictures of {scene} could be compared");
        Assert.True(failures.Count == 0, "pictures not shown where the scene puts them: " + string.Join("; ", failures));
    }

    private static (int Sampled, int Matching) Compare(
        PngImage shot, View view, DrawList list, int index, ScreenQuad quad, Sprite sprite, Pairu.Platform.Rendering.Color tint)
    {
        const int grid = 16;
        int radius = (int)MathF.Ceiling(sprite.Width / quad.size.X) + 1;
        int sampled = 0, matching = 0;
        for (int j = 0; j < grid; j++)
        {
            for (int i = 0; i < grid; i++)
            {
                float u = (i + 0.5f) / grid, v = (j + 0.5f) / grid;
                var point = quad.center + new Vector2((u - 0.5f) * quad.size.X, (v - 0.5f) * quad.size.Y);
                if (CoveredAfter(list, index, point)) continue;
                if (!Flat(sprite, (int)(u * sprite.Width), (int)(v * sprite.Height), radius, out var texel)) continue;
                int px = (int)(view.X + point.X), py = (int)(view.Y + point.Y);
                if (px < 0 || py < 0 || px >= shot.Width || py >= shot.Height) continue;
                var actual = shot[px, py];
                sampled++;
                if (Math.Abs(actual.R - texel.R * tint.R) <= 28 && Math.Abs(actual.G - texel.G * tint.G) <= 28
                    && Math.Abs(actual.B - texel.B * tint.B) <= 28) matching++;
            }
        }
        return (sampled, matching);
    }

    private static bool CoveredAfter(DrawList list, int index, Vector2 point)
    {
        for (int later = index + 1; later < list.Count; later++)
        {
            ref readonly var item = ref list[later];
            bool covers = item.component switch
            {
                Graphic g => DrawList.QuadOf(g, item.matrix).Contains(point),
                _ => true, // lines and effects: too thin to reckon with, so count them as cover
            };
            if (covers) return true;
        }
        return false;
    }

    /// <summary>The texel, when every texel around it is opaque and of about its colour.</summary>
    private static bool Flat(Sprite sprite, int x, int y, int radius, out (int R, int G, int B) texel)
    {
        (int R, int G, int B, int A) At(int px, int py)
        {
            int i = (Math.Clamp(py, 0, sprite.Height - 1) * sprite.Width + Math.Clamp(px, 0, sprite.Width - 1)) * 4;
            return (sprite.Pixels[i], sprite.Pixels[i + 1], sprite.Pixels[i + 2], sprite.Pixels[i + 3]);
        }
        var centre = At(x, y);
        texel = (centre.R, centre.G, centre.B);
        for (int dy = -radius; dy <= radius; dy++)
        {
            for (int dx = -radius; dx <= radius; dx++)
            {
                var p = At(x + dx, y + dy);
                if (p.A < 255 || Math.Abs(p.R - centre.R) + Math.Abs(p.G - centre.G) + Math.Abs(p.B - centre.B) > 24) return false;
            }
        }
        return true;
    }

    private static void AssertBar(PngImage shot, Vector2 at)
    {
        var (r, g, b) = shot[(int)at.X, (int)at.Y];
        Assert.True(r < 24 && g < 24 && b < 32, $"the bar at ({(int)at.X}, {(int)at.Y}) is ({r}, {g}, {b})");
    }

    /// <summary>What the test knows of the game's opening scenes; the one place to change when they change.</summary>
    private static class Scene
    {
        public const int Seed = 5;

        /// <summary>Fast enough to get past the loading scene's wait in a few seconds.</summary>
        public const string TimeScale = "5";

        /// <summary>A bound only: the test ends the run itself.</summary>
        public const string ExitAfter = "3000";

        /// <summary>Wall time for the turned scene's first frames (textures, fonts) after the window turns.</summary>
        public const int SettleMilliseconds = 1500;

        public const string FirstHome = "HomeP";
        public const string TurnedScene = "HomeL";
        public const string ClickTarget = "RotateButton";

        /// <summary>The rotate button stores the orientation it turns to.</summary>
        public static bool ClickSeen(string settings) => settings.Contains("\"LandscapeLeft\"", StringComparison.Ordinal);

        /// <summary>The rotate button's centre in window pixels, from the home scene the headless host builds.</summary>
        public static Vector2 ClickPoint(View view)
        {
            using var host = Headless(FirstHome, (int)view.Width, (int)view.Height);
            var button = GameObject.Find(ClickTarget) ?? throw new InvalidOperationException($"{FirstHome} has no {ClickTarget}");
            return new Vector2(view.X, view.Y) + host.ScreenPointOf(button.rectTransform);
        }

        /// <summary>The game's scene, settled, at a view size.</summary>
        public static HeadlessHost Headless(string scene, int width, int height)
        {
            var host = new HeadlessHost(new PairuGame(), new HeadlessOptions { Width = width, Height = height, Seed = Seed, FirstScene = scene });
            host.Advance(3f);
            return host;
        }
    }

    /// <summary>
    /// The letterboxed view in the window: a portrait scene keeps its height / width ratio between 4:3 and
    /// 21:9, a landscape scene its width / height.
    /// </summary>
    private readonly record struct View(float X, float Y, float Width, float Height)
    {
        public static View Of(int width, int height, bool landscape)
        {
            if (landscape)
            {
                var turned = Of(height, width, landscape: false);
                return new View(turned.Y, turned.X, turned.Height, turned.Width);
            }
            int viewWidth = width, viewHeight = height;
            if ((long)height * 3 < (long)width * 4) viewWidth = height * 3 / 4;
            else if ((long)height * 9 > (long)width * 21) viewHeight = width * 21 / 9;
            return new View((width - viewWidth) / 2, (height - viewHeight) / 2, viewWidth, viewHeight);
        }
    }
}
