using System.Diagnostics;

namespace Wellbound.Tests.Fixtures;

/// <summary>
/// Runs the built <c>wellbound</c> in a process of its own, where the environment (the user's folders,
/// the display) is the test's to set without touching the tests that run beside it.
/// </summary>
public static class GameProcess
{
    public static string Folder => AppContext.BaseDirectory;

    public static (int Code, string Output, string Errors) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, string? folder = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(folder ?? Folder, "wellbound.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end within a minute");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>A copy of the game's assemblies without its content folder, as a binary copied on its own.</summary>
    public static string CopyWithoutContent(string into)
    {
        foreach (var file in Directory.GetFiles(Folder))
            if (file.EndsWith(".dll", StringComparison.Ordinal) || file.EndsWith(".json", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(into, Path.GetFileName(file)));
        return into;
    }
}
