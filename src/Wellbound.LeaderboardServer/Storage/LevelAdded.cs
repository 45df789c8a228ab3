namespace Wellbound.LeaderboardServer.Storage;

/// <summary>What storing a shared level came to.</summary>
public enum LevelAdded
{
    Added,
    AlreadyThere,
    StoreFull,
}
