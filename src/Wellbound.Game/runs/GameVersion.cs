using System.Reflection;

namespace Wellbound.Runs;

/// <summary>The game's version as built: a run re-plays the same only in the build that recorded it.</summary>
public static class GameVersion
{
    public static readonly string Text =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString()
        ?? "unknown";
}
