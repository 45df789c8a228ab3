using System.Numerics;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Level.Ending;

/// <summary>
/// The line over the level that says why the run is ending ("Out of lives", "In the water") during the
/// seconds before the menu comes back. Built with the level's interface, undrawn until something ends the run.
/// </summary>
public sealed class RunEndLine : Component
{
    public const string Name = "RunEndLine";
    public const int FontSize = 60;
    public const int SortOrder = 120;

    /// <summary>The outline colour, a little see-through, so the line reads over any sky.</summary>
    public const uint PlateColour = 0x1B1A2ED0;

    public static readonly Vector2 Size = new(900f, 120f);

    public TextWidget? Text;
    public ImageWidget? Plate;

    public static void Create(GameWorld world)
    {
        var obj = world.CreateObject(Name);
        var rect = UiRect.At(UiAnchor.Center, new Vector2(0f, -120f), Size);
        rect.SortOrder = SortOrder;
        obj.Add(rect);
        var plate = obj.Add(new ImageWidget { Color = PlateColour, Drawn = false, BlocksPointer = false });
        var label = world.CreateObject(Name + "Text", obj);
        label.Add(UiRect.Stretch());
        var text = label.Add(new TextWidget
        {
            FontSize = FontSize,
            Color = MenuColours.Cream,
            Alignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            Enabled = false,
        });
        obj.Add(new RunEndLine { Text = text, Plate = plate });
    }

    /// <summary>Shows <paramref name="line"/> over the level, where the level has the line; the first line of a run stays.</summary>
    public static void Show(GameWorld world, string line)
    {
        if (world.FindComponent<RunEndLine>() is not { Text: { } text } end || text.Enabled) return;
        text.Text = line;
        text.Enabled = true;
        if (end.Plate is { } plate) plate.Drawn = true;
    }
}
