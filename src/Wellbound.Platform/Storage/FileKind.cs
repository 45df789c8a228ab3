using System.Runtime.InteropServices;

namespace Wellbound.Platform.Storage;

/// <summary>
/// What a path names, as the system sees it. .NET reports a device, a FIFO and a socket as ordinary files,
/// so on Linux this asks the C library's statx, whose buffer has one layout on every processor; elsewhere
/// only folders are told apart.
/// </summary>
internal static class FileKind
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 0x1;
    private const int ModeOffset = 28;
    private const int BufferBytes = 256;
    private const int TypeBits = 0xF000;

    /// <summary>Null for a missing path or a regular file; otherwise what the path is, as "a folder", "a device", ...</summary>
    public static string? NotRegular(string path)
    {
        if (OperatingSystem.IsLinux() && Mode(path) is { } mode)
        {
            return (mode & TypeBits) switch
            {
                0x8000 => null,
                0x4000 => "a folder",
                0x2000 or 0x6000 => "a device",
                0x1000 => "a FIFO",
                0xC000 => "a socket",
                _ => "not a regular file",
            };
        }
        return Directory.Exists(path) ? "a folder" : null;
    }

    // Null when the path does not exist, cannot be looked at, or the C library has no statx.
    private static int? Mode(string path)
    {
        var buffer = new byte[BufferBytes];
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeOnly, buffer) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Directory.Exists(path) ? 0x4000 : null;
        }
        return BitConverter.ToUInt16(buffer, ModeOffset);
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
