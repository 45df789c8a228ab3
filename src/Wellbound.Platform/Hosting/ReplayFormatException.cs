namespace Wellbound.Platform.Hosting;

/// <summary>A replay that cannot be read; the message names the file and the line.</summary>
public sealed class ReplayFormatException : Exception
{
    public ReplayFormatException(string message) : base(message) { }
}
