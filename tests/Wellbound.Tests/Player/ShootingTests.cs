/*
 * Covers the player's shots from pickup to laser: gaining power, spending it, the laser's flight
 * and lifetime, and the counter texts. Tests that need shots call Armed, which turns the player by
 * a short push of the stick and sets PowerCount directly; pickup tests instead place a pickup
 * through the game's own placer and let the player touch it. Lasers are found by tag, and time is
 * measured on the host's clock, so frame and step lengths set the tolerances.
 */
using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Level;
using Wellbound.Level.Sound;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Ui;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Tests.Player;

public class ShootingTests
{
    /// <summary>
    /// Length of a host frame, used with Step to bound how late a laser's end may be noticed.
    /// </summary>
    private const float Frame = 1f / 60f;
    private const float Step = 0.02f;
    // A laser lasts 1.4 s.
    private const float LaserLife = 1.4f;


    [Fact]
    public void Without_power_the_shoot_button_does_nothing_and_the_shots_text_stays_x0()
    {
        var f = PlayerFixture.Create().Settled();
        f.Host.Input.Press("Shoot");
        f.Host.Step(10);

        Assert.Null(Laser(f));
        Assert.Equal(0, Power(f).PowerCount);
        Assert.Equal("x0", Text(f, PowerScript.PowerTextName));
    }

    [Fact]
    public void A_pickup_at_two_shots_gives_the_third_once_counts_toward_its_achievement_plays_the_power_sound_and_disappears()
    {
        var f = PlayerFixture.Create(w =>
        {
            Registry(w);
            Pickup(w, new Vector2(1.5f, 0f));
        }).Settled();
        // Starting from 2 separates the two tallies: the shots must reach 3 while the
        // achievement's progress counts this single pickup and reads 1.
        Power(f).PowerCount = 2;
        var pickup = f.World.Find(PowerPickup.Name)!;
        f.Host.Input.Stick(0.5f);
        Assert.True(f.Host.StepUntil(() => pickup.IsDestroyed, 60));
        // Half a second more of walking leaves time for a wrongly repeated award to show.
        f.Host.Step(30);

        Assert.Equal(3, Power(f).PowerCount);
        Assert.Equal("x3", Text(f, PowerScript.PowerTextName));
        Assert.Single(f.World.Audio.Played, p => p.Clip == SoundManagerPrefab.PowerClip);
        Assert.Equal(1f, PowerProgress(f));
        Assert.Null(f.World.FindWithTag(PowerScript.PowerTag));
    }

    [Fact]
    public void A_pickup_that_the_head_and_the_body_touch_at_once_is_one_shot()
    {
        // Halfway between the top of the body box and the lowest point of the head circle. With
        // the box ending at 0.75 and the circle starting at 0.74 that is 0.745, where the pickup
        // reaches both colliders at once.
        var between = (PlayerTemplate.BodySize.Y + PlayerTemplate.HeadHeight - PlayerTemplate.HeadRadius) / 2f;
        var f = PlayerFixture.Create(w =>
        {
            Registry(w);
            // Hover is taken off the height because the placer is expected to add it to the cell's
            // corner.
            Pickup(w, new Vector2(-0.5f, between - PowerPickup.Hover));
        });
        f.Host.Step(5);

        Assert.Equal(1, Power(f).PowerCount);
        Assert.Single(f.World.Audio.Played, p => p.Clip == SoundManagerPrefab.PowerClip);
        Assert.Equal(1f, PowerProgress(f));
    }

