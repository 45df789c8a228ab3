using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Level.Sound;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Enemies;

/// <summary>
/// A scene for the houses and bosses: the game's layers, sound manager and achievement registry, a floor
/// tagged "Ground" whose top is y = 0, and whatever the test builds with the helpers (a stand-in player
/// that stays where it is put, lasers from the real template that stand still).
/// </summary>
internal sealed class TrapField
{
    public const float FloorTop = 0f;

    private readonly StepProbe? _counter;

    private TrapField(GameHost host)
    {
        Host = host;
        _counter = host.World.Find(CounterName)!.Get<StepProbe>();
    }

    private const string CounterName = "StepCounter";

    public GameHost Host { get; }
    public GameWorld World => Host.World;
    public AchievementManager Achievements => World.Instance<AchievementManager>()!;

    public static TrapField Create(Action<GameWorld> build, int seed = 1)
    {
        var host = TestScene.Host(world =>
        {
            GameLayers.Define(world.Physics);
            world.CreateObject(CounterName).Add(new StepProbe());
            AchievementManagerPrefab.Create(world);
            SoundManagerPrefab.Create(world, GameContent.Sounds);
            var floor = world.CreateObject("Floor");
            floor.Tag = "Ground";
            floor.Layer = GameLayers.Ground;
            floor.Position = new Vector3(0f, FloorTop - 0.5f, 0f);
            floor.Add(new BoxCollider { Size = new Vector2(400f, 1f) });
            build(world);
        }, new WorldOptions { Seed = seed });
        return new TrapField(host);
    }

    /// <summary>A weightless player the size of the real one's trunk, its position at its feet.</summary>
    public static SceneObject StandIn(GameWorld world, Vector2 at, float height = 0.75f)
    {
        var player = world.CreateObject("Player");
        player.Tag = "Player";
        player.Layer = GameLayers.Player;
        player.Position = new Vector3(at, 0f);
        player.Add(new PhysicsBody { GravityScale = 0f, FixedRotation = true });
        player.Add(new BoxCollider { Size = new Vector2(0.5f, height), Offset = new Vector2(0f, height / 2f) });
        return player;
    }

    public SceneObject Player => World.FindWithTag("Player")!;

    /// <summary>A real laser that hangs where it appears until something uses it up.</summary>
    public SceneObject Laser(Vector3 at)
    {
        var laser = World.Spawn(LaserTemplate.Create(GameContent.Sprites), at);
        laser.Get<LaserScript>()!.speed = 0f;
        return laser;
    }

    /// <summary>Runs whole frames until <paramref name="steps"/> more physics steps have run.</summary>
    public void PhysicsSteps(int steps = 1)
    {
        var target = _counter!.Steps + steps;
        if (!Host.StepUntil(() => _counter.Steps >= target, steps * 2 + 2)) throw new InvalidOperationException("the physics steps did not come");
    }

    public float Progress(string key) => Achievements.States[Achievements.FindAchievementIndex(key)].Progress;

    public bool Unlocked(string key) => Achievements.States[Achievements.FindAchievementIndex(key)].Achieved;

    public List<SceneObject> All(string name)
    {
        var found = new List<SceneObject>();
        foreach (var o in World.Objects)
            if (o.Name == name && !o.IsDestroyed) found.Add(o);
        return found;
    }

    public int Count(string name) => All(name).Count;
}
