namespace Wellbound.Desktop;

/// <summary>Reads the command line and starts the window or the headless runner.</summary>
public static class Launcher
{
    public static int Run(string[] args)
    {
        _ = args;
        return 0;
    }
}
