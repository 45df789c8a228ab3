using System.Text;
using System.Text.Json;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Hosting;

/// <summary>
/// The state of a world as one JSON object: scene, frame, clock, objects, interface, GUI, preferences,
/// the debug log and the sounds played. Scripts and tests read it after a headless run.
/// </summary>
public static class DumpWriter
{
    public static string Write(GameWorld world)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scene", world.Scenes.Current);
            json.WriteNumber("frame", world.Clock.Frame);
            json.WriteNumber("time", Math.Round(world.Clock.NowPrecise, 6));
            json.WriteNumber("timeScale", world.Clock.TimeScale);
            DumpObjects.Write(json, world);
            DumpInterface.Write(json, world);
            json.WritePropertyName("prefs");
            using (var prefs = JsonDocument.Parse(world.Prefs.ToJson())) prefs.WriteTo(json);
            json.WriteStartArray("log");
            foreach (var line in world.Log.Lines) json.WriteStringValue(line);
            json.WriteEndArray();
            json.WriteStartArray("sounds");
            foreach (var s in world.Audio.Played)
            {
                json.WriteStartObject();
                json.WriteString("source", s.Source);
                json.WriteNumber("frame", s.Frame);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
