/*
 * Puts a player into a small level with something harmful and follows the stored lives, the death
 * flag, the sound and the return to the menu. Hits are made by placing a tagged box where the
 * player stands, or by walking the player into it. Spare lives are read from the stored
 * preferences, and a hit with none left starts the death. Water and the loss zone lead to the menu
 * too, but cost no life. The tests also check which of these endings touch the advertising
 * counters.
 */
using System.Numerics;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Player;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Player;

public class LivesAndDeathTests
{
    private const float Frame = 1f / 60f;
    // A death takes 3 s back to the menu.
    private const float DeathSeconds = 3f;


    [Fact]
    public void Two_spare_lives_take_two_hits_and_the_third_kills()
    {
        // The enemy overlaps the player from the start, so the first hit comes within the opening
        // steps without any movement.
        var f = PlayerFixture.Create(w => Trigger(w, "Enemy", new Vector2(0f, 0.3f)), lives: 2f);
        var enemy = f.World.Find("Enemy")!;
        f.Host.Step(3);
        Assert.Equal(1f, Lives(f));
        Assert.False(ClassWideFlags.Of(f.World).IsPlayerDead);

        Rehit(f, enemy);
        Assert.Equal(0f, Lives(f));
        Assert.False(ClassWideFlags.Of(f.World).IsPlayerDead);
        // Losing the last spare life leaves the player alive at 0, with neither the death state
        // nor its sound; only the next hit kills.
        Assert.NotEqual(PlayerDead.DeathState, f.Anim.CurrentState);
        Assert.DoesNotContain(f.World.Audio.Played, p => p.Source == "Player");

        Rehit(f, enemy);
        Assert.Equal(0f, Lives(f));
        Assert.True(ClassWideFlags.Of(f.World).IsPlayerDead);
        Assert.Equal(PlayerDead.DeathState, f.Anim.CurrentState);
        Assert.Single(f.World.Audio.Played, p => p.Source == "Player" && p.Clip == "player_death");
        // Three hits give two lines, because the fatal one does not write it.
        Assert.Equal(2, f.World.Log.Lines.Count(l => l == "Happened"));
    }

    [Fact]
    public void A_first_run_without_stored_lives_dies_at_the_first_hit()
    {
        var f = PlayerFixture.Create(w => Trigger(w, "Enemy", new Vector2(0f, 0.3f)));
        f.Host.Step(3);

        Assert.True(ClassWideFlags.Of(f.World).IsPlayerDead);
        // Dying without stored lives must not create the entry.
        Assert.False(f.World.Prefs.HasKey(PrefKeys.PlayerCount));
    }

    [Fact]
    public void Two_enemies_touching_in_one_step_cost_two_lives()
    {
        var f = PlayerFixture.Create(w =>
        {
            Trigger(w, "Enemy", new Vector2(-0.1f, 0.3f));
            Trigger(w, "Enemy", new Vector2(0.1f, 0.3f));
        }, lives: 3f);
        f.Host.Step(3);

        // From 3 lives to 1: the first hit gives no protection against a second in the same step.
        Assert.Equal(1f, Lives(f));
    }

    /// <summary>
    /// The player walks right into one object at x 1. A solid stone and anything tagged Ground
    /// leave both lives, while an enemy takes one whether solid or trigger.
    /// </summary>
    [Theory]
    [InlineData("Stone", true, 1f)]
    [InlineData("Stone", false, 2f)]
    [InlineData("Enemy", true, 1f)]
    [InlineData("Enemy", false, 1f)]
    [InlineData("Ground", true, 2f)]
    [InlineData("Ground", false, 2f)]
    public void Stones_count_by_trigger_only_and_enemies_by_either(string tag, bool trigger, float livesLeft)
    {
        var f = PlayerFixture.Create(w =>
        {
            if (trigger) Trigger(w, tag, new Vector2(1f, 0.3f));
            else Block(w, tag, new Vector2(1f, 0.25f));
        }, lives: 2f).Settled();
        f.Host.Input.Stick(0.5f);
        f.Host.Step(30);

        Assert.Equal(livesLeft, Lives(f));
        // The line belongs to trigger hits alone: a solid enemy takes a life without writing it.
        Assert.Equal(trigger && livesLeft < 2f, f.World.Log.Lines.Contains("Happened"));
    }

