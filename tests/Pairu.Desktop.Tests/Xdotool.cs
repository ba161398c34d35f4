using System.Diagnostics;
using System.Globalization;

namespace Pairu.Desktop.Tests;

/// <summary>Finds windows and moves and clicks the pointer on a display, through the xdotool program.</summary>
internal sealed class Xdotool(string display)
{
    /// <summary>The first visible window of a process, waiting for it to be mapped.</summary>
    public string WaitForWindowOf(Process process, TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < end && !process.HasExited)
        {
            var (code, output) = Run("search", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture));
            if (code == 0 && output.Length > 0) return output.Split('\n')[0].Trim();
            Thread.Sleep(100);
        }
        throw new TimeoutException(process.HasExited ? "pairu ended before its window appeared" : "pairu's window did not appear");
    }

    /// <summary>The window's position on the screen and its size.</summary>
    public (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var (code, output) = Run("getwindowgeometry", "--shell", window);
        if (code != 0) throw new InvalidOperationException($"xdotool getwindowgeometry failed: {output}");
        var values = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Moves the pointer to a screen point and clicks the left button as a hand does.</summary>
    public void Click(int x, int y)
    {
        MoveTo(x, y);
        // A hand holds the button for tens of milliseconds. xdotool's own click sends both events at once,
        // and a window library that samples the button once per poll can see neither.
        Check("mousedown", "1");
        Thread.Sleep(80);
        Check("mouseup", "1");
    }

    /// <summary>Presses the left button at one screen point, moves the pointer to another as a hand does, and lets go there.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY)
    {
        MoveTo(fromX, fromY);
        Check("mousedown", "1");
        Thread.Sleep(80);
        for (int step = 1; step <= 4; step++)
        {
            MoveTo(fromX + (toX - fromX) * step / 4, fromY + (toY - fromY) * step / 4);
            Thread.Sleep(30);
        }
        Check("mouseup", "1");
    }

    /// <summary>
    /// Gives the window the keyboard focus and presses and releases a key (an X keysym name such as "F12",
    /// or keys joined by "+") as a keyboard does. Without a window manager nothing else hands the focus
    /// over, and a window library may take no key sent to a window without it.
    /// </summary>
    public void Key(string window, string key)
    {
        Focus(window);
        Check("key", key);
    }

    /// <summary>Gives the window the keyboard focus and holds a key down for a while, as a hand does.</summary>
    public void HoldKey(string window, string key, TimeSpan hold)
    {
        Focus(window);
        Check("keydown", key);
        Thread.Sleep(hold);
        Check("keyup", key);
    }

    /// <summary>Gives the window the keyboard focus, as a player clicking on it would.</summary>
    public void Focus(string window) => Check("windowfocus", "--sync", window);

    /// <summary>Asks for a new size of the window, as a player dragging its edge does.</summary>
    public void Resize(string window, int width, int height) =>
        Check("windowsize", "--sync", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));

    /// <summary>Moves the pointer to a screen point.</summary>
    public void MoveTo(int x, int y)
    {
        // --sync waits for the pointer to move, for seconds when it is there already.
        if (PointerAt() == (x, y)) return;
        Check("mousemove", "--sync", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
    }

    private (int X, int Y) PointerAt()
    {
        var (code, output) = Run("getmouselocation", "--shell");
        if (code != 0) throw new InvalidOperationException($"xdotool getmouselocation failed: {output}");
        var values = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return (int.Parse(values["X"], CultureInfo.InvariantCulture), int.Parse(values["Y"], CultureInfo.InvariantCulture));
    }

    private void Check(params string[] args)
    {
        var (code, output) = Run(args);
        if (code != 0) throw new InvalidOperationException($"xdotool {args[0]} failed: {output}");
    }

    private (int Code, string Output) Run(params string[] args)
    {
        ChildProcess.Result result;
        try
        {
            result = ChildProcess.Run("xdotool", args, new Dictionary<string, string?> { ["DISPLAY"] = display });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("xdotool is not installed (apt-get install xdotool)");
        }
        return (result.ExitCode, (result.Stdout + result.Stderr).Trim());
    }
}
