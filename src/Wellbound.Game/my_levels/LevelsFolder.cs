using Wellbound.Platform.Storage;

namespace Wellbound.MyLevels;

/// <summary>
/// Where a player's levels live: <c>levels/</c> beside the preference file, so it follows <c>--prefs</c> as
/// <c>runs/</c> does (by default <c>$XDG_DATA_HOME/wellbound/levels/</c>). A store kept in memory has none.
/// </summary>
public static class LevelsFolder
{
    public const string Name = "levels";

    public static string? Of(PreferenceStore prefs) =>
        prefs.FilePath is { } file && Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder
            ? Path.Combine(folder, Name)
            : null;
}