    [Fact]
    public void A_hit_while_dying_replays_the_death_but_the_menu_comes_three_seconds_after_the_first()
    {
        var f = PlayerFixture.Create(w => Trigger(w, "Enemy", new Vector2(0f, 0.3f)), lives: 0f);
        var enemy = f.World.Find("Enemy")!;
        Assert.True(f.Host.StepUntil(() => ClassWideFlags.Of(f.World).IsPlayerDead, 5));
        var diedAt = f.Host.Clock.Now;
        // Lets the death run for a second, so that a restart shows as a clear drop in the state's
        // time.
        f.Host.Step(60);
        var stateTimeBefore = f.Anim.StateTime;

        Rehit(f, enemy);
        // The second hit plays the death state from its beginning, and the sound a second time.
        Assert.True(f.Anim.StateTime < stateTimeBefore);
        Assert.Equal(PlayerDead.DeathState, f.Anim.CurrentState);
        Assert.Equal(2, f.World.Audio.Played.Count(p => p.Source == "Player"));

        Assert.True(f.Host.StepUntil(() => f.World.Scenes.Current == "MainMenu", 300));
        // The second hit comes about a second after the first, so a countdown restarted by it
        // would end near 4 s and fall outside this range.
        Assert.InRange(f.Host.Clock.Now - diedAt, DeathSeconds - Frame, DeathSeconds + 2 * Frame);
        Assert.False(ClassWideFlags.Of(f.World).IsPlayerDead);
        Assert.True(f.World.Prefs.HasKey(PrefKeys.AdCount));
        Assert.True(f.World.Prefs.HasKey(PrefKeys.RewardedAdCount));
    }

    [Fact]
    public void The_player_is_hidden_as_the_menu_is_asked_for()
    {
        var f = PlayerFixture.Create(w => Trigger(w, "Enemy", new Vector2(0f, 0.3f)), lives: 0f);
        // Taken before the menu replaces the level, so the same object can still be asked about
        // afterwards.
        var player = f.Player;
        Assert.True(f.Host.StepUntil(() => !player.ActiveSelf, 300));

        Assert.Equal("MainMenu", f.World.Scenes.Current);
        Assert.True(player.IsDestroyed);
    }

