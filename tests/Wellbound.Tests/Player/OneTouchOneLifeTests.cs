/*
 * Checks how many lives a touch costs when a danger overlaps both the player's head circle and
 * body box. The tests start from a settled PlayerFixture with five stored lives, let Place spawn a
 * danger by name, step the host and read the remaining lives back from the stored preferences
 * through Left. A danger costs one life even when crouching ends and renews the head's contact,
 * while two separate dangers cost one each.
 */
using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Enemies.Bosses;
using Wellbound.Enemies.Cactus;
using Wellbound.Enemies.Houses;
using Wellbound.Enemies.Wolves;
using Wellbound.FallingItems;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Tests.Player;

/// <summary>
/// Every danger of the game, as its template ships, set down where it covers both the shipped player's
/// head and body: the touch costs one spare life, not one for each of the player's colliders.
/// </summary>
public class OneTouchOneLifeTests
{
    private const float Lives = 5f;

    /// <summary>Where the player's box (up to 0.75) and its head circle (from 0.74) meet.</summary>
    private static readonly Vector3 Neck = new(0f, 0.75f, 0f);

    /// <summary>
    /// The first nine names match cases in Place. The item names fall through to its default case,
    /// which passes them on as falling item names, so a misspelt entry would be treated as an item.
    /// </summary>
    public static TheoryData<string> Dangers => new()
    {
        "wolf", "stone", "kicked stone", "ghost", "fireball", "cactus", "bomb", "mace", "boss body",
        ItemNames.Danger, ItemNames.Dynamite, ItemNames.Fire,
    };

    [Theory]
    [MemberData(nameof(Dangers))]
    public void One_touch_of_a_danger_over_head_and_body_costs_one_life(string danger)
    {
        // With the achievement registry play always has: a fireball's touch unlocks one.
        var f = PlayerFixture.Create(w => AchievementManagerPrefab.Create(w), lives: Lives).Settled();
        Place(f.World, danger);

        // Some dangers need a few frames to reach the player, so the wait ends at the first loss.
        // The two further frames give a second charge time to show before the exact comparison.
        Assert.True(f.Host.StepUntil(() => Left(f) < Lives, 30), $"the {danger} never touched the player");
        f.Host.Step(2);

        Assert.Equal(Lives - 1f, Left(f));
        // The bound accepts zero, so a danger that logs no such line passes too.
        Assert.True(f.World.Log.Lines.Count(l => l == "Happened") <= 1);
    }

    [Fact]
    public void Crouching_and_standing_up_inside_a_ghost_is_still_the_one_touch()
    {
        var f = PlayerFixture.Create(lives: Lives).Settled();
        Place(f.World, "ghost");
        f.Host.Step(3);
        // Sitting switches the head circle off and standing switches it on again, so its contact
        // with the ghost begins anew three times.
        for (var i = 0; i < 3; i++)
        {
            f.Host.Input.Hold("Sit");
            f.Host.Step(5);
            f.Host.Input.Release("Sit");
            f.Host.Step(5);
        }

        Assert.Equal(Lives - 1f, Left(f));
    }

    [Fact]
    public void Two_dangers_over_the_player_in_one_step_still_cost_two()
    {
        // Both objects overlap the player within the same few frames, so the count goes from 5 to
        // 3.
        var f = PlayerFixture.Create(lives: Lives).Settled();
        Place(f.World, "ghost");
        Place(f.World, "cactus");
        f.Host.Step(3);

        Assert.Equal(Lives - 2f, Left(f));
    }

    private static float Left(PlayerFixture f) => f.World.Prefs.GetFloat(PrefKeys.PlayerCount);

    private static void Place(GameWorld w, string danger)
    {
        var sprites = GameContent.Sprites;
        switch (danger)
        {
            case "wolf": w.Spawn(WolfTemplates.Walker(sprites, 3f), new Vector3(0.6f, 0f, 0f)); break;
            case "stone": w.Spawn(WolfTemplates.Stone(sprites, StoneScript.DefaultSpeed, WolfTemplates.ThrownStoneGravity), Neck); break;
            case "kicked stone": w.Spawn(WolfTemplates.Stone(sprites, -StoneScript.DefaultSpeed, 0f), Neck); break;
            case "ghost": w.Spawn(GhostTemplate.Create(sprites, 2f), Vector3.Zero); break;
            case "fireball": w.Spawn(HouseTemplates.Fireball(sprites), Neck); break;
            case "cactus": w.Spawn(CactusTemplate.Create(sprites), new Vector3(0.3f, 0f, 0f)); break;
            case "bomb": w.Spawn(BossProjectiles.Bomb(sprites), Neck); break;
            case "mace": w.Spawn(BossProjectiles.Mace(sprites), Neck + new Vector3(0.3f, 0f, 0f)); break;
            case "boss body": BossTemplates.BombBoss(w, new Vector2(0.4f, 0f), new BossDamageScript(), BossProjectiles.Bomb(sprites), sprites); break;
            default:
                // Falling items get their layers defined before the spawn; the other dangers do
                // without this call.
                ItemLayers.Define(w.Physics);
                w.Spawn(FallingItemTemplates.Create(danger, sprites), Neck);
                break;
        }
    }
}
