/*
 * Drops a box onto a collector and checks that the tag alone decides whether it is removed. The
 * same scene is built for each tag, so a box that is not taken must come to rest on the collector.
 */
using System.Numerics;
using Wellbound.FallingItems;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.FallingItems;

public class CollectorScriptTests
{
    [Theory]
    [InlineData("SpawnItems", true)]
    [InlineData("Player", false)]
    [InlineData("Enemy", false)]
    [InlineData("Untagged", false)]
    public void Only_falling_items_that_reach_the_collector_disappear(string tag, bool removed)
    {
        var host = TestScene.Host(w =>
        {
            var collector = w.CreateObject("Collector");
            collector.Add(new BoxCollider { Size = new Vector2(20f, 1f) });
            collector.Add(new CollectorScript());

            var falling = w.CreateObject("Falling");
            falling.Tag = tag;
            falling.Position = new Vector3(0f, 3f, 0f);
            falling.Add(new PhysicsBody());
            falling.Add(new BoxCollider { Size = new Vector2(0.8f) });
        });
        var obj = host.World.Find("Falling")!;

        host.Step(120);

        Assert.Equal(removed, obj.IsDestroyed);
        // The collector's top is at 0.5 and half the falling box is 0.4, so a resting box has its
        // centre near 0.9.
        if (!removed) Assert.InRange(obj.Position.Y, 0.85f, 0.95f);
    }
}
