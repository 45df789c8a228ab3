using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Level.Props;

/// <summary>
/// The legend's furniture: "MovingPlatform" (MoveDirection, units a second for the first leg), centred on
/// its cell and level with the cell's top; "Trampoline"; "Wagon" (speed, the push it starts with, units a
/// second; drag, how fast it slows, 0 for none) and the "Stopper" that ends its run; "SkyZone", a run of
/// cells high up that unlocks "Sky"; "Apple". Apples need a counter on screen, so the catalogue puts one
/// there as it is made, before the map places the player.
/// </summary>
public static class PropPieces
{
    public const int PropOrder = 3;
    public const int AppleOrder = 5;

    public static readonly Vector2 PlatformSize = new(3f, 0.5f);

    /// <summary>The mat is half a unit up; the frame takes the side bumps.</summary>
    public static readonly Vector2 TrampolineSize = new(1.75f, 0.5f);

    /// <summary>Enough to send a falling player back up a little higher each time.</summary>
    public const float TrampolineBounce = 1.2f;

    public const float TrampolineFramesPerSecond = 12f;

    public static readonly Vector2 WagonSize = new(1.25f, 1f);
    public const float WagonMass = 2f;

    /// <summary>A pushed wagon rolls about a unit on after a walking push and comes to rest.</summary>
    public const float WagonDrag = 4f;

    public static readonly Vector2 StopperSize = new(0.5f, 1f);
    public const float AppleRadius = 0.3f;
    public const float AppleBobPerSecond = 3f;

    /// <summary>The props, and the apple counter's plate, whose text goes to the player through <paramref name="hud"/>.</summary>
    public static LevelCatalogue WithProps(this LevelCatalogue catalogue, GameWorld world, SpriteLibrary sprites, PlayerHud hud)
    {
        hud.Apples = AppleHud.Create(world);
        var trampoline = TrampolineAnimator(sprites);
        var apple = new AnimatorDefinition("Apple")
            .AddState("bob", sprites.Clip("apple_bob", AppleBobPerSecond, true, "prop_apple_0", "prop_apple_1"));
        return catalogue
            .Piece("MovingPlatform", (w, values, cell) => MovingPlatform(w, values, cell, sprites))
            .Piece("Trampoline", (w, values, cell) => Trampoline(w, values, cell, trampoline))
            .Piece("Wagon", (w, values, cell) => Wagon(w, values, cell, sprites))
            .Piece("Stopper", (w, values, cell) => Stopper(w, values, cell, sprites))
            .Zone("SkyZone", 0, sprites.Get("prop_sky_sparkle"), (zone, values) =>
            {
                values.OnlyKeys();
                zone.Add(new InTheSky());
            })
            .Piece("Apple", (w, values, cell) => Apple(w, values, cell, apple));
    }

    private static AnimatorDefinition TrampolineAnimator(SpriteLibrary sprites)
    {
        var d = new AnimatorDefinition("Trampoline")
            .AddState("rest", SpriteClip.Still(sprites.Get("prop_trampoline_0")))
            .AddState(TrampoScript.JumpState, sprites.Clip("trampoline_jump", TrampolineFramesPerSecond, false,
                "prop_trampoline_1", "prop_trampoline_2", "prop_trampoline_0", "prop_trampoline_2", "prop_trampoline_0"));
        d.AddTransition(TrampoScript.JumpState, "rest").AfterExitTime();
        return d;
    }

    private static void MovingPlatform(GameWorld world, LegendEntry values, Vector2 cell, SpriteLibrary sprites)
    {
        values.OnlyKeys("MoveDirection");
        var platform = world.CreateObject("MovingPlatform");
        platform.Tag = LevelBuilder.GroundTag;
        platform.Layer = GameLayers.Ground;
        platform.Position = new Vector3(cell.X + 0.5f, cell.Y + 1f - PlatformSize.Y / 2f, 0f);
        platform.Add(new BoxCollider { Size = PlatformSize });
        platform.Add(new SpriteRenderer { Sprite = sprites.Get("prop_platform"), Order = PropOrder });
        platform.Add(new MovingPlatform { MoveDirection = values.Float("MoveDirection", 1f) });
        platform.Add(new PlatformCarrier { TopHeight = PlatformSize.Y / 2f, Reach = (PlatformSize.X + PlayerTemplate.BodySize.X) / 2f });
    }

    private static void Trampoline(GameWorld world, LegendEntry values, Vector2 cell, AnimatorDefinition animator)
    {
        values.OnlyKeys();
        var trampoline = world.CreateObject("Trampoline");
        trampoline.Layer = GameLayers.Ground;
        trampoline.Position = new Vector3(cell.X + 0.5f, cell.Y, 0f);
        trampoline.Add(new BoxCollider
        {
            Size = TrampolineSize,
            Offset = new Vector2(0f, TrampolineSize.Y / 2f),
            Material = new PhysicsMaterial(0f, TrampolineBounce),
        });
        trampoline.Add(new SpriteRenderer { Order = PropOrder });
        trampoline.Add(new AnimationController { Definition = animator });
        trampoline.Add(new TrampoScript());
    }

    private static void Wagon(GameWorld world, LegendEntry values, Vector2 cell, SpriteLibrary sprites)
    {
        values.OnlyKeys("speed", "drag");
        var wagon = world.CreateObject("Wagon");
        wagon.Layer = GameLayers.Ground;
        wagon.Position = new Vector3(cell.X + 0.5f, cell.Y, 0f);
        wagon.Add(new PhysicsBody
        {
            Mass = WagonMass,
            FixedRotation = true,
            LinearDamping = values.Float("drag", WagonDrag),
            Velocity = new Vector2(values.Float("speed", 0f), 0f),
        });
        wagon.Add(new BoxCollider { Size = WagonSize, Offset = new Vector2(0f, WagonSize.Y / 2f), Material = PhysicsMaterial.Frictionless });
        wagon.Add(new SpriteRenderer { Sprite = sprites.Get("prop_wagon"), Order = PropOrder });
        wagon.Add(new WagonScript());
    }

    private static void Stopper(GameWorld world, LegendEntry values, Vector2 cell, SpriteLibrary sprites)
    {
        values.OnlyKeys();
        var stopper = world.CreateObject("Stopper");
        stopper.Tag = WagonScript.StopperTag;
        stopper.Layer = GameLayers.Ground;
        stopper.Position = new Vector3(cell.X + 0.5f, cell.Y, 0f);
        stopper.Add(new BoxCollider { Size = StopperSize, Offset = new Vector2(0f, StopperSize.Y / 2f) });
        stopper.Add(new SpriteRenderer { Sprite = sprites.Get("prop_stopper"), Order = PropOrder });
    }

    private static void Apple(GameWorld world, LegendEntry values, Vector2 cell, AnimatorDefinition animator)
    {
        values.OnlyKeys();
        var apple = world.CreateObject("Apple");
        apple.Tag = AppleScript.AppleTag;
        apple.Position = new Vector3(cell.X + 0.5f, cell.Y + 0.5f, 0f);
        apple.Add(new CircleCollider { Radius = AppleRadius, IsTrigger = true });
        apple.Add(new SpriteRenderer { Order = AppleOrder });
        apple.Add(new AnimationController { Definition = animator });
    }
}
