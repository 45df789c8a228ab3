using System.Numerics;
using Wellbound.Enemies.Houses;
using Wellbound.Enemies.Wolves;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Core;

/// <summary>
/// The shipped spawns that are pooled (thrown and kicked stones, the fire house's flames, the player's
/// laser) must live a second life from the pool exactly as a copy built anew would live its first: the
/// same places, speeds, pictures and end, frame by frame.
/// </summary>
public class PooledShippedSpawnTests
{
    private const int MostFrames = 150;
    private static readonly Vector3 Start = new(0f, 5f, 0f);

    public static TheoryData<string> Spawns => new() { "thrown stone", "kicked stone", "flame", "laser" };

    private static ObjectTemplate Template(string kind) => kind switch
    {
        "thrown stone" => WolfTemplates.Stone(GameContent.Sprites, StoneScript.DefaultSpeed, WolfTemplates.ThrownStoneGravity),
        "kicked stone" => WolfTemplates.Stone(GameContent.Sprites, -6f, 0f),
        "flame" => HouseTemplates.Fireball(GameContent.Sprites),
        _ => LaserTemplate.Create(GameContent.Sprites),
    };

    [Theory]
    [MemberData(nameof(Spawns))]
    public void A_copy_from_the_pool_lives_as_a_new_one_would(string kind)
    {
        var pooled = TestScene.Host(_ => { });
        var template = Template(kind);
        var first = Life(pooled, template, leftward: false, out _);
        var secondFrom = pooled.Clock.Frame;
        var second = Life(pooled, template, leftward: true, out var reused);

        // A copy built anew in a world of its own, spawned on the same frame (so at the same point between physics steps).
        var fresh = TestScene.Host(_ => { });
        fresh.Step(secondFrom - fresh.Clock.Frame);
        var expected = Life(fresh, Template(kind), leftward: true, out var built);

        Assert.NotEmpty(first);
        Assert.Same(first[0].Object, reused);
        Assert.NotSame(reused, built);
        Assert.Equal(expected.Select(s => s.Seen), second.Select(s => s.Seen));
    }

    /// <summary>Spawns a copy and notes it every frame until it is gone (or ends it); a laser is sent as the player sends it.</summary>
    private static List<(SceneObject Object, string Seen)> Life(GameHost host, ObjectTemplate template, bool leftward, out SceneObject copy)
    {
        copy = host.World.Spawn(template, Start);
        if (copy.Get<LaserScript>() is { } laser) laser.speed = LaserScript.DefaultSpeed * (leftward ? -1f : 1f);
        var seen = new List<(SceneObject, string)>();
        for (var i = 0; i < MostFrames && !copy.IsDestroyed; i++)
        {
            host.Step(1);
            if (copy.IsDestroyed)
            {
                seen.Add((copy, "gone"));
                break;
            }
            var body = copy.Get<PhysicsBody>()!;
            var sprite = copy.Get<SpriteRenderer>()!;
            seen.Add((copy, $"{copy.Name} {copy.Position} {copy.LocalScale} {body.Velocity} {copy.Get<AnimationController>()!.CurrentState} {sprite.Sprite?.Name}"));
        }
        if (!copy.IsDestroyed)
        {
            host.World.Destroy(copy);
            host.Step(1);
        }
        return seen;
    }
}