    [Fact]
    public void Without_an_advertising_singleton_the_return_still_happens_but_the_flag_stays_set()
    {
        LoggedErrors.Expect("no advertising singleton");
        var f = PlayerFixture.Create(w => Trigger(w, "Enemy", new Vector2(0f, 0.3f)), withAds: false, lives: 0f);
        Assert.True(f.Host.StepUntil(() => f.World.Scenes.Current == "MainMenu", 300));

        // With the singleton present the flag is cleared on the return, as the other deaths here
        // show; without it the menu still comes but the flag remains.
        Assert.True(ClassWideFlags.Of(f.World).IsPlayerDead);
        Assert.Contains(f.World.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal) && l.Contains("advertising"));
    }

    [Fact]
    public void Water_sinks_the_player_and_returns_to_the_menu_after_three_seconds_keeping_the_lives()
    {
        var f = PlayerFixture.Create(w => Zone(w, new Vector2(0f, 0.5f)).Add(new WaterScript()), lives: 2f);
        var probe = f.Player.Add(new StepProbe());
        f.Host.Step(30);
        Assert.False(ClassWideFlags.Of(f.World).IsPlayerDead);
        Assert.True(f.Player.Get<PlayerSinking>()!.IsSinking);
        var sunkFrom = f.Player.Position.Y;
        // Full stick and a jump are given while sinking; the player must go on down regardless.
        f.Host.Input.Stick(1f);
        f.Host.Input.Press("Jump");
        f.Host.Step(30);
        Assert.Equal(0f, probe.Velocity.X);
        Assert.True(f.Player.Position.Y < sunkFrom - 0.5f, $"the player stays at {f.Player.Position.Y}");
        Assert.Equal("Level", f.World.Scenes.Current);

        Assert.True(f.Host.StepUntil(() => f.World.Scenes.Current == "MainMenu", 300));
        // The player stands in the water from the start, so the clock since the beginning nearly
        // equals the time since touching it.
        Assert.InRange(f.Host.Clock.Now, DeathSeconds, DeathSeconds + 5 * Frame);
        Assert.Equal(2f, Lives(f));
        Assert.False(ClassWideFlags.Of(f.World).IsPlayerDead);
        Assert.DoesNotContain(f.World.Audio.Played, p => p.Source == "Player");
        Assert.True(f.World.Prefs.HasKey(PrefKeys.AdCount));
    }

    [Fact]
    public void Water_that_a_stone_falls_into_costs_nothing()
    {
        var f = PlayerFixture.Create(w =>
        {
            Zone(w, new Vector2(5f, 0.5f)).Add(new WaterScript());
            var stone = w.CreateObject("Stone");
            stone.Tag = "Stone";
            stone.Position = new Vector3(5f, 2f, 0f);
            stone.Add(new PhysicsBody());
            stone.Add(new CircleCollider { Radius = 0.2f, IsTrigger = true });
        }, lives: 2f);
        // 240 frames are 4 s, longer than the 3 s the water takes to return to the menu, so a
        // return set off by the stone would have shown by now.
        f.Host.Step(240);

        Assert.Equal("Level", f.World.Scenes.Current);
        Assert.Equal(2f, Lives(f));
    }

    [Fact]
    public void The_loss_zone_returns_at_once_without_ad_pacing()
    {
        var f = PlayerFixture.Create(w => Zone(w, new Vector2(0f, 0.5f)).Add(new YouLooseScript()), lives: 2f);
        // Five frames leave no room for the three seconds that death and water take.
        Assert.True(f.Host.StepUntil(() => f.World.Scenes.Current == "MainMenu", 5));

        Assert.Equal(2f, Lives(f));
        Assert.False(ClassWideFlags.Of(f.World).IsPlayerDead);
        // Unlike those two, this return leaves both advertising counters unwritten.
        Assert.False(f.World.Prefs.HasKey(PrefKeys.AdCount));
        Assert.False(f.World.Prefs.HasKey(PrefKeys.RewardedAdCount));
    }

    [Fact]
    public void IncreasePlayerCount_counts_on_the_component_only()
    {
        var f = PlayerFixture.Create(lives: 1f);
        f.Dead.IncreasePlayerCount();
        f.Dead.IncreasePlayerCount();

        // Two calls give 2 and not 3, so the component's count does not begin from the stored
        // life, which itself stays at 1.
        Assert.Equal(2f, f.Dead.PlayerCount);
        Assert.Equal(1f, Lives(f));
        Assert.Equal(2, f.World.Log.Lines.Count(l => l == "Increased"));
    }

    private static float Lives(PlayerFixture f) => f.World.Prefs.GetFloat(PrefKeys.PlayerCount);

    /// <summary>Takes the enemy away and brings it back, so its overlap with the player begins again.</summary>
    private static void Rehit(PlayerFixture f, SceneObject enemy)
    {
        // The steps while it is inactive let the old overlap end; without them the return might
        // not count as a new one.
        enemy.SetActive(false);
        f.Host.Step(3);
        enemy.SetActive(true);
        f.Host.Step(3);
    }

    /// <summary>A small trigger at the player's knees, so it overlaps the body's box and not the head.</summary>
    private static void Trigger(GameWorld w, string tag, Vector2 at)
    {
        // The object is named after its tag, which is how the tests find the enemy again.
        var o = w.CreateObject(tag);
        o.Tag = tag;
        o.Position = new Vector3(at, 0f);
        o.Add(new BoxCollider { Size = new Vector2(0.2f, 0.2f), IsTrigger = true });
    }

    /// <summary>A low block on the floor that only the body's box runs into.</summary>
    private static void Block(GameWorld w, string tag, Vector2 at)
    {
        var o = w.CreateObject(tag);
        o.Tag = tag;
        o.Position = new Vector3(at, 0f);
        o.Add(new BoxCollider { Size = new Vector2(1f, 0.5f) });
    }

    /// <summary>
    /// Spans 2 across and 1 high without a tag, so what it does to the player depends on the script
    /// the caller adds to the returned object.
    /// </summary>
    private static SceneObject Zone(GameWorld w, Vector2 at)
    {
        var o = w.CreateObject("Zone");
        o.Position = new Vector3(at, 0f);
        o.Add(new BoxCollider { Size = new Vector2(2f, 1f), IsTrigger = true });
        return o;
    }
}
