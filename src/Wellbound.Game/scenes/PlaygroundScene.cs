/*
 * Sets up a level with no clock, recorder or pause controls, in which crates can be pushed onto
 * pads. Build first makes the managers, layers, controls and counters, then adds two pieces to the
 * standard catalogue and lets LevelBuilder place them from the level's map. The counter text is
 * made before the catalogue because each Pad shares that one widget.
 */
using System.Numerics;
using Wellbound.Level.Sound;
using Wellbound.Managers;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Ui;
using Wellbound.Player;
using Wellbound.Playground;

namespace Wellbound.Scenes;

/// <summary>A small scene to try the controls in: ground, crates to push and a trigger pad that counts them, and a button back to the menu.</summary>
public static class PlaygroundScene
{
    public static void Build(GameWorld world, LevelDescription level)
    {
        SurvivingManagers.Create(world);
        GameLayers.Define(world.Physics);
        SoundManagerPrefab.Create(world, GameContent.Sounds);
        var script = world.CreateObject("Playground").Add(new PlaygroundScript());
        var sprites = GameContent.Sprites;
        var joystick = LevelControls.Create(world);
        world.CreateObject("CardsBelowHud").Add(new Achievements.CardsBelowHud());
        var hud = PowerHud.Create(world);
        var counter = PlaygroundUi.CreateCounter(world);
        PlaygroundUi.CreateBackButton(world, script);
        var pieces = LevelPieces.Standard(joystick, sprites, GameContent.Sounds, clock: null, hud)
            .Piece("Crate", (w, values, cell) => Crate(w, values, cell, sprites.Get("crate")))
            .Piece("Pad", (w, values, cell) => Pad(w, values, cell, sprites.Get("level_platform"), counter));
        new LevelBuilder(world, GameContent.Level(level.Map), pieces).Build();
    }

    private static void Crate(GameWorld world, LegendEntry values, Vector2 cell, Sprite sprite)
    {
        values.OnlyKeys();
        var crate = world.CreateObject("Crate");
        // Crates are on the Ground layer, so a mask built for ground takes them in too.
        crate.Layer = GameLayers.Ground;
        crate.Position = new Vector3(cell.X + 0.5f, cell.Y + 0.5f, 0f);
        crate.Add(new PhysicsBody { Mass = 0.5f });
        // Slightly under a cell: a crate in cell (3, 2) is centred on (3.5, 2.5) and spans 3.02 to
        // 3.98 across, leaving a 0.02 gap on each side.
        crate.Add(new BoxCollider { Size = new Vector2(0.96f, 0.96f), Material = new PhysicsMaterial(0.6f) });
        crate.Add(new SpriteRenderer { Sprite = sprite, Order = 5 });
    }

    private static void Pad(GameWorld world, LegendEntry values, Vector2 cell, Sprite sprite, TextWidget counter)
    {
        values.OnlyKeys("width");
        var width = values.Float("width", 1f);
        var pad = world.CreateObject("Pad");
        // The cell is the pad's lower left corner: with width 3 at x = 4 the centre is 5.5 and the
        // pad covers 4 to 7, in the lower half of the row.
        pad.Position = new Vector3(cell.X + width / 2f, cell.Y + 0.25f, 0f);
        pad.LocalScale = new Vector3(width, 0.5f, 1f);
        // A unit box, since the object's scale already stretches it to the pad's width and half
        // height.
        pad.Add(new BoxCollider { Size = new Vector2(1f, 1f), IsTrigger = true });
        pad.Add(new SpriteRenderer { Sprite = sprite, Order = 1 });
        pad.Add(new PlaygroundPad { Counter = counter });
    }
}
