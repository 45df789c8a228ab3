using Wellbound.Platform.Physics;

namespace Wellbound.Player;

/// <summary>
/// How many of the player's colliders touch each harmful collider. The head and the body meet a broad
/// enemy together, and crouching takes the head away and brings it back, yet it stays one touch: the
/// touch begins when the first of them meets the enemy and ends when the last lets go.
/// </summary>
public sealed class EnemyTouches
{
    // Room for more harmful colliders at once than a level brings, so that a touch allocates nothing.
    private readonly Dictionary<Collider, int> _count = new(8);

    /// <summary>Counts one more of ours on <paramref name="enemy"/>; true when it is the first, a new touch.</summary>
    public bool Begin(Collider enemy)
    {
        _count.TryGetValue(enemy, out var n);
        _count[enemy] = n + 1;
        return n == 0;
    }

    public void End(Collider enemy)
    {
        if (!_count.TryGetValue(enemy, out var n)) return;
        if (n > 1) _count[enemy] = n - 1;
        else _count.Remove(enemy);
    }
}
