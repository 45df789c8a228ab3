/*
 * Catches single falling items with the player of the full level and checks what each one does to
 * lives, shots, jumping and gravity. The tests start from a settled GamePlayFixture with the
 * spawner switched off, so no other item can disturb the counts. They let an item fall from two
 * units above the player and step until it is destroyed, at most 120 frames, before reading the
 * result. Apex measures a jump for the beans test.
 */
using Wellbound.FallingItems;
using Wellbound.Platform.Core;
using Wellbound.Player;

namespace Wellbound.Tests.FallingItems;

/// <summary>The items meeting the real player on the real floor.</summary>
public class GamePlayCatchTests
{
    [Theory]
    [InlineData("Danger")]
    [InlineData("Dynamite")]
    [InlineData("Fire")]
    public void A_hazard_that_lands_on_the_player_costs_one_spare_life_and_is_gone(string name)
    {
        var f = new GamePlayFixture(lives: 2f, quiet: true).Settled();
        var item = f.DropOnPlayer(name);

        Assert.True(f.Host.StepUntil(() => item.IsDestroyed, 120));
        // Five more frames pass before the counts are read, so a hazard that charged twice would
        // leave 0 lives instead of 1.
        f.Host.Step(5);
        Assert.Equal(1f, f.Lives);
        Assert.False(ClassWideFlags.Of(f.Host.World).IsPlayerDead);
        Assert.Equal(0, f.Player.Get<PowerScript>()!.PowerCount);
    }

    [Theory]
    [InlineData("Power")]
    [InlineData("Gift")]
    public void An_orb_or_a_gift_gives_one_shot(string name)
    {
        var f = new GamePlayFixture(quiet: true).Settled();
        var item = f.DropOnPlayer(name);

        Assert.True(f.Host.StepUntil(() => item.IsDestroyed, 120));
        f.Host.Step(5);
        Assert.Equal(1, f.Player.Get<PowerScript>()!.PowerCount);
        Assert.Equal(2f, f.Lives);
    }

    /// <summary>
    /// The spawner's own templates are pooled: the copy that comes back after a catch must hold its shot as
    /// the first did (catching took its part away, and the pool brought the item back without it).
    /// </summary>
    [Theory]
    [InlineData("Power")]
    [InlineData("Gift")]
    public void Every_orb_or_gift_the_spawner_drops_gives_its_shot_new_or_back_from_the_pool(string name)
    {
        var f = new GamePlayFixture(seed: 4, quiet: true).Settled();
        // The quiet fixture has deactivated the spawner, so the lookup has to include hidden
        // objects.
        var spawner = f.World.FindIncludingHidden(FallingItemPieces.SpawnerName)!.Get<SpawnScript>()!;
        var template = name == "Power" ? spawner.Power! : spawner.Gift!;
        var power = f.Player.Get<PowerScript>()!;
        var copies = new List<SceneObject>();
        for (var catches = 1; catches <= 3; catches++)
        {
            var p = f.Player.Position;
            // Spawns from the spawner's own template; the fixture's Drop builds a new template on
            // each call, so it would not show this template's copies coming back.
            var item = f.World.Spawn(template, new System.Numerics.Vector3(p.X, p.Y + 2f, 0f));
            copies.Add(item);
            Assert.True(f.Host.StepUntil(() => item.IsDestroyed, 120));
            f.Host.Step(5);
            Assert.Equal(catches, power.PowerCount);
        }
        // Proves that the second and third catches used the recycled first object; three fresh
        // copies would satisfy the counts alone.
        Assert.Same(copies[0], copies[1]);
        Assert.Same(copies[0], copies[2]);
    }

    [Fact]
    public void A_magnet_pins_the_player_to_the_floor_so_it_cannot_jump()
    {
        var f = new GamePlayFixture(quiet: true).Settled();
        var item = f.DropOnPlayer("Magnet");
        Assert.True(f.Host.StepUntil(() => item.IsDestroyed, 120));
        f.Host.Input.Press("Jump");
        f.Host.Step(20);

        Assert.True(f.Catcher.IsMagnet);
        Assert.Equal(-2.66f, f.Player.Position.Y); // the magnet holds the player at -2.66
    }

    [Fact]
    public void Beans_make_the_jump_several_times_higher_until_they_wear_off()
    {
        var f = new GamePlayFixture(quiet: true).Settled();
        var normal = Apex(f);

        var item = f.DropOnPlayer("Beans");
        Assert.True(f.Host.StepUntil(() => item.IsDestroyed, 120));
        f.Host.Step(1);
        var high = Apex(f);

        Assert.InRange(normal, 1.8f, 2.2f);
        // A ratio keeps the check independent of the exact normal height: a normal jump of 2 units
        // must become 6 to 7.2.
        Assert.InRange(high / normal, 3f, 3.6f);
        Assert.True(f.Host.StepUntil(() => !f.Catcher.IsBeans, 600));
        Assert.Equal(1f, f.Body.GravityScale);
    }

    /// <summary>Jumps from where the player stands and gives how high its feet rose before it came back down.</summary>
    private static float Apex(GamePlayFixture f)
    {
        var start = f.Player.Position.Y;
        var top = start;
        f.Host.Input.Press("Jump");
        for (var frame = 0; frame < 600; frame++)
        {
            f.Host.Step(1);
            top = MathF.Max(top, f.Player.Position.Y);
            // In the first frames the player may still be at its starting height, which would look
            // like a landing, so the loop cannot end before its twelfth step. A player that never
            // lands ends it after 600.
            if (frame > 10 && f.Player.Position.Y <= start + 0.01f) break;
        }
        return top - start;
    }
}