    [Fact]
    public void Other_tags_give_no_power()
    {
        var f = PlayerFixture.Create(w =>
        {
            var flower = w.CreateObject("Flower");
            flower.Tag = "Ground";
            flower.Position = new Vector3(0f, 0.5f, 0f);
            // A trigger over the player, so the contact is real and the tag alone decides that no
            // power is given.
            flower.Add(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        });
        f.Host.Step(5);

        Assert.Equal(0, Power(f).PowerCount);
        Assert.False(f.World.Find("Flower")!.IsDestroyed);
    }

    [Theory]
    [InlineData(0.5f, 10f)]
    [InlineData(-0.5f, -10f)]
    public void A_shot_flies_the_way_the_player_faces_at_ten_units_a_second(float stick, float speed)
    {
        // The stick is back at rest when the shot is fired, so its direction comes from the facing
        // and not from current input.
        var f = Armed(shots: 2, facing: stick);
        f.Host.Input.Press("Shoot");
        Assert.True(f.Host.StepUntil(() => Laser(f) is not null, 5));
        var laser = Laser(f)!;
        var start = laser.Position;

        Assert.Equal(speed, laser.Get<LaserScript>()!.Speed);
        // The laser must appear on the side the player faces, at the hand's position.
        Assert.Equal(MathF.Sign(speed), MathF.Sign(start.X - f.Player.Position.X));
        var hand = f.Player.FindChild(PlayerTemplate.LaserPositionName)!.Position;
        Assert.Equal(hand.X, start.X);
        Assert.Equal(hand.Y, start.Y, 0.001f);
        Assert.Equal(1, Power(f).PowerCount);
        Assert.Equal("x1", Text(f, PowerScript.PowerTextName));
        Assert.Equal(MathF.Sign(speed), MathF.Sign(laser.LocalScale.X));

        var t0 = f.Host.Clock.Now;
        f.Host.Step(60);
        var expected = speed * (f.Host.Clock.Now - t0);
        // About one second of flight covers some 10 units. Movement goes in physics steps that
        // need not line up with frames, so one step's travel, 10 * 0.02 = 0.2, is allowed either
        // way.
        Assert.InRange(laser.Position.X - start.X, expected - Math.Abs(speed) * Step, expected + Math.Abs(speed) * Step);
        Assert.Equal(start.Y, laser.Position.Y);
    }

    [Fact]
    public void Each_press_spends_one_shot_until_none_is_left()
    {
        var f = Armed(shots: 2, facing: 0.5f);
        // Three presses against two shots: the last must neither fire nor push the count below
        // zero. The nine frames take 0.15 s, so both lasers are still alive to be counted.
        for (var i = 0; i < 3; i++)
        {
            f.Host.Input.Press("Shoot");
            f.Host.Step(3);
        }

        Assert.Equal(2, Lasers(f));
        Assert.Equal(0, Power(f).PowerCount);
        Assert.Equal("x0", Text(f, PowerScript.PowerTextName));
    }

    [Fact]
    public void A_laser_that_hits_nothing_is_gone_1_4_seconds_after_it_appeared()
    {
        var f = Armed(shots: 1, facing: 0.5f);
        f.Host.Input.Press("Shoot");
        Assert.True(f.Host.StepUntil(() => Laser(f) is not null, 5));
        var laser = Laser(f)!;
        var appeared = f.Host.Clock.Now;
        Assert.True(f.Host.StepUntil(() => laser.IsDestroyed, 200));

        // The end may be seen one physics step and two frames late, which gives 1.4 to about 1.453
        // s.
        Assert.InRange(f.Host.Clock.Now - appeared, LaserLife, LaserLife + Step + 2 * Frame);

        // The countdowns started on every step end with the laser instead of piling up.
        f.Host.Step(1);
        // One more frame lets the world drop the sequences of the destroyed laser before they are
        // counted.
        Assert.Equal(0, f.World.Sequences.Count);
    }

    [Fact]
    public void A_pause_holds_the_laser_in_place_and_its_life_with_it()
    {
        var f = Armed(shots: 1, facing: 0.5f);
        f.Host.Input.Press("Shoot");
        Assert.True(f.Host.StepUntil(() => Laser(f) is not null, 5));
        var laser = Laser(f)!;
        var appeared = f.Host.Clock.Now;
        f.Host.Step(30);

        f.Host.Clock.TimeScale = 0f;
        var held = laser.Position;
        // At 60 frames a second this is five seconds, well past a laser's life, so a countdown
        // that ignored the time scale would have destroyed it.
        f.Host.Step(300);
        Assert.False(laser.IsDestroyed);
        Assert.Equal(held, laser.Position);

        f.Host.Clock.TimeScale = 1f;
        Assert.True(f.Host.StepUntil(() => laser.IsDestroyed, 200));
        // The same limits as without a pause hold because the clock's time stands still while the
        // scale is 0; the 30 frames flown beforehand still count.
        Assert.InRange(f.Host.Clock.Now - appeared, LaserLife, LaserLife + Step + 2 * Frame);
    }

    [Fact]
    public void A_dying_player_fires_nothing()
    {
        var f = Armed(shots: 2, facing: 0.5f);
        var enemy = f.World.CreateObject("Enemy");
        enemy.Tag = "Enemy";
        enemy.Position = f.Player.Position + new Vector3(0f, 0.3f, 0f);
        enemy.Add(new BoxCollider { Size = new Vector2(0.2f, 0.2f), IsTrigger = true });
        // The press comes after the death flag is set, so it tests the dying state and not a race
        // with the touch.
        Assert.True(f.Host.StepUntil(() => ClassWideFlags.Of(f.World).IsPlayerDead, 5));

        f.Host.Input.Press("Shoot");
        f.Host.Step(10);

        Assert.Null(Laser(f));
        // The shots must stay at 2 as well: a press that is refused may not cost power.
        Assert.Equal(2, Power(f).PowerCount);
    }

    [Fact]
    public void The_lives_text_follows_the_stored_lives_every_frame()
    {
        var f = PlayerFixture.Create(lives: 2f);
        f.Host.Step(1);
        Assert.Equal("X 2", Text(f, PowerHud.HealthTextName));

        f.World.Prefs.SetFloat(PrefKeys.PlayerCount, 1f);
        f.Host.Step(1);
        Assert.Equal("X 1", Text(f, PowerHud.HealthTextName));

        // Removes the stored value altogether, and the text must then read as zero lives.
        f.World.Prefs.DeleteAll();
        f.Host.Step(1);
        Assert.Equal("X 0", Text(f, PowerHud.HealthTextName));
    }

    /// <summary>
    /// The count is written as it is, with a negative number keeping its sign.
    /// </summary>
    [Theory]
    [InlineData(0, "x0")]
    [InlineData(3, "x3")]
    [InlineData(12, "x12")]
    [InlineData(-1, "x-1")]
    public void Shots_text(int shots, string text) => Assert.Equal(text, PowerScript.ShotsText(shots));

    /// <summary>
    /// Lives are stored as a float: whole values show no decimals, while a fraction such as 2.5 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(2f, "X 2")]
    [InlineData(0f, "X 0")]
    [InlineData(10f, "X 10")]
    [InlineData(2.5f, "X 2.5")]
    public void Lives_text(float lives, string text) => Assert.Equal(text, PowerScript.LivesText(lives));

    /// <summary>The player on the floor with the given shots, facing the way the stick last pushed it.</summary>
    private static PlayerFixture Armed(int shots, float facing)
    {
        var f = PlayerFixture.Create().Settled();
        f.Host.Input.Stick(facing);
        f.Host.Step(2);
        // Releasing the stick stops the player but keeps its facing, so a test starts from a
        // standing player.
        f.Host.Input.Stick(0f);
        f.Host.Step(2);
        Power(f).PowerCount = shots;
        f.Host.Step(1);
        return f;
    }

    /// <summary>A registry that knows only the power achievement, with notifications off.</summary>
    private static void Registry(GameWorld w) => w.CreateObject("Achievements").Add(new AchievementManager
    {
        AutoLoad = true,
        AchievementList = { new AchievementInfromation { Key = PowerScript.PowerAchievement, DisplayName = "Power Collector", Progression = true, ProgressGoal = 10f, NotificationFrequency = 5f } },
    });

    private static float PowerProgress(PlayerFixture f)
    {
        // States is indexed in parallel with the registry's achievements, so the key is first
        // turned into an index. Registry must have run in the fixture's extra step, or there is no
        // instance to read.
        var registry = f.World.Instance<AchievementManager>()!;
        return registry.States[registry.FindAchievementIndex(PowerScript.PowerAchievement)].Progress;
    }

    /// <summary>
    /// Calls the map's placer with a handmade legend entry, so the pickup is built the way a level
    /// builds it.
    /// </summary>
    private static void Pickup(GameWorld w, Vector2 cellCorner) =>
        PowerPickup.Placer(GameContent.Sprites)(w, new LegendEntry('*', PowerPickup.Name, Array.Empty<LegendValue>(), "test", 1, 5), cellCorner);

    private static PowerScript Power(PlayerFixture f) => f.Player.Get<PowerScript>()!;

    private static string Text(PlayerFixture f, string name) => f.World.Find(name)!.Get<TextWidget>()!.Text;

    /// <summary>
    /// Gives null while no laser exists, which the tests use both to wait for a shot and to prove
    /// that none was fired.
    /// </summary>
    private static SceneObject? Laser(PlayerFixture f) => f.World.FindWithTag(LaserTemplate.Tag);

    private static int Lasers(PlayerFixture f)
    {
        var all = new List<SceneObject>();
        f.World.FindAllWithTag(LaserTemplate.Tag, all);
        return all.Count;
    }
}
