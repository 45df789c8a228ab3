/*
 * Writes the scene's objects as one array into the JSON object DumpWriter has open, with place,
 * scale, velocity and component type names for each. Velocity supplies a value for objects without
 * a body, and Round shapes the floats here and in DumpInterface.
 */
using System.Text.Json;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Platform.Hosting;

/// <summary>The "objects" part of the dump: every live scene object, shown or hidden, interface included.</summary>
internal static class DumpObjects
{
    public static void Write(Utf8JsonWriter json, GameWorld world)
    {
        json.WriteStartArray("objects");
        foreach (var o in world.Objects)
        {
            // A destroyed object can still be in the list, so it is skipped here; an inactive one
            // is kept and told apart by "active".
            if (o.IsDestroyed) continue;
            var p = o.Position;
            var s = o.LocalScale;
            json.WriteStartObject();
            json.WriteString("name", o.Name);
            json.WriteString("tag", o.Tag);
            json.WriteNumber("layer", o.Layer);
            json.WriteBoolean("active", o.ActiveInHierarchy);
            json.WriteNumber("x", Round(p.X));
            json.WriteNumber("y", Round(p.Y));
            json.WriteNumber("z", Round(p.Z));
            json.WriteNumber("scaleX", Round(s.X));
            json.WriteNumber("scaleY", Round(s.Y));
            var v = Velocity(o);
            json.WriteNumber("vx", Round(v.X));
            json.WriteNumber("vy", Round(v.Y));
            json.WriteStartArray("components");
            foreach (var c in o.Components) json.WriteStringValue(c.GetType().Name);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// An object without a PhysicsBody reports zero, so vx and vy are present in each entry.
    /// </summary>
    private static System.Numerics.Vector2 Velocity(SceneObject o) =>
        o.Get<PhysicsBody>() is { } body ? body.Velocity : System.Numerics.Vector2.Zero;

    /// <summary>
    /// JSON has no NaN or infinity and the writer throws on them, so they become 0. Four decimals
    /// also hide float noise: 0.1f widens to 0.10000000149 and is written as 0.1.
    /// </summary>
    internal static double Round(float v) => float.IsFinite(v) ? Math.Round(v, 4) : 0;
}
