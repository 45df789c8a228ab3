namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// One stored row: a name's best score of one kind (verified or not) under one score set, under the key
/// its name is compared by.
/// </summary>
public sealed record BoardRow(string Key, ScoreSet Scores, bool Verified, string Name, int Score, int Seconds, DateTimeOffset Recorded);
