using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Time;
using Wellbound.Player;

namespace Wellbound.FallingItems;

/// <summary>
/// The eight falling items: a sprite, a light upright body that sinks at its own steady speed, a solid
/// collider, the tag "SpawnItems" and, for five of them, a child trigger of a hair more than the collider
/// whose tag another part of the player reacts to. The spiked ball, the dynamite and the fireball hurt
/// ("Enemy"): the level's dangers, each a different rhythm to dodge. The power orb and the gift each give a
/// shot ("Power"), worth catching on the way to the well. The timer, the magnet and the beans do only what
/// the catcher gives them. Hazards have hit boxes a little smaller than they look, the rest a little larger.
/// </summary>
public static class FallingItemTemplates
{
    public const string HurtName = "Hurt";
    public const string ShotName = "Shot";
    public const string HurtTag = GameTags.Enemy;

    /// <summary>Behind the tiles, so an item sinks out of sight into the floor on its way to the collector.</summary>
    public const int SpriteOrder = -10;

    public const float GravityScale = 0.5f;
    public const float Mass = 0.2f;

    /// <summary>Makes the trigger begin no later than the solid contact, yet too little to reach both of the player's colliders at once.</summary>
    public const float TouchMargin = 0.01f;

    private static readonly FallingItemKind[] Kinds =
    {
        new(ItemNames.Danger, "item_danger", Round: true, new Vector2(0.7f), FallSpeed: 3.5f, HurtTag),
        new(ItemNames.Timer, "item_timer", Round: true, new Vector2(0.9f), FallSpeed: 2.5f, null),
        new(ItemNames.Power, "item_power", Round: true, new Vector2(0.9f), FallSpeed: 2.5f, PowerScript.PowerTag),
        new(ItemNames.Magnet, "item_magnet", Round: false, new Vector2(0.9f, 0.8f), FallSpeed: 3f, null),
        new(ItemNames.Gift, "item_gift", Round: false, new Vector2(0.85f), FallSpeed: 2.5f, PowerScript.PowerTag),
        new(ItemNames.Dynamite, "item_dynamite", Round: false, new Vector2(0.65f, 0.75f), FallSpeed: 3f, HurtTag),
        new(ItemNames.Fire, "item_fire", Round: true, new Vector2(0.6f), FallSpeed: 4f, HurtTag),
        new(ItemNames.Beans, "item_beans", Round: false, new Vector2(0.6f, 0.9f), FallSpeed: 2.5f, null),
    };

    /// <summary>Gives the spawner its eight templates.</summary>
    public static SpawnScript Fill(SpawnScript spawner, SpriteLibrary sprites)
    {
        spawner.Danger = Create(ItemNames.Danger, sprites);
        spawner.Timer = Create(ItemNames.Timer, sprites);
        spawner.Power = Create(ItemNames.Power, sprites);
        spawner.Magnet = Create(ItemNames.Magnet, sprites);
        spawner.Gift = Create(ItemNames.Gift, sprites);
        spawner.Dynamite = Create(ItemNames.Dynamite, sprites);
        spawner.Fire = Create(ItemNames.Fire, sprites);
        spawner.Beans = Create(ItemNames.Beans, sprites);
        return spawner;
    }

    public static ObjectTemplate Create(string name, SpriteLibrary sprites)
    {
        var kind = Array.Find(Kinds, k => k.Name == name) ?? throw new ArgumentException($"no falling item is named \"{name}\"", nameof(name));
        var sprite = sprites.Get(kind.Sprite);
        // Pooled: a level drops hundreds of items, and nothing changes an item but its fall.
        return new ObjectTemplate(kind.Name, obj =>
        {
            obj.Tag = ItemNames.ItemTag;
            obj.Layer = ItemLayers.Items;
            obj.Add(new PhysicsBody
            {
                GravityScale = GravityScale,
                LinearDamping = DampingFor(obj.World.Physics.Gravity, kind.FallSpeed),
                Mass = Mass,
                FixedRotation = true,
            });
            obj.Add(kind.Collider(0f, trigger: false));
            obj.Add(new SpriteRenderer { Sprite = sprite, Order = SpriteOrder });
            if (kind.TouchTag is not { } tag) return;
            var touch = obj.World.CreateObject(tag == HurtTag ? HurtName : ShotName, obj);
            touch.Tag = tag;
            touch.Layer = ItemLayers.Items;
            touch.LocalPosition = Vector3.Zero;
            touch.Add(kind.Collider(TouchMargin, trigger: true));
        })
        { Pooled = true };
    }

    /// <summary>
    /// Each step adds a·h to the speed and then takes d·h of it away, so a body pulled by a = g × scale
    /// settles where the two cancel: v = a (1 − d·h) / d, that is d = a / (v + a·h).
    /// </summary>
    private static float DampingFor(Vector2 gravity, float fallSpeed)
    {
        var pull = gravity.Length() * GravityScale;
        return pull / (fallSpeed + pull * GameClock.PhysicsStep);
    }
}
