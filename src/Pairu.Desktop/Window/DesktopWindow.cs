using System.Diagnostics;
using Pairu.Desktop.App;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pairu.Desktop.Window;

/// <summary>
/// The game's window: opening it (or saying in one line why it cannot open), its letterboxed view, the
/// input between frames, fullscreen and orientation turns, and the frame's begin and end. Every call runs
/// on the thread that opened it.
/// </summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    public const string Title = "Pairu";
    public const int MinSide = 200;

    private const int RateCheckFrames = 120;

    // A switch to fullscreen or back, or a turn, reaches the window's size a few frames late; sizes seen
    // meanwhile are not the player's.
    private const int SettleFrames = 30;

    public const string NoWindow = "the window cannot be opened: the display offers no OpenGL 3.3 context; " + DisplayCheck.Advice;

    /// <summary>The bars around the view: the theme's darkest ink.</summary>
    public static readonly RlColor BarColor = new(10, 10, 16, 255);

    /// <summary>The view before the scene draws over it.</summary>
    public static readonly RlColor ViewBackground = new(18, 24, 38, 255);

    private readonly WindowHooks hooks;
    private ScreenOrientation arrangement;
    private ScreenOrientation layout;
    private ScreenOrientation? requested;
    private int appliedVSync = 1;
    private long repeatedAt = Stopwatch.GetTimestamp();
    private readonly PadReader pads = new(new RaylibGamepad());
    private readonly KeyRepeat repeat = new();

    // The keys that repeat while held: those that move the board's cursor or the focus.
    private static readonly (Key Key, KeyboardKey Keyboard)[] Repeating =
    [
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right), (Key.Tab, KeyboardKey.Tab),
    ];

    private int width;
    private int height;
    private int frames;
    private int changedAt = int.MinValue / 2;
    private bool altDownLastPoll;
    private bool closeRequested;

    private DesktopWindow(WindowHooks hooks)
    {
        this.hooks = hooks;
        Pacer = new FramePacer(Poll);
    }

    /// <summary>The game's part of the window.</summary>
    public ViewRect View { get; private set; }

    /// <summary>
    /// The arrangement scenes built now are given: the window's shape, taken again whenever its size changes;
    /// a turn requested in fullscreen (or while maximised) changes it alone.
    /// </summary>
    public ScreenOrientation Arrangement => arrangement;

    public InputCollector Input { get; } = new();

    public FramePacer Pacer { get; }

    /// <summary>The pointer's shape over the window.</summary>
    public PointerCursor Pointer => hooks.Pointer;

    /// <summary>
    /// The window's close button (or the desktop's close request) was used at any poll since the window
    /// opened. Raylib answers only for the last poll, and the pacer polls many times between two frames.
    /// </summary>
    public bool CloseRequested => closeRequested;

    /// <summary>The monitor's refresh rate; 0 when it reports none (virtual displays do).</summary>
    public int DisplayRate { get; private set; }

    /// <summary>Whether the window has the keyboard focus.</summary>
    public bool Focused => Raylib.IsWindowFocused();

    /// <summary>
    /// The last size the window had as a plain window (not fullscreen, maximised or minimised): the size
    /// and shape to open with next time.
    /// </summary>
    public (int Width, int Height)? WindowedSize { get; private set; }

    /// <exception cref="StartFailure">There is no display, or it offers no OpenGL.</exception>
    /// <param name="width">The plain window's width in pixels, brought within the monitor.</param>
    /// <param name="height">The plain window's height in pixels, brought within the monitor.</param>
    /// <param name="fullscreen">Whether to go fullscreen once the window is open.</param>
    /// <param name="icon">Asked for once the window is open, so that its drawing can overlap the opening.</param>
    /// <param name="log">Told once how clicks and keys reach the game.</param>
    public static DesktopWindow Open(int width, int height, bool fullscreen, Func<Sprite>? icon, Action<string> log)
    {
        string? problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable);
        if (problem is not null) throw new StartFailure(ExitCode.CannotStart, problem);
        using var probe = X11Probe.Ask();
        if (probe.Problem is not null) throw new StartFailure(ExitCode.CannotStart, probe.Problem);

        // No high-DPI flag: with it the mouse stays in unscaled points while the drawing is in pixels.
        // No multisampling: every edge on screen comes from a picture's own soft alpha, and 4x buffers cost
        // 17 MB under a software driver for a handful of changed pixels.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RaylibTrace.OpenWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) throw new StartFailure(ExitCode.CannotStart, NoWindow);

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinSide, MinSide);
        // The pacer holds the frame rate, polling input while it waits.
        Raylib.SetTargetFPS(0);
        // Fills and lines are built in whichever winding their shape gives.
        Rlgl.DisableBackfaceCulling();
        if (icon is not null) SetIcon(icon());
        var hooks = WindowHooks.Install((IntPtr)Raylib.GetWindowHandle());
        log(hooks.InputPath);

        // A size remembered from a larger monitor is brought within this one.
        int monitor = Raylib.GetCurrentMonitor();
        var (fitWidth, fitHeight) = WindowShape.Fit(width, height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (fitWidth != width || fitHeight != height) Raylib.SetWindowSize(fitWidth, fitHeight);

        var window = new DesktopWindow(hooks);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        window.Measure();
        window.layout = window.arrangement;
        window.Measure();
        return window;
    }

    /// <summary>Turns the window at the start of the next frame.</summary>
    public void RequestOrientation(ScreenOrientation o) => requested = o;

    /// <summary>The size of the view the window gives an arrangement.</summary>
    public (int Width, int Height) ViewFor(ScreenOrientation o)
    {
        var view = Letterbox.Compute(width, height, o);
        return (view.Width, view.Height);
    }

    /// <summary>
    /// Shows the active scene in its own shape: a portrait scene in a landscape window is pillarboxed.
    /// True when the view changed.
    /// </summary>
    public bool UseLayout(ScreenOrientation sceneLayout)
    {
        if (sceneLayout == layout) return false;
        layout = sceneLayout;
        return Measure();
    }

    /// <summary>Applies the window's shortcuts and requests, and measures the view; true when it changed.</summary>
    public bool BeginFrame()
    {
        if (Input.FullscreenToggleRequested)
        {
            Input.FullscreenToggleRequested = false;
            Raylib.ToggleBorderlessWindowed();
            changedAt = frames;
        }
        if (requested is { } o)
        {
            requested = null;
            Turn(o);
            changedAt = frames;
        }
        // Asking which monitor the window is on costs a round trip to the display server: now and then is enough.
        if (frames++ % RateCheckFrames == 0) DisplayRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return Measure();
    }

    /// <summary>Follows the game's vertical sync request (0 off, else on).</summary>
    public void ApplyVSync(int count)
    {
        int wanted = count > 0 ? 1 : 0;
        if (wanted == appliedVSync) return;
        appliedVSync = wanted;
        if (wanted == 1) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>
    /// Adds the repeats of the steering keys held on the keyboard or a pad; once a frame, before the input is
    /// delivered. While the game still has keys to take, none is added: the game takes one a frame, and two
    /// keys held together must not pile presses up ahead of the next one the player makes.
    /// </summary>
    public void RepeatHeld(InputState game)
    {
        long now = Stopwatch.GetTimestamp();
        double seconds = Stopwatch.GetElapsedTime(repeatedAt, now).TotalSeconds;
        repeatedAt = now;
        foreach (var (key, keyboard) in Repeating)
        {
            if (repeat.Due(key, Raylib.IsKeyDown(keyboard) || pads.Holds(key), seconds) && game.pendingKeyCount == 0) Input.AddKey(key);
        }
    }

    /// <summary>The pointer for hover and press looks, in view pixels; none when it is off the view.</summary>
    public void UpdatePointer(InputState input)
    {
        var mouse = Raylib.GetMousePosition();
        input.pointer = Raylib.IsCursorOnScreen() && View.Contains(mouse) ? View.ToView(mouse) : null;
        input.pointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.shiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
    }

    /// <summary>
    /// Starts the frame's drawing, premultiplied throughout (one blend mode, so the frame's drawing reaches
    /// the graphics driver in one batch when it is shown). The scene comes next, in view pixels: the draw
    /// backend shifts it to the view.
    /// </summary>
    public void BeginDraw()
    {
        Raylib.BeginDrawing();
        // A view that fills the window is cleared to its own colour: one full-window quad less a frame.
        bool filled = View.X == 0 && View.Y == 0 && View.Width == width && View.Height == height;
        Raylib.ClearBackground(filled ? ViewBackground : BarColor);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (!filled) Raylib.DrawRectangle(View.X, View.Y, View.Width, View.Height, ViewBackground);
    }

    /// <summary>Covers whatever the scene drew beyond the view with the bars.</summary>
    public void EndScene()
    {
        var v = View;
        if (v.X > 0) Raylib.DrawRectangle(0, 0, v.X, height, BarColor);
        if (v.X + v.Width < width) Raylib.DrawRectangle(v.X + v.Width, 0, width - v.X - v.Width, height, BarColor);
        if (v.Y > 0) Raylib.DrawRectangle(0, 0, width, v.Y, BarColor);
        if (v.Y + v.Height < height) Raylib.DrawRectangle(0, v.Y + v.Height, width, height - v.Y - v.Height, BarColor);
    }

    /// <summary>Shows the frame and gathers the input that came with it.</summary>
    public void Present()
    {
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
        Collect();
    }

    /// <summary>Takes in the window's last events, so that a size the player just gave it is known at the end of a run.</summary>
    public void Settle()
    {
        Raylib.PollInputEvents();
        Measure();
    }

    public void Dispose()
    {
        hooks.Dispose();
        Raylib.CloseWindow();
    }

    private void Poll()
    {
        Raylib.PollInputEvents();
        Collect();
    }

    /// <summary>Reads the last poll's close request, button presses and releases, and keys; each poll forgets the one before.</summary>
    private void Collect()
    {
        closeRequested |= Raylib.WindowShouldClose();
        if (hooks.Clicks is { } clicks) clicks.TakeEvents(Input);
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Input.AddPress(Raylib.GetMousePosition());
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Input.AddRelease(Raylib.GetMousePosition());
        }
        // Alt pressed and released within the same poll shows only in the queue, ahead of the key it modified;
        // Alt held at the last poll and let go in this one still modifies the keys pressed before it went up.
        bool altDown = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool alt = altDown || altDownLastPoll;
        altDownLastPoll = altDown;
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            var pressed = KeyHook.Original((KeyboardKey)key);
            alt |= pressed is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            Input.AddKey(pressed, alt);
        }
        pads.Poll(Input);
    }

    private bool Measure()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // A new size brings the arrangement of its shape; a turn that left the size as it was keeps its own.
        if (w != width || h != height) arrangement = w > h ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        width = w;
        height = h;
        if (frames - changedAt > SettleFrames && IsPlainWindow()) WindowedSize = (width, height);
        var view = Letterbox.Compute(width, height, layout);
        if (view == View) return false;
        View = view;
        return true;
    }

    /// <summary>Whether the window is a plain one: not fullscreen, maximised or minimised.</summary>
    public static bool IsPlainWindow() =>
        !Raylib.IsWindowFullscreen() && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)
        && !Raylib.IsWindowMaximized() && !Raylib.IsWindowMinimized();

    private void Turn(ScreenOrientation o)
    {
        arrangement = o;
        // A fullscreen or maximised window keeps its size; the letterbox alone follows the turn.
        if (Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMaximized()) return;
        int monitor = Raylib.GetCurrentMonitor();
        int currentWidth = Raylib.GetScreenWidth(), currentHeight = Raylib.GetScreenHeight();
        var (w, h) = WindowShape.Turned(currentWidth, currentHeight, o, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (w == currentWidth && h == currentHeight) return;
        Raylib.SetWindowSize(w, h);
        // The size it turns to is the player's, even when the game ends before the window has settled.
        WindowedSize = (w, h);
        // Grown the other way, it may run past the monitor's edge, taking buttons out of reach.
        var at = Raylib.GetWindowPosition();
        var monitorAt = Raylib.GetMonitorPosition(monitor);
        var (x, y) = WindowShape.OnMonitor((int)at.X, (int)at.Y, w, h,
            (int)monitorAt.X, (int)monitorAt.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (x != (int)at.X || y != (int)at.Y) Raylib.SetWindowPosition(x, y);
    }

    private static void SetIcon(Sprite icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
