using Wellbound.Maps;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Storage;
using Wellbound.Runs;

namespace Wellbound.Desktop;

/// <summary>
/// Before anything is opened: every path the run will read or write, given or implied (the preference
/// file with its lock, temporary file, log and best runs; the options file; the settings files), is missing
/// or a regular file. A device, a FIFO, a socket or a folder in such a place is refused in one line.
/// </summary>
public static class StartupFiles
{
    public const string LogName = "wellbound.log";

    public static string? Problem(string? prefsPath, string? optionsPath, IEnumerable<string> settingsPaths)
    {
        if (prefsPath is not null)
        {
            if (Check("--prefs", prefsPath, ".lock", ".tmp") is { } prefs) return prefs;
            var folder = Path.GetDirectoryName(Path.GetFullPath(prefsPath)) ?? "";
            if (Check("--prefs", Path.Combine(folder, LogName)) is { } log) return log;
            var runs = Path.Combine(folder, BestRunFiles.FolderName);
            if (File.Exists(runs))
                return $"--prefs: the best runs' folder {Quote(runs)} is {RegularFile.NotRegular(runs) ?? "a file"}, not a folder";
            foreach (var level in ShippedLevels.All.Timed)
                if (Check("--prefs", Path.Combine(runs, level.RunName + BestRunFiles.Extension)) is { } run) return run;
        }
        if (optionsPath is not null && Check("--options", optionsPath, ".tmp") is { } options) return options;
        foreach (var settings in settingsPaths)
            if (Check("settings", settings) is { } problem) return problem;
        return null;
    }

    private static string? Check(string flag, string path, params string[] companions)
    {
        if (RegularFile.NotRegular(path) is { } kind) return $"{flag} {Quote(path)} is {kind}, not a regular file";
        foreach (var suffix in companions)
            if (RegularFile.NotRegular(path + suffix) is { } companion)
                return $"{flag} {Quote(path)}: {Quote(path + suffix)} beside it is {companion}, not a regular file";
        return null;
    }

    private static string Quote(string text) => ReplayText.Quote(text);
}
