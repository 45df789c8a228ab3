using System.Runtime.InteropServices;

namespace Wellbound.Desktop;

/// <summary>
/// Counts mouse-button presses and releases as the X server reports them, on a connection of its own, so
/// that a click whose press and release both come between two frames is not lost: the window library
/// only keeps the buttons' state at each frame, and a quick touchpad tap is down and up again by then.
/// Where there is no X server (or no XInput 2) it counts nothing.
/// </summary>
public sealed unsafe class RawButtonEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;
    private const int ButtonCount = 8;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly int[] _presses = new int[ButtonCount];
    private readonly int[] _releases = new int[ButtonCount];

    private RawButtonEvents(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Listens on the display the window uses; null when that cannot be done here.</summary>
    public static RawButtonEvents? Open()
    {
        try
        {
            var display = X11.XOpenDisplay(null);
            if (display == 0) return null;
            // From 2.1 on, raw events arrive even while the window holds the pointer grab a press starts.
            int major = 2, minor = 2;
            if (!X11.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || X11.XIQueryVersion(display, ref major, ref minor) != 0)
            {
                X11.XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new X11.EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            X11.XISelectEvents(display, X11.XDefaultRootWindow(display), &mask, 1);
            X11.XFlush(display);
            return new RawButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Takes in what the server sent since the last call; then <see cref="Presses"/> and <see cref="Releases"/> count it.</summary>
    public void Drain()
    {
        Array.Clear(_presses);
        Array.Clear(_releases);
        var ev = stackalloc byte[EventSize];
        while (X11.XPending(_display) > 0)
        {
            X11.XNextEvent(_display, ev);
            var cookie = (X11.EventCookie*)ev;
            if (cookie->Header.Type != GenericEvent || cookie->Header.Extension != _opcode || !X11.XGetEventData(_display, cookie)) continue;
            if (cookie->Header.EventType is RawButtonPress or RawButtonRelease)
            {
                var button = ((X11.RawEvent*)cookie->Data)->Detail;
                if (button is > 0 and <= ButtonCount) (cookie->Header.EventType == RawButtonPress ? _presses : _releases)[button - 1]++;
            }
            X11.XFreeEventData(_display, cookie);
        }
    }

    /// <summary>Presses of X button <paramref name="button"/> (1 left, 3 right) taken in by the last <see cref="Drain"/>.</summary>
    public int Presses(int button) => _presses[button - 1];

    public int Releases(int button) => _releases[button - 1];

    public void Dispose() => X11.XCloseDisplay(_display);

    private static class X11
    {
        private const string Lib = "libX11.so.6";
        private const string Xi = "libXi.so.6";

        [StructLayout(LayoutKind.Sequential)]
        public struct EventMask
        {
            public int DeviceId;
            public int MaskLength;
            public byte* Mask;
        }

        /// <summary>The fields every generic event of an extension starts with.</summary>
        [StructLayout(LayoutKind.Sequential)]
        public struct GenericHeader
        {
            public int Type;
            public nuint Serial;
            public int SendEvent;
            public nint Display;
            public int Extension;
            public int EventType;
        }

        [StructLayout(LayoutKind.Sequential)]
        public struct EventCookie
        {
            public GenericHeader Header;
            public uint Cookie;
            public void* Data;
        }

        [StructLayout(LayoutKind.Sequential)]
        public struct RawEvent
        {
            public GenericHeader Header;
            public nuint Time;
            public int DeviceId;
            public int SourceId;
            public int Detail;
        }

        [DllImport(Lib)] public static extern nint XOpenDisplay(string? name);
        [DllImport(Lib)] public static extern int XCloseDisplay(nint display);
        [DllImport(Lib)] public static extern nuint XDefaultRootWindow(nint display);
        [DllImport(Lib)] public static extern int XFlush(nint display);
        [DllImport(Lib)] public static extern int XPending(nint display);
        [DllImport(Lib)] public static extern int XNextEvent(nint display, byte* ev);
        [DllImport(Lib)] public static extern bool XGetEventData(nint display, EventCookie* cookie);
        [DllImport(Lib)] public static extern void XFreeEventData(nint display, EventCookie* cookie);
        [DllImport(Lib)] public static extern bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
        [DllImport(Xi)] public static extern int XIQueryVersion(nint display, ref int major, ref int minor);
        [DllImport(Xi)] public static extern int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
    }
}
