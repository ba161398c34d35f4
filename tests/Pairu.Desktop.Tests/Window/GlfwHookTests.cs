using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pairu.Desktop.Window;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace Pairu.Desktop.Tests.Window;

/// <summary>
/// The click and key hooks against a stand-in for GLFW's callback setters, with raylib's callbacks already
/// set on two windows: each window's hooks are its own, every event still reaches raylib, and a hook
/// given back leaves raylib's callback where it found it.
/// </summary>
public sealed unsafe class GlfwHookTests : IDisposable
{
    private const int Buttons = 0;
    private const int Keys = 1;
    private const int LeftButton = 0;
    private const int RightButton = 1;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly IntPtr First = 0x1000;
    private static readonly IntPtr Second = 0x2000;

    // The stand-in's state: the tests of one class run one at a time, and each starts afresh.
    private static readonly Dictionary<(IntPtr Window, int Kind), IntPtr> Set = new();
    private static readonly List<string> RaylibSaw = new();

    private static readonly IntPtr SetButtons = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)&SetButtonCallback;
    private static readonly IntPtr SetKeys = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)&SetKeyCallback;
    private static readonly IntPtr RaylibsButtons = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&RaylibButton;
    private static readonly IntPtr RaylibsKeys = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&RaylibKey;

    public GlfwHookTests()
    {
        foreach (var window in new[] { First, Second })
        {
            Set[(window, Buttons)] = RaylibsButtons;
            Set[(window, Keys)] = RaylibsKeys;
        }
    }

    public void Dispose()
    {
        Set.Clear();
        RaylibSaw.Clear();
    }

    [Fact]
    public void Each_window_gathers_its_own_clicks_raylib_sees_every_button_and_gets_its_callback_back()
    {
        using var first = ClickHook.TryInstall(First, SetButtons);
        using var second = ClickHook.TryInstall(Second, SetButtons);
        Assert.NotNull(first);
        Assert.NotNull(second);
        // Only GLFW's copy of a callback's address is outside the hook: a callback not kept alive is gone now.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Button(Second, LeftButton, Press);
        Button(Second, LeftButton, Release);
        Button(Second, RightButton, Press);
        Button(First, RightButton, Press);

        Assert.Equal([$"{Second} button 0 1", $"{Second} button 0 0", $"{Second} button 1 1", $"{First} button 1 1"], RaylibSaw);
        Assert.Equal((0, 1), (Clicks(first), Clicks(second)));
        first.Dispose();
        Assert.Equal(RaylibsButtons, Set[(First, Buttons)]);
        Assert.NotEqual(RaylibsButtons, Set[(Second, Buttons)]);
    }

    [Fact]
    public void F12_reaches_raylib_renamed_other_keys_as_they_are_and_raylib_gets_its_callback_back()
    {
        var hook = KeyHook.TryInstall(First, SetKeys);
        Assert.NotNull(hook);

        Key(First, KeyboardKey.F12);
        Key(First, KeyboardKey.A);
        hook.Dispose();
        Key(First, KeyboardKey.F12);

        Assert.Equal([$"{First} key {(int)KeyHook.Renamed}", $"{First} key {(int)KeyboardKey.A}", $"{First} key {(int)KeyboardKey.F12}"], RaylibSaw);
        Assert.Equal(KeyboardKey.F12, KeyHook.Original(KeyHook.Renamed));
    }

    /// <summary>Nothing to hand events on to: the window is left with no callback of ours that could outlive its hook.</summary>
    [Fact]
    public void No_hook_where_raylib_set_no_callback_or_there_is_no_window_or_setter()
    {
        Set.Remove((First, Buttons));
        Set.Remove((First, Keys));

        Assert.Null(ClickHook.TryInstall(First, SetButtons));
        Assert.Null(KeyHook.TryInstall(First, SetKeys));
        Assert.Equal((IntPtr.Zero, IntPtr.Zero), (Set[(First, Buttons)], Set[(First, Keys)]));
        Assert.Null(ClickHook.TryInstall(IntPtr.Zero, SetButtons));
        Assert.Null(KeyHook.TryInstall(Second, IntPtr.Zero));
        Assert.Equal(RaylibsKeys, Set[(Second, Keys)]);
    }

    private static void Button(IntPtr window, int button, int action) =>
        ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)Set[(window, Buttons)])(window, button, action, 0);

    private static void Key(IntPtr window, KeyboardKey key) =>
        ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)Set[(window, Keys)])(window, (int)key, 0, Press, 0);

    /// <summary>The clicks a hook gathered, as the game takes them.</summary>
    private static int Clicks(ClickHook hook)
    {
        int clicks = 0;
        using var host = InputCollectorTests.Host(() => clicks++);
        var input = new InputCollector();
        hook.TakeEvents(input);
        // Raylib has no window here: every event is at the window's corner.
        input.Deliver(host.Engine.Input, new ViewRect(0, 0, 100, 200));
        host.Step();
        return clicks;
    }

    private static IntPtr Swap(IntPtr window, int kind, IntPtr callback)
    {
        var old = Set.GetValueOrDefault((window, kind));
        Set[(window, kind)] = callback;
        return old;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static IntPtr SetButtonCallback(IntPtr window, IntPtr callback) => Swap(window, Buttons, callback);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static IntPtr SetKeyCallback(IntPtr window, IntPtr callback) => Swap(window, Keys, callback);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void RaylibButton(IntPtr window, int button, int action, int mods) => RaylibSaw.Add($"{window} button {button} {action}");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void RaylibKey(IntPtr window, int key, int scancode, int action, int mods) => RaylibSaw.Add($"{window} key {key}");
}
