namespace Wellbound.Leaderboard;

/// <summary>What the leaderboard screen shows. Nothing enters <see cref="running"/>; it draws like <see cref="waiting"/>.</summary>
public enum gameState
{
    waiting = 0,
    running = 1,
    enterscore = 2,
    leaderboard = 3,
}
