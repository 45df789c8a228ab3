namespace Wellbound.Leaderboard;

/// <summary>The few scripts whose letters pass for one another: "Воb" in Cyrillic and Latin beside "Bob".</summary>
[Flags]
public enum NameScripts
{
    None = 0,
    Latin = 1,
    Greek = 2,
    Cyrillic = 4,
}
