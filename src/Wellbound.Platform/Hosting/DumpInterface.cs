/*
 * Adds two arrays to the JSON object that DumpWriter has open, so Write must run between that
 * object's start and end. Widgets are first collected into a list by the world's Ui, while the GUI
 * entries come straight from the controls its Gui holds. Both kinds of entry share WriteRect for
 * their place and size.
 */
using System.Text.Json;
using Wellbound.Platform.Core;
using Wellbound.Platform.Gui;
using Wellbound.Platform.Ui;

namespace Wellbound.Platform.Hosting;

/// <summary>The "ui" and "gui" parts of the dump: retained widgets and what the immediate GUI last drew.</summary>
internal static class DumpInterface
{
    public static void Write(Utf8JsonWriter json, GameWorld world)
    {
        var widgets = new List<UiDescription>();
        world.Ui.Describe(widgets);
        json.WriteStartArray("ui");
        foreach (var u in widgets)
        {
            json.WriteStartObject();
            json.WriteString("name", u.Name);
            json.WriteString("kind", u.Kind);
            json.WriteBoolean("active", u.Active);
            json.WriteBoolean("drawn", u.Drawn);
            json.WriteBoolean("interactable", u.Interactable);
            json.WriteString("text", u.Text);
            WriteRect(json, u.X, u.Y, u.Width, u.Height);
            json.WriteEndObject();
        }
        json.WriteEndArray();

        json.WriteStartArray("gui");
        foreach (var c in world.Gui.Controls)
        {
            json.WriteStartObject();
            json.WriteString("kind", Kind(c.Kind));
            json.WriteString("text", c.Text);
            WriteRect(json, c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// The listed kinds keep their dump names even if an enum member is renamed. ScrollView takes
    /// the fallback, so its word, "scrollview", follows the member's name.
    /// </summary>
    private static string Kind(GuiControlKind kind) => kind switch
    {
        GuiControlKind.Area => "area",
        GuiControlKind.Label => "label",
        GuiControlKind.TextField => "textfield",
        GuiControlKind.Button => "button",
        _ => kind.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Adds four properties to the object the caller has open; DumpObjects.Round keeps non-finite
    /// numbers out of the JSON.
    /// </summary>
    private static void WriteRect(Utf8JsonWriter json, float x, float y, float width, float height)
    {
        json.WriteNumber("x", DumpObjects.Round(x));
        json.WriteNumber("y", DumpObjects.Round(y));
        json.WriteNumber("width", DumpObjects.Round(width));
        json.WriteNumber("height", DumpObjects.Round(height));
    }
}
