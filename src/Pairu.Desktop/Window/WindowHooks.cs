namespace Pairu.Desktop.Window;

/// <summary>
/// What a window takes from raylib's GLFW, from one look through raylib's symbols: the click and key hooks
/// and the pointer's shapes. The window owns them and gives them back before it closes.
/// </summary>
public sealed class WindowHooks : IDisposable
{
    /// <summary>The GLFW functions looked up, in the order <see cref="Install"/> uses them.</summary>
    public static readonly string[] GlfwNames = ["glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwCreateStandardCursor", "glfwSetCursor"];

    private WindowHooks(ClickHook? clicks, KeyHook? keys, PointerCursor pointer)
    {
        Clicks = clicks;
        Keys = keys;
        Pointer = pointer;
    }

    /// <summary>Null where clicks are read from raylib's state after each poll.</summary>
    public ClickHook? Clicks { get; }

    /// <summary>Null where F12 reaches raylib as it is.</summary>
    public KeyHook? Keys { get; }

    public PointerCursor Pointer { get; }

    /// <summary>The log's line on how clicks and keys reach the game.</summary>
    public string InputPath => Clicks is null == Keys is null
        ? $"Input: {Way(Clicks is not null)} for clicks and keys"
        : $"Input: {Way(Clicks is not null)} for clicks, {Way(Keys is not null)} for keys";

    public static WindowHooks Install(IntPtr window)
    {
        if (GlfwFunctions.Find(GlfwNames) is not [var buttons, var keys, var createCursor, var setCursor])
            return new WindowHooks(null, null, new PointerCursor(window, IntPtr.Zero, IntPtr.Zero));
        return new WindowHooks(ClickHook.TryInstall(window, buttons), KeyHook.TryInstall(window, keys), new PointerCursor(window, createCursor, setCursor));
    }

    public void Dispose()
    {
        Clicks?.Dispose();
        Keys?.Dispose();
    }

    private static string Way(bool hooked) => hooked ? "GLFW callback hooks" : "raylib's polling";
}
