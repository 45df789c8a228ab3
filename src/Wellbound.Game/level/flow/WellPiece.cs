using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Level.Flow;

/// <summary>
/// The goal well on its cell: the back drawn behind the player and the front wall before it, so the player
/// stands inside, and the player check at its middle just above the ground. The legend's level=1, 2 or 3
/// picks the goal, which times the run with the clock of the scene's <see cref="TimerHud"/>; the scene
/// therefore builds its HUD before its map.
/// </summary>
public static class WellPiece
{
    public const string Name = "Well";
    public const string CheckName = "PlayerCheck";
    public const int BackOrder = 5;
    public const int FrontOrder = 15;

    /// <summary>Just above the ground, inside the feet of a player standing there.</summary>
    public const float CheckHeight = 0.05f;

    public static void Place(GameWorld world, LegendEntry values, Vector2 cell, SpriteLibrary sprites)
    {
        values.OnlyKeys("level");
        Place(world, cell, sprites, Goal(world, values));
    }

    /// <summary>A well on its cell with the goal given, whatever level it ends.</summary>
    public static void Place(GameWorld world, Vector2 cell, SpriteLibrary sprites, LevelGoal goal)
    {
        var well = world.CreateObject(Name);
        well.Position = new Vector3(cell.X + 0.5f, cell.Y, 0f);
        Draw(world, well, "WellBack", sprites.Get("well_back"), BackOrder);
        Draw(world, well, "WellFront", sprites.Get("well_front"), FrontOrder);
        var check = world.CreateObject(CheckName, well);
        check.LocalPosition = new Vector3(0f, CheckHeight, 0f);
        goal.PlayerCheck = check;
        goal.PlayerLayer = LayerMask.Layer(GameLayers.Player);
        well.Add(goal);
    }

    private static LevelGoal Goal(GameWorld world, LegendEntry values) => values.Float("level", 0f) switch
    {
        1f => new WellScriptLevel1 { TSL1 = Timer<TimerScriptLevel1>(world, values) },
        2f => new WellScriptLevel2 { TSL3 = Timer<TimerScript>(world, values) },
        3f => new WellScript { TS = Timer<TimerScript>(world, values) },
        _ => throw Fault(values, "a well needs level=1, 2 or 3: the level it ends"),
    };

    private static T Timer<T>(GameWorld world, LegendEntry values) where T : class =>
        world.FindIncludingHidden(TimerHud.TimerName)?.Get<T>()
        ?? throw Fault(values, $"this well is timed by a {typeof(T).Name}, and the scene has none; build the {nameof(TimerHud)} before the map");

    private static LevelMapException Fault(LegendEntry values, string reason) =>
        new(values.Source, values.Line, values.TemplateColumn, reason);

    private static void Draw(GameWorld world, SceneObject well, string name, Sprite sprite, int order)
    {
        var layer = world.CreateObject(name, well);
        layer.LocalPosition = Vector3.Zero;
        layer.Add(new SpriteRenderer { Sprite = sprite, Order = order });
    }
}
