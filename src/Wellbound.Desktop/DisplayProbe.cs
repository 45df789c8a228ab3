using System.Runtime.InteropServices;

namespace Wellbound.Desktop;

/// <summary>
/// Tells, before the window opens, whether it can: opening a window on a display that is not there kills
/// the process without a word. On Linux the window needs an X display (XWayland under Wayland): the probe
/// connects to the one DISPLAY names through the system's X library, as the window will.
/// </summary>
public static class DisplayProbe
{
    private const string Headless = "or run with --headless --frames N";

    public static bool HasDisplay() => Problem() is null;

    /// <summary>Null when a window can be opened; otherwise one line naming the variable to set.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, Connects);

    public static string? Problem(Func<string, string?> environment, Func<string, bool?> connects)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? $"no display to open a window on: set DISPLAY to an X display (or start the game under xvfb-run), {Headless}"
                : $"the window needs an X display and this Wayland session has none: set DISPLAY to its XWayland display (often DISPLAY=:0), {Headless}";
        }
        return connects(display) switch
        {
            false => $"the X display DISPLAY={display} cannot be reached: set DISPLAY to a running X display (or start the game under xvfb-run), {Headless}",
            null => $"the X library (libX11) is missing, so no window can be opened on DISPLAY={display}: install it, {Headless}",
            _ => null,
        };
    }

    // Null when the X library itself cannot be loaded.
    private static bool? Connects(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string display);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int XCloseDisplay(IntPtr display);
}
