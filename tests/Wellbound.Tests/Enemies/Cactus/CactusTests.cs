/*
 * Shoots cacti with lasers and checks that a hit plays one sound, makes two new cacti and, after a
 * delay, removes the one that was hit. Stand builds a field with a single cactus, and the seed
 * given to the field fixes the random places of the sprouts. Tests fire from the left, step until
 * the sound or the removal, and then count objects under the clone name.
 */
using System.Numerics;
using Wellbound.Enemies.Cactus;
using Wellbound.Level.Sound;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Scenes;
using Wellbound.Tests.Enemies.Wolves;

namespace Wellbound.Tests.Enemies.Cactus;

public class CactusTests
{
    private const float CactusX = 5f;
    private const float CactusZ = 0.5f;
    /// <summary>A seed whose first two draws put the sprouts 3 and 6 units away, apart from each other.</summary>
    private const int SproutsApart = 2;

    private static readonly string Sprouted = CactusTemplate.Name + "(Clone)";

    /// <summary>A cactus whose scene sets other offsets, which must not count: they are set again when it is created.</summary>
    private static (WolfField Field, SceneObject Cactus) Stand(int seed = 1)
    {
        var sprouting = CactusTemplate.Sprouting(GameContent.Sprites);
        var authored = new ObjectTemplate(CactusTemplate.Name, o =>
        {
            o.Tag = "Enemy";
            o.Add(new BoxCollider { Size = CactusTemplate.ColliderSize, Offset = new Vector2(0f, CactusTemplate.ColliderSize.Y / 2f), IsTrigger = true });
            // Used as they are, these offsets would put sprouts at (6, 2, 0.5) and (1, 0, 1.5),
            // which the position checks below would reject.
            o.Add(new CactusScript { Cactus = sprouting, OffSet1 = new Vector3(1f, 2f, 0f), OffSet2 = new Vector3(-4f, 0f, 1f) });
        });
        SceneObject cactus = null!;
        var field = WolfField.Create(w =>
        {
            cactus = w.Spawn(authored, new Vector3(CactusX, 0f, CactusZ));
            // Spawned objects get "(Clone)" added to their name, sprouts included; the plain name
            // keeps the first cactus out of the counts of Sprouted.
            cactus.Name = CactusTemplate.Name;
        }, seed);
        return (field, cactus);
    }

    /// <summary>
    /// Counts since the field was made, so a test with two hits expects 2 at the end.
    /// </summary>
    private static int CactusSounds(WolfField field) => field.World.Audio.Played.Count(p => p.Clip == SoundManagerPrefab.CactusClip);

    /// <summary>
    /// The two sprouts may draw the same distance and stand on one spot, so each is checked against
    /// both places and not against the other.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void One_laser_hit_sprouts_exactly_two_cacti_three_or_six_units_right_and_the_old_one_goes_with_Cac_unlocked(int seed)
    {
        var (field, cactus) = Stand(seed);
        field.Host.Step(2);
        field.Laser(new Vector2(CactusX - 1.5f, 0.6f));
        Assert.True(field.Host.StepUntil(() => CactusSounds(field) == 1, 30));
        var hitAt = field.Host.Clock.Now;
        // The sound comes with the hit and the sprouts later: none is there yet in the frame that
        // plays it.
        Assert.Equal(0, field.Count(Sprouted));

        field.Host.StepUntil(() => cactus.IsDestroyed, 60);

        // A hit cactus is gone 0.4 s later.
        Assert.InRange(field.Host.Clock.Now - hitAt, 0.4f - 0.03f, 0.4f + 0.03f);
        var sprouts = field.All(Sprouted);
        Assert.Equal(2, sprouts.Count);
        Assert.All(sprouts, s =>
        {
            Assert.Contains(s.Position.X, new[] { CactusX + 3f, CactusX + 6f });
            Assert.Equal(0f, s.Position.Y);
            Assert.Equal(CactusZ, s.Position.Z);
            // A sprout needs the template as well, or it would have nothing to sprout when shot in
            // turn.
            Assert.NotNull(s.Get<CactusScript>()!.Cactus);
        });
        Assert.True(field.Unlocked(CactusScript.Achievement));
        Assert.Equal(1, CactusSounds(field));
    }

    /// <summary>
    /// The cactus goes on taking hits while it waits to be removed, so three lasers give 3 × 2 = 6
    /// sprouts.
    /// </summary>
    [Fact]
    public void Three_hits_in_three_frames_sprout_six_cacti_with_three_sounds()
    {
        var (field, cactus) = Stand();
        field.Host.Step(2);
        for (var i = 0; i < 3; i++)
        {
            field.Laser(new Vector2(CactusX - 0.3f, 0.6f));
            field.Host.Step();
        }

        field.Host.StepUntil(() => cactus.IsDestroyed, 60);
        // The later hits trail the first by one and two frames, so their sprouts get two more
        // frames to appear after the cactus is gone.
        field.Host.Step(2);

        Assert.Equal(6, field.Count(Sprouted));
        Assert.Equal(3, CactusSounds(field));
    }

    [Fact]
    public void The_laser_that_hits_is_gone_at_the_end_of_that_frame()
    {
        var (field, _) = Stand();
        field.Host.Step(2);
        var laser = field.Laser(new Vector2(CactusX - 1.5f, 0.6f));

        Assert.True(field.Host.StepUntil(() => CactusSounds(field) == 1, 30));

        Assert.True(laser.IsDestroyed);
    }

    [Fact]
    public void A_sprouted_cactus_splits_again_when_shot()
    {
        var (field, _) = Stand(seed: SproutsApart);
        field.Host.Step(2);
        field.Laser(new Vector2(CactusX - 1.5f, 0.6f));
        // Forty frames are 0.67 s, longer than the 0.4 s a hit cactus remains, so the old one is
        // out of the laser's way.
        field.Host.Step(40);
        var sprouts = field.All(Sprouted);
        Assert.True(sprouts[0].Position.X != sprouts[1].Position.X, "this seed must sprout the two apart, or one laser hits both");
        // The laser comes from the left, so the left sprout is the one it meets first; the other
        // stands 3 units behind it.
        var sprout = sprouts[0].Position.X < sprouts[1].Position.X ? sprouts[0] : sprouts[1];

        field.Laser(new Vector2(sprout.Position.X - 1.5f, 0.6f));
        field.Host.StepUntil(() => sprout.IsDestroyed, 60);
        field.Host.Step(2);

        Assert.Equal(2, CactusSounds(field));
        // Two sprouts, less the one shot, plus its own two make 3.
        Assert.Equal(3, field.Count(Sprouted));
    }
}
