using System.Numerics;
using Wellbound.Enemies.Bosses;
using Wellbound.Enemies.Houses;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Tests.Enemies;

/// <summary>
/// The pooled dangers change themselves as they live: a bomb stops falling where it lands, a mace or a
/// ghost that has touched the player loses its tag and fades, a ghost turns toward the player. A second
/// life from the pool must still go frame by frame as the life of a copy built anew in the same world, and
/// allocate nothing in our code.
/// </summary>
public class PooledDangerTests
{
    private const int MostFrames = 240;

    /// <summary>A ghost never ends by itself; its life is cut while it still closes in, so the next one starts from a moving chase.</summary>
    private const int GhostFrames = 12;
    private static readonly Vector3 Start = new(0f, 3f, 0f);

    public static TheoryData<string> Dangers => new() { "bomb", "mace", "ghost" };

    private static ObjectTemplate Template(string kind) => kind switch
    {
        "bomb" => BossProjectiles.Bomb(GameContent.Sprites),
        "mace" => BossProjectiles.Mace(GameContent.Sprites),
        _ => GhostTemplate.Create(GameContent.Sprites, GhostScript.DefaultSpeed),
    };

    /// <summary>The bomb's player stands off its path; the mace's is a tall wall on its left; the ghost's is on its right, so it turns.</summary>
    private static TrapField Field(string kind) => TrapField.Create(w =>
    {
        if (kind == "bomb") TrapField.StandIn(w, new Vector2(10f, 0f));
        else if (kind == "mace") TrapField.StandIn(w, new Vector2(-1.5f, 0f), 8f);
        else TrapField.StandIn(w, new Vector2(3f, 0f));
    });

    /// <summary>What the first life must show, so that the second one starts from a changed copy.</summary>
    private static string Changed(string kind) => kind == "bomb" ? "gravity 0" : "Untagged";

    [Theory]
    [MemberData(nameof(Dangers))]
    public void A_danger_from_the_pool_lives_as_a_new_one_would(string kind)
    {
        var pooled = Field(kind);
        var template = Template(kind);
        var first = Life(pooled, template, out _);
        var second = Life(pooled, template, out var reused);

        // The same two lives in a world of their own, the second from a template of its own, so built anew.
        var fresh = Field(kind);
        Life(fresh, Template(kind), out _);
        var expected = Life(fresh, Template(kind), out var built);

        Assert.Contains(first, seen => seen.Contains(Changed(kind)));
        Assert.NotSame(reused, built);
        Assert.Equal(expected, second);
    }

    [Theory]
    [MemberData(nameof(Dangers))]
    public void The_second_life_is_a_copy_from_the_pool(string kind)
    {
        var field = Field(kind);
        var template = Template(kind);
        Life(field, template, out var first);
        Life(field, template, out var second);

        Assert.Same(first, second);
    }

    [Theory]
    [MemberData(nameof(Dangers))]
    public void A_danger_back_from_the_pool_lives_without_allocating_in_our_code(string kind)
    {
        var field = Field(kind);
        var template = Template(kind);
        // Two lives first, so that the pool and everything a life uses have their room.
        Life(field, template, out _);
        Life(field, template, out _);
        var world = field.Host.World;
        var library = world.Physics.LibraryAllocatedBytes;
        var bytes = GC.GetAllocatedBytesForCurrentThread();

        var copy = world.Spawn(template, Start);
        var frames = copy.Get<GhostScript>() is null ? MostFrames : GhostFrames;
        for (var i = 0; i < frames && !copy.IsDestroyed; i++) field.Host.Step(1);

        var ours = GC.GetAllocatedBytesForCurrentThread() - bytes - (world.Physics.LibraryAllocatedBytes - library);
        Assert.Equal(0, ours);
    }

    /// <summary>Spawns a copy and notes it as spawned and then every frame until it is gone (or ends it).</summary>
    private static List<string> Life(TrapField field, ObjectTemplate template, out SceneObject copy)
    {
        var host = field.Host;
        copy = host.World.Spawn(template, Start);
        var frames = copy.Get<GhostScript>() is null ? MostFrames : GhostFrames;
        var seen = new List<string> { Seen(copy) };
        for (var i = 0; i < frames && !copy.IsDestroyed; i++)
        {
            host.Step(1);
            seen.Add(copy.IsDestroyed ? "gone" : Seen(copy));
        }
        if (!copy.IsDestroyed)
        {
            host.World.Destroy(copy);
            host.Step(1);
        }
        return seen;
    }

    private static string Seen(SceneObject copy)
    {
        var body = copy.Get<PhysicsBody>()!;
        var sprite = copy.GetInChildren<SpriteRenderer>()!;
        var animation = copy.GetInChildren<AnimationController>()!;
        return $"{copy.Tag} {copy.Position} scale {copy.LocalScale.X} {body.Velocity} gravity {body.GravityScale} "
            + $"{animation.CurrentState} {sprite.Sprite?.Name} tint {sprite.Tint:X8}";
    }
}
