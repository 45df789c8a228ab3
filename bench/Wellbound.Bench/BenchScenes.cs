/*
 * Fills a world with a fixed set of objects for SceneBench to time. Busy and PhysicsOnly share
 * Build, so ground, boxes and zones are identical and the flag alone decides whether game
 * components are added. Busy comes to 300 objects (1 ground, 200 boxes, 50 zones, 49 blinkers),
 * PhysicsOnly to 251.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Bench;

/// <summary>
/// The measured scenes: 300 objects of a busy level (bodies resting and bouncing on ground, triggers,
/// components running sequences), the same bodies with no game code, and an empty scene.
/// </summary>
public static class BenchScenes
{
    /// <summary>
    /// These three and the single ground object add up to the 300 objects of the busy scene.
    /// </summary>
    public const int Bodies = 200;
    public const int Triggers = 50;
    public const int Sequenced = 49;

    public static void Busy(GameWorld world) => Build(world, withBehaviour: true);

    public static void PhysicsOnly(GameWorld world) => Build(world, withBehaviour: false);

    public static void Empty(GameWorld world) => world.CreateObject("Nothing");

    private static void Build(GameWorld world, bool withBehaviour)
    {
        var ground = world.CreateObject("Ground");
        ground.Add(new ChainCollider { Points = new[] { new Vector2(-60, 0), new Vector2(60, 0) } });
        for (var i = 0; i < Bodies; i++)
        {
            var box = world.CreateObject("Box" + i);
            // Integer division makes two rows of 100: box 0 starts at (-50, 1), box 150 at (0, 3),
            // all within the ground's span of -60 to 60.
            box.Position = new Vector3(-50 + i % 100, 1 + i / 100 * 2, 0);
            box.Add(new PhysicsBody { Kind = BodyKind.Dynamic });
            box.Add(new BoxCollider { Size = new Vector2(0.8f, 0.8f), Material = new PhysicsMaterial(0.4f, 0.5f) });
            if (withBehaviour) box.Add(new Hopper());
        }
        for (var i = 0; i < Triggers; i++)
        {
            var zone = world.CreateObject("Zone" + i);
            zone.Position = new Vector3(-50 + i * 2, 0.5f, 0);
            // Without gravity the zone is not pulled down from the height where the boxes land.
            zone.Add(new PhysicsBody { Kind = BodyKind.Dynamic, GravityScale = 0 });
            zone.Add(new BoxCollider { Size = new Vector2(1, 1), IsTrigger = true });
            if (withBehaviour) zone.Add(new TriggerCounter());
        }
        if (!withBehaviour) return;
        for (var i = 0; i < Sequenced; i++) world.CreateObject("Blinker" + i).Add(new Blinker());
    }
}
