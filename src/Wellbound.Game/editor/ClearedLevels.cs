using System.Text;
using Wellbound.Platform.Core;
using Wellbound.Platform.Storage;
using Wellbound.Runs;

namespace Wellbound.Editor;

/// <summary>
/// Which of the player's maps their maker has cleared: played from the start to the well in this build.
/// The store keeps the build under a key made from the map's id (never one of the shipped levels' keys),
/// and the run that cleared it goes to <c>runs/&lt;id&gt;.clear.run</c> beside the preference file.
/// </summary>
public static class ClearedLevels
{
    public const string KeyPrefix = "LevelCleared_";
    public const string RunSuffix = ".clear";

    public static string KeyOf(string mapText) => KeyPrefix + TestPlayRun.MapId(mapText);

    public static bool IsCleared(PreferenceStore prefs, string mapText) => prefs.GetString(KeyOf(mapText)) == GameVersion.Text;

    /// <summary>Marks the map cleared when the text saved is the one its maker cleared; says whether it is cleared.</summary>
    public static bool MarkIfCleared(GameWorld world, EditorSession session, string savedText)
    {
        if (session.ClearedText != savedText) return IsCleared(world.Prefs, savedText);
        world.Prefs.SetString(KeyOf(savedText), GameVersion.Text);
        if (session.ClearingRun is { } run && BestRunFiles.PathFor(world.Prefs, TestPlayRun.MapId(savedText) + RunSuffix) is { } path)
        {
            try
            {
                AtomicFile.Write(path, Encoding.UTF8.GetBytes(run));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                world.Log.Warning($"the run that cleared a level could not be written to {path}: {e.Message}");
            }
        }
        return true;
    }
}
