using System.Text;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Platform.Storage;
using Wellbound.Runs;

namespace Wellbound.Editor;

/// <summary>
/// Which of the player's maps their maker has cleared: played from the start to the well in this build.
/// A clear is kept under the map's own keys (never one of the shipped levels'): its completion, which MY
/// LEVELS shows, and the build that cleared it; the run that did it goes to <c>runs/&lt;id&gt;.clear.run</c>
/// beside the preference file.
/// </summary>
public static class ClearedLevels
{
    public const string BuildKey = "ClearedIn";
    public const string RunSuffix = ".clear";

    public static string BuildKeyOf(string id) => CustomLevel.KeyPrefix + id + "/" + BuildKey;

    public static bool IsCleared(PreferenceStore prefs, string mapText) => prefs.GetString(BuildKeyOf(MapId.Of(mapText))) == GameVersion.Text;

    /// <summary>Marks the map cleared when the text saved is the one its maker cleared; says whether it is cleared.</summary>
    public static bool MarkIfCleared(GameWorld world, EditorSession session, string savedText)
    {
        if (session.ClearedText != savedText) return IsCleared(world.Prefs, savedText);
        var id = MapId.Of(savedText);
        world.Prefs.SetString(BuildKeyOf(id), GameVersion.Text);
        world.Prefs.SetInt(CustomLevel.KeysOf(id).Completed!, 1);
        if (session.ClearingRun is { } run && world.Prefs.KeepsFile && BestRunFiles.PathFor(world.Prefs, id + RunSuffix) is { } path)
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
