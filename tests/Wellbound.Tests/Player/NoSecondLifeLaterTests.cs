using System.Numerics;
using Wellbound.Enemies.Bosses;
using Wellbound.Enemies.Houses;
using Wellbound.Enemies.Wolves;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Scenes;

namespace Wellbound.Tests.Player;

/// <summary>
/// The dangers that stay on the player after their first touch, on the shipped player and templates: a
/// mace that bounces back, a ghost that sits on the player's feet through jump after jump, a stone-thrower
/// frozen by its bump that the player pushes along, the bombs a boss lays on one spot, a wolf and a boss
/// walked into.
/// Each costs one life, not one for every time the touch begins again.
/// </summary>
public class NoSecondLifeLaterTests
{
    private const float Lives = 9f;

    public static TheoryData<string> Dangers => new() { "mace", "ghost", "frozen thrower", "bombs", "wolf", "boss body" };

    [Theory]
    [MemberData(nameof(Dangers))]
    public void One_danger_that_stays_on_the_player_costs_one_life_over_three_seconds(string danger)
    {
        var f = PlayerFixture.Create(lives: Lives).Settled();
        var sprites = GameContent.Sprites;
        switch (danger)
        {
            case "mace":
                // Thrown at random, it is sent straight down onto the head instead, to bounce there.
                var mace = f.World.Spawn(BossProjectiles.Mace(sprites), new Vector3(0f, 2.2f, 0f));
                f.Host.Step(1);
                mace.Get<PhysicsBody>()!.Velocity = new Vector2(0f, -2f);
                break;
            case "ghost":
                f.World.Spawn(GhostTemplate.Create(sprites, 40f), new Vector3(-1f, 1f, 0f));
                break;
            case "frozen thrower":
                f.World.Spawn(WolfTemplates.Thrower(sprites, 35f, 150f, 0.3f), new Vector3(4f, 0f, 0f));
                f.Host.Input.Stick(1f);
                break;
            case "bombs":
                f.World.Find("Floor")!.Tag = "Ground";
                for (var i = 0; i < 6; i++)
                {
                    f.World.Spawn(BossProjectiles.Bomb(sprites), new Vector3(2f + 0.02f * i, 0.5f, 0f));
                    f.Host.Step(1);
                }
                f.Host.Input.Stick(0.5f);
                break;
            case "boss body":
                // Its maces are duds here: only its hide, which hops back and comes down again, is walked into.
                BossTemplates.MaceBoss(f.World, new Vector2(3.5f, 0f), new BossScript2(), new ObjectTemplate("Dud", _ => { }), sprites);
                f.Host.Input.Stick(0.5f);
                break;
            case "wolf":
                f.World.Spawn(WolfTemplates.Walker(sprites, 3f), new Vector3(5f, 0f, 0f));
                f.Host.Input.Stick(0.5f);
                break;
        }
        for (var i = 0; i < 6; i++)
        {
            f.Host.Step(25);
            if (danger == "ghost") f.Host.Input.Press("Jump");
        }

        Assert.Equal(Lives - 1f, f.World.Prefs.GetFloat(PrefKeys.PlayerCount));
    }
}
