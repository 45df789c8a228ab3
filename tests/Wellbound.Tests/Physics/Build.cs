/*
 * Places named objects in a test world for the physics tests, with Object setting position and
 * layer and the other methods adding colliders on top. Ground and Zone add no PhysicsBody, so they
 * stay where code puts them, while Box gets one and can fall.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Tests.Physics;

/// <summary>Small pieces of physics scenes: ground, boxes and zones placed in one call.</summary>
public static class Build
{
    public static SceneObject Object(GameWorld w, string name, float x, float y, int layer = 0)
    {
        var obj = w.CreateObject(name);
        obj.Position = new Vector3(x, y, 0f);
        obj.Layer = layer;
        return obj;
    }

    /// <summary>A flat static slab whose top is at the given height.</summary>
    public static SceneObject Ground(GameWorld w, string name, float top, float width = 40f, int layer = 0)
    {
        // The slab is 1 unit thick, so its centre lies half a unit below the requested top: top 0
        // gives a centre at y = -0.5.
        var obj = Object(w, name, 0f, top - 0.5f, layer);
        obj.Add(new BoxCollider { Size = new Vector2(width, 1f) });
        return obj;
    }

    public static SceneObject Box(GameWorld w, string name, float x, float y, float gravityScale = 1f, int layer = 0)
    {
        var obj = Object(w, name, x, y, layer);
        obj.Add(new PhysicsBody { GravityScale = gravityScale });
        obj.Add(new BoxCollider());
        return obj;
    }

    public static SceneObject Zone(GameWorld w, string name, float x, float y, float size = 2f, int layer = 0)
    {
        var obj = Object(w, name, x, y, layer);
        obj.Add(new BoxCollider { Size = new Vector2(size), IsTrigger = true });
        return obj;
    }
}
