namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// Where shared levels and time boards live. A level is kept under its map's id with its map, title and
/// maker; a time board (a level's id, or a shipped level's scene) keeps each name's fastest re-played time
/// with the run that made it, fastest first and, among equal times, the earlier entry first.
/// </summary>
public interface ILevelStore
{
    /// <summary>Stores the level with its maker's time as its first record, unless it is there already or the store is full.</summary>
    Task<LevelAdded> AddLevelAsync(SharedLevel level, string map, BoardTime makersTime, string makersRun, int maxLevels, CancellationToken cancellation);

    /// <summary>The map of the level with this id; null when there is none.</summary>
    Task<string?> MapAsync(string id, CancellationToken cancellation);

    /// <summary>A page of levels in the order asked for.</summary>
    Task<IReadOnlyList<LevelListing>> LevelsAsync(LevelOrder order, int offset, int limit, CancellationToken cancellation);

    /// <summary>Keeps the time as the name's on this board when it is the name's first or beats its best; true when it was kept.</summary>
    Task<bool> RecordTimeAsync(string board, BoardTime time, string run, CancellationToken cancellation);

    /// <summary>The board's fastest times, one a name.</summary>
    Task<IReadOnlyList<BoardTime>> BoardAsync(string board, int limit, CancellationToken cancellation);

    /// <summary>The run of the board's record; null when the board has no time.</summary>
    Task<string?> GhostAsync(string board, CancellationToken cancellation);
}
