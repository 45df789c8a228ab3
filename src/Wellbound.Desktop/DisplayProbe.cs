using System.Globalization;
using System.Net.Sockets;

namespace Wellbound.Desktop;

/// <summary>
/// Tells, before the window opens, whether it can: opening a window on a display that is not there kills
/// the process without a word. On Linux the window needs an X display (XWayland under Wayland): the probe
/// connects to the server that DISPLAY names, on its local socket or its TCP port, and hangs up. It never
/// calls the X library itself: the window's library must make the first call to it.
/// </summary>
public static class DisplayProbe
{
    private const string Headless = "or run with --headless --frames N";
    private const int FirstPort = 6000;
    private static readonly TimeSpan TcpWait = TimeSpan.FromSeconds(2);

    public static bool HasDisplay() => Problem() is null;

    /// <summary>Null when a window can be opened; otherwise one line naming the variable to set.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, Connects);

    public static string? Problem(Func<string, string?> environment, Func<string, bool> connects)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? $"no display to open a window on: set DISPLAY to an X display (or start the game under xvfb-run), {Headless}"
                : $"the window needs an X display and this Wayland session has none: set DISPLAY to its XWayland display (often DISPLAY=:0), {Headless}";
        }
        return connects(display)
            ? null
            : $"the X display DISPLAY={display} cannot be reached: set DISPLAY to a running X display (or start the game under xvfb-run), {Headless}";
    }

    // DISPLAY is [HOST]:NUMBER[.SCREEN]; no host (or "unix") is the local server's socket, abstract or in /tmp/.X11-unix.
    private static bool Connects(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon].Trim('[', ']');
        var number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return false;
        if (host.Length == 0 || host == "unix")
        {
            var path = "/tmp/.X11-unix/X" + n.ToString(CultureInfo.InvariantCulture);
            return Reaches(new UnixDomainSocketEndPoint("\0" + path)) || Reaches(new UnixDomainSocketEndPoint(path));
        }
        try
        {
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, FirstPort + n).Wait(TcpWait) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    private static bool Reaches(UnixDomainSocketEndPoint at)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(at);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
