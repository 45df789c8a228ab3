using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Level.Flow;

/// <summary>
/// The goal well on its cell: the back drawn behind the player and the front wall before it, so the player
/// stands inside, and the player check at its middle just above the ground. The well comes from the level's
/// <see cref="LevelClock"/>, which it is timed by; a level without a clock has no well.
/// </summary>
public static class WellPiece
{
    public const string Name = "Well";
    public const string CheckName = "PlayerCheck";
    public const int BackOrder = 5;
    public const int FrontOrder = 15;

    /// <summary>Just above the ground, inside the feet of a player standing there.</summary>
    public const float CheckHeight = 0.05f;

    public static void Place(GameWorld world, LegendEntry values, Vector2 cell, SpriteLibrary sprites, LevelClock? clock)
    {
        values.OnlyKeys();
        if (clock is null) throw new LevelMapException(values.Source, values.Line, values.TemplateColumn, "this level has no clock, so no well");
        var goal = clock.NewGoal();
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

    private static void Draw(GameWorld world, SceneObject well, string name, Sprite sprite, int order)
    {
        var layer = world.CreateObject(name, well);
        layer.LocalPosition = Vector3.Zero;
        layer.Add(new SpriteRenderer { Sprite = sprite, Order = order });
    }
}
