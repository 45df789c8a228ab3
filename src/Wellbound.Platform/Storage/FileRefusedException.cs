namespace Wellbound.Platform.Storage;

/// <summary>A path the game will not open: not a regular file, or over its size limit. The message is one line naming the path.</summary>
public sealed class FileRefusedException : IOException
{
    public FileRefusedException(string message) : base(message) { }
}
