using Wellbound.Platform;

namespace Wellbound.LeaderboardServer.Operations;

/// <summary>
/// Where the SQLite board lives when <c>--db</c> does not say: <c>$XDG_DATA_HOME/wellbound-leaderboard/</c>
/// (else <c>~/.local/share/…</c>). A <c>leaderboard.db</c> in the working folder, where earlier versions
/// kept it, is still used, so an upgraded host keeps its board; the note says so.
/// </summary>
public static class DataLocation
{
    public const string FileName = "leaderboard.db";
    public const string FolderName = "wellbound-leaderboard";

    public static (string Path, string? Note) DefaultDatabase(Func<string, string?> environment, string workingFolder)
    {
        var old = Path.GetFullPath(Path.Combine(workingFolder, FileName));
        if (File.Exists(old))
            return (old, $"using the board in the working folder, {old}, where earlier versions kept it; move it to " +
                         $"{Standard(environment)} or name it with --db");
        return (Standard(environment), null);
    }

    private static string Standard(Func<string, string?> environment) =>
        Path.Combine(UserFolders.Data(environment), FolderName, FileName);
}
