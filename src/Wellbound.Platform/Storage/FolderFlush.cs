using System.Runtime.InteropServices;

namespace Wellbound.Platform.Storage;

/// <summary>
/// Flushes a folder's entries to the disk, so a file just renamed into it survives a power cut. .NET cannot
/// open a folder as a stream, so this asks the C library directly; Windows has no such call and is skipped.
/// A flush the disk refuses fails the write, like a file that cannot be flushed.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        int descriptor;
        try
        {
            descriptor = Open(folder, ReadOnly);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system whose C library cannot be found this way keeps the rename unflushed.
            return;
        }
        if (descriptor < 0)
        {
            // A folder the player may write but not read cannot be opened to flush; the file is in place all the same.
            return;
        }
        try
        {
            if (Sync(descriptor) != 0)
            {
                throw new IOException($"cannot flush the folder {folder} (error {Marshal.GetLastPInvokeError()})");
            }
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
