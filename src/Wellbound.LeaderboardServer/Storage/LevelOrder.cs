namespace Wellbound.LeaderboardServer.Storage;

/// <summary>How the level list is ordered: the latest shared first, the most played first, or the latest record first.</summary>
public enum LevelOrder
{
    New,
    Plays,
    Records,
}
