using Wellbound.Platform.Core;

namespace Wellbound.Enemies.Bosses;

/// <summary>
/// Measures a bomb-dropping boss's bomb distances from the player, so its bombs fall as the player
/// closes in. Linked on the first frame, because the map may place the player after the boss.
/// </summary>
public sealed class BossTargetLink : Component
{
    protected override void OnFirstFrame()
    {
        var boss = Get<BossScript>() ?? throw new InvalidOperationException($"{this} is not on a boss");
        boss.Target = FindWithTag(GameTags.Player);
    }
}
