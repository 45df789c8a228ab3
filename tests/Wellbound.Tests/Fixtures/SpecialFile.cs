using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Wellbound.Tests.Fixtures;

/// <summary>Makes what is not a regular file at a path: a folder, a FIFO, a socket, or a link to the zero device.</summary>
public static class SpecialFile
{
    public static readonly string[] Kinds = ["a folder", "a FIFO", "a socket", "a device"];

    private static readonly System.Collections.Concurrent.ConcurrentBag<Socket> OpenSockets = new();

    public static TheoryData<string> All() => new(Kinds);

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a FIFO":
                Assert.Equal(0, MakeFifo(path, Convert.ToInt32("644", 8)));
                break;
            case "a socket":
                // The runtime removes a socket's file when the socket closes: it stays open while the tests run.
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                OpenSockets.Add(socket);
                break;
            default:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
    }

    /// <summary>Still what <see cref="Make"/> made: never renamed, replaced or written over by a regular file.</summary>
    public static void AssertStill(string kind, string path) =>
        Assert.Equal(kind, Wellbound.Platform.Storage.RegularFile.NotRegular(path));

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
