namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// Which board score an entry was reached under, stored with it. Entries from before the board's score
/// changed keep the old score's number and are listed apart, only when asked for; every new entry is
/// <see cref="Current"/>.
/// </summary>
public enum ScoreSet
{
    Old = 1,
    Current = 2,
}
