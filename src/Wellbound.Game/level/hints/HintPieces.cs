using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;

namespace Wellbound.Level.Hints;

/// <summary>
/// The legend's hints: the eight hint triggers, each named after its class ("InfoJoyStick", "InfoWolfScript",
/// ...), an unseen column standing on its cell and reaching high enough that no jump clears it, one cell
/// wide or "width" cells to the right (so one can take in the player where it starts); and the "HintScroll",
/// a signpost whose area offers its scroll. The panels are built as the catalogue is made.
/// </summary>
public static class HintPieces
{
    public const float TriggerHeight = 10f;
    public const int ScrollOrder = 2;
    public static readonly Vector2 ScrollArea = new(3f, 3f);

    public static LevelCatalogue WithHints(this LevelCatalogue catalogue, GameWorld world, SpriteLibrary sprites)
    {
        var p = HintPanels.Create(world);
        return catalogue
            .Piece(nameof(InfoJoyStick), (w, v, cell) => OwnTrigger(w, v, cell, new InfoJoyStick { JoyStickPanel = p.JoyStickPanel }))
            .Piece(nameof(InfoPhleta), (w, v, cell) => OwnTrigger(w, v, cell, new InfoPhleta { PhletaPanel = p.PhletaPanel }))
            .Piece(nameof(InfoOvindo), (w, v, cell) => OwnTrigger(w, v, cell, new InfoOvindo { OvindoPanel = p.OvindoPanel }))
            .Piece(nameof(InfoLifes), (w, v, cell) => OwnTrigger(w, v, cell, new InfoLifes { LifePanel = p.LifePanel }))
            .Piece(nameof(InfoWolfScript), (w, v, cell) => OwnTrigger(w, v, cell, new InfoWolfScript { WolfPanel = p.WolfPanel }))
            .Piece(nameof(InfoCactus), (w, v, cell) => OwnTrigger(w, v, cell, new InfoCactus { CactusPanel = p.CactusPanel }))
            .Piece(nameof(InfoHandCart), (w, v, cell) => OwnTrigger(w, v, cell, new InfoHandCart { HandCartPanel = p.HandCartPanel }))
            .Piece(nameof(InfoLetter), (w, v, cell) => OwnTrigger(w, v, cell, new InfoLetter { LetterPanel = p.LetterPanel }))
            .Piece("HintScroll", (w, v, cell) => Scroll(w, v, cell, sprites));
    }

    private static void OwnTrigger(GameWorld world, LegendEntry values, Vector2 cell, HintTrigger hint)
    {
        values.OnlyKeys("width");
        Trigger(world, values, cell, hint);
    }

    /// <summary>The unseen column of a hint trigger on its cell, <c>width</c> cells wide.</summary>
    public static void Trigger(GameWorld world, LegendEntry values, Vector2 cell, HintTrigger hint)
    {
        var width = values.Float("width", 1f);
        var trigger = world.CreateObject(values.Template);
        trigger.Position = new Vector3(cell.X + width / 2f, cell.Y + TriggerHeight / 2f, 0f);
        trigger.Add(new BoxCollider { Size = new Vector2(width, TriggerHeight), IsTrigger = true });
        trigger.Add(hint);
    }

    private static void Scroll(GameWorld world, LegendEntry values, Vector2 cell, SpriteLibrary sprites)
    {
        values.OnlyKeys();
        var sign = world.CreateObject("HintScroll");
        sign.Position = new Vector3(cell.X + 0.5f, cell.Y, 0f);
        sign.Add(new SpriteRenderer { Sprite = sprites.Get("prop_scroll"), Order = ScrollOrder });
        sign.Add(new BoxCollider { Size = ScrollArea, Offset = new Vector2(0f, ScrollArea.Y / 2f), IsTrigger = true });
        sign.Add(HintScrollUi.Create(world));
    }
}
