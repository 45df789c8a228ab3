using System.Numerics;
using Wellbound.Controls;
using Wellbound.Level;
using Wellbound.Level.Ending;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Player;
using Wellbound.Tests.Level.Props;

namespace Wellbound.Tests.Level.Ending;

/// <summary>
/// The water of the shipped levels is only the water: a player standing on either bank of every pool, or
/// on the hand cart pushed into a pool, stays dry; one that falls in sinks out of reach of its controls and
/// the menu comes back three seconds later saying so.
/// </summary>
public class WaterEdgeTests
{
    /// <summary>The feet of a player standing on the ground beside a pool: Level 2's map lies 4.5 lower.</summary>
    private static float BankTop(string level) => level == "Level1" ? 3f : -1.5f;


    public static TheoryData<string, float> Banks => new()
    {
        { "Level1", 33.9f }, { "Level1", 37.1f },
        { "Level1", 70.9f }, { "Level1", 74.1f },
        { "Level1", 120.9f }, { "Level1", 124.1f },
        { "Level2", 43.9f }, { "Level2", 52.1f },
        { "Level2", 150.9f }, { "Level2", 167.1f },
        { "Level2", 263.9f }, { "Level2", 271.1f },
    };

    [Theory]
    [MemberData(nameof(Banks))]
    public void A_player_standing_on_a_bank_stays_dry_and_in_the_level(string level, float x)
    {
        var host = Level(level);
        // Lives to spare for a stone thrown from nearby: only the water is under test.
        host.World.Prefs.SetFloat(PrefKeys.PlayerCount, 9f);
        host.Warp(x, BankTop(level));
        host.Step(240);

        Assert.Equal(level, host.World.Scenes.Current);
        Assert.False(host.Player().Get<PlayerSinking>()!.IsSinking);
        Assert.InRange(host.Player().Position.Y, BankTop(level) - 0.05f, BankTop(level) + 0.05f);
    }

    [Fact]
    public void A_player_standing_on_the_hand_cart_in_the_pool_stays_dry()
    {
        var host = Level("Level1");
        var cart = host.World.Find("Wagon")!;
        cart.Position = new Vector3(122.5f, 2f, 0f);
        host.Step(2);
        host.Warp(122.5f, BankTop("Level1") + 0.05f);
        host.Step(240);

        Assert.Equal("Level1", host.World.Scenes.Current);
        Assert.False(host.Player().Get<PlayerSinking>()!.IsSinking);
        Assert.InRange(host.Player().Position.Y, BankTop("Level1") - 0.05f, BankTop("Level1") + 0.1f);
    }

    [Theory]
    [InlineData("Level1", 35.5f)]
    [InlineData("Level1", 122.5f)]
    [InlineData("Level2", 48f)]
    [InlineData("Level2", 159f)]
    [InlineData("Level2", 267.5f)]
    public void A_player_in_a_pool_sinks_without_control_and_the_menu_says_so(string level, float x)
    {
        var host = Level(level);
        host.World.Prefs.SetFloat(PrefKeys.PlayerCount, 2f);
        host.Warp(x, BankTop(level) + 0.2f);
        var player = host.Player();
        Assert.True(host.StepUntil(() => player.Get<PlayerSinking>()!.IsSinking, 60));
        var sankAt = player.Position;
        Assert.False(ClassWideFlags.Of(host.World).IsPlayerDead);
        Assert.Equal("In the water", host.World.Find(RunEndLine.Name + "Text")!.Get<Platform.Ui.TextWidget>()!.Text);
        Assert.NotNull(host.World.Find(PlayerSinking.SplashName + "(Clone)"));

        // Neither the stick nor a jump (forgiving or not) brings it back out.
        PlayerOptions.In(host.World).Change(o => o with { ForgivingJumps = true });
        host.Input.Stick(1f);
        for (var i = 0; i < 10; i++)
        {
            host.Input.Press("Jump");
            host.Step(6);
        }
        Assert.InRange(player.Position.X, sankAt.X - 0.01f, sankAt.X + 0.01f);
        Assert.True(player.Position.Y < sankAt.Y - 1f, $"the player is at {player.Position}");

        Assert.True(host.StepUntil(() => host.World.Scenes.Current == "MainMenu", 200));
        host.Step(2);
        Assert.Equal(2f, host.World.Prefs.GetFloat(PrefKeys.PlayerCount));
        var card = host.World.Find(RunEndCard.TextName)!.Get<Platform.Ui.TextWidget>()!.Text;
        Assert.StartsWith((level == "Level1" ? "Level 1" : "Level 2") + ": in the water at 0:0", card);
    }

    private static GameHost Level(string level)
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        PlayerOptions.In(host.World).Change(o => o with { Hints = false });
        host.Load(level);
        host.Step(2);
        return host;
    }
}
