/*
 * Hands arguments and standard streams to ReplayCommand.Run, whose result is the exit code.
 */
namespace Wellbound.Replayer;

public static class Program
{
    public static int Main(string[] args) => ReplayCommand.Run(args, Console.OpenStandardInput(), Console.Out, Console.Error);
}
