using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pairu.Game;
using Pairu.Platform.Core;
using Pairu.Platform.Diagnostics;
using Pairu.Platform.Hosting;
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

        // The button exists once the loading scene has given way; click until the game says it saw one.
        var clock = Stopwatch.StartNew();
        bool seen = false;
        while (!seen && clock.Elapsed < TimeSpan.FromSeconds(30) && !game.Process.HasExited)
        {
            xdotool.Click(x + (int)target.X, y + (int)target.Y);
            seen = WaitFor(game, Scene.ClickSeen, TimeSpan.FromMilliseconds(400));
        }
        Assert.True(seen, $"the game never saw a click on {Scene.ClickTarget} at ({target.X}, {target.Y}) of the window");
        // Out of the way, so no button is drawn hovered.
        xdotool.MoveTo(0, 0);

        var result = game.Finish(TimeSpan.FromSeconds(60));
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
        var image = PngImage.Load(shot);
        Assert.True(image.Width > image.Height, $"the window did not turn: the screenshot is {image.Width}x{image.Height}");

        var landscape = View.Of(image.Width, image.Height, landscape: true);
        foreach (string picture in Scene.CheckedPictures) AssertDrawn(image, landscape, picture);
        if (landscape.X > 0) AssertBar(image, new(landscape.X / 2f, image.Height / 2f));
        if (landscape.Y > 0) AssertBar(image, new(image.Width / 2f, landscape.Y / 2f));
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
    /// The picture's opaque, flat parts (where filtering cannot blur it) must show its own colours times its
    /// tint, at the place the headless host gives it in the same scene at the same view size.
    /// </summary>
    private static void AssertDrawn(PngImage shot, View view, string path)
    {
        using var host = Scene.Headless(Scene.TurnedScene, (int)view.Width, (int)view.Height);
        var picture = Scene.Find(path);
        var sprite = picture.sprite!;
        var (min, max) = ScreenRect(host, picture.rectTransform);
        int radius = (int)MathF.Ceiling(sprite.Width / (max.X - min.X)) + 1;
        int sampled = 0, matching = 0;
        const int grid = 16;
        for (int j = 0; j < grid; j++)
        {
            for (int i = 0; i < grid; i++)
            {
                float u = (i + 0.5f) / grid, v = (j + 0.5f) / grid;
                if (!Flat(sprite, (int)(u * sprite.Width), (int)(v * sprite.Height), radius, out var texel)) continue;
                var expected = (texel.R * picture.color.R, texel.G * picture.color.G, texel.B * picture.color.B);
                var actual = shot[(int)(view.X + min.X + u * (max.X - min.X)), (int)(view.Y + min.Y + v * (max.Y - min.Y))];
                sampled++;
                if (Math.Abs(actual.R - expected.Item1) <= 28 && Math.Abs(actual.G - expected.Item2) <= 28
                    && Math.Abs(actual.B - expected.Item3) <= 28) matching++;
            }
        }
        Assert.True(sampled >= 8, $"{path}: too few flat places to compare ({sampled})");
        Assert.True(matching >= sampled * 0.85, $"{path}: {matching} of {sampled} places show the picture's colours");
    }

    /// <summary>The texel, when every texel around it is opaque and of about its colour.</summary>
    private static bool Flat(Pairu.Platform.Rendering.Sprite sprite, int x, int y, int radius, out (int R, int G, int B) texel)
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

    private static (Vector2 Min, Vector2 Max) ScreenRect(HeadlessHost host, RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var a = host.Engine.Mapping.WorldToScreen(new Vector2(corners[1].X, corners[1].Y));
        var b = host.Engine.Mapping.WorldToScreen(new Vector2(corners[3].X, corners[3].Y));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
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

        public const string ExitAfter = "40";

        public const string FirstHome = "HomeP";
        public const string TurnedScene = "HomeL";
        public const string ClickTarget = "RotateButton";

        /// <summary>Pictures of the turned scene whose pixels the screenshot must show.</summary>
        public static readonly string[] CheckedPictures = ["ClassicButton/Icon", "ArcadeButton/Icon", "RotateButton/Icon"];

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

        /// <summary>An image by its object path, "Parent/Child".</summary>
        public static Image Find(string path)
        {
            string[] names = path.Split('/');
            var transform = (GameObject.Find(names[0]) ?? throw new InvalidOperationException($"no {names[0]}")).transform;
            foreach (string name in names[1..]) transform = transform.Find(name) ?? throw new InvalidOperationException($"no {path}");
            return transform.gameObject.GetComponent<Image>() ?? throw new InvalidOperationException($"{path} is not an image");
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
