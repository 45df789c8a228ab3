using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Level.Sound;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Enemies.Wolves;

/// <summary>
/// A scene for the wolves and cacti: the game's layers, sound manager and achievement registry, and
/// whatever the test builds with the helpers (ground blocks whose top is at a given height, a stand-in
/// player that only stands and is seen, lasers from the real template).
/// </summary>
internal sealed class WolfField
{
    private WolfField(GameHost host) => Host = host;

    public GameHost Host { get; }
    public GameWorld World => Host.World;
    public AchievementManager Achievements => World.Instance<AchievementManager>()!;

    public static WolfField Create(Action<GameWorld> build, int seed = 1)
    {
        var host = TestScene.Host(world =>
        {
            GameLayers.Define(world.Physics);
            AchievementManagerPrefab.Create(world);
            SoundManagerPrefab.Create(world, GameContent.Sounds);
            build(world);
        }, new WorldOptions { Seed = seed });
        return new WolfField(host);
    }

    /// <summary>A block of ground from <paramref name="left"/> to <paramref name="right"/> with its top at <paramref name="top"/>.</summary>
    public static SceneObject Ground(GameWorld world, float left, float right, float top = 0f, float depth = 1f)
    {
        var ground = world.CreateObject("Ground");
        ground.Tag = "Ground";
        ground.Layer = GameLayers.Ground;
        ground.Position = new Vector3((left + right) / 2f, top - depth / 2f, 0f);
        ground.Add(new BoxCollider { Size = new Vector2(right - left, depth) });
        return ground;
    }

    /// <summary>A player that stands where it is put: a tall solid box on the player's layer, seen by every ray at its x.</summary>
    public static SceneObject StandIn(GameWorld world, float x, float bottom = 0f, float height = 2f)
    {
        var player = world.CreateObject("Player");
        player.Tag = "Player";
        player.Layer = GameLayers.Player;
        player.Position = new Vector3(x, bottom, 0f);
        player.Add(new BoxCollider { Size = new Vector2(0.5f, height), Offset = new Vector2(0f, height / 2f) });
        return player;
    }

    public SceneObject Laser(Vector2 at, float speed = 10f)
    {
        var laser = World.Spawn(LaserTemplate.Create(GameContent.Sprites), new Vector3(at, 0f));
        laser.Get<LaserScript>()!.speed = speed;
        return laser;
    }

    public float Progress(string key) => Achievements.States[Achievements.FindAchievementIndex(key)].Progress;

    public bool Unlocked(string key) => Achievements.States[Achievements.FindAchievementIndex(key)].Achieved;

    public int Count(string name)
    {
        var n = 0;
        foreach (var o in World.Objects)
            if (o.Name == name && !o.IsDestroyed) n++;
        return n;
    }

    public List<SceneObject> All(string name)
    {
        var found = new List<SceneObject>();
        foreach (var o in World.Objects)
            if (o.Name == name && !o.IsDestroyed) found.Add(o);
        return found;
    }
}
