using System.Text.Json;
using Wellbound.Platform.Core;

namespace Wellbound.Platform.Hosting;

/// <summary>The "ui" and "gui" parts of the dump: retained widgets and what the immediate GUI last drew.</summary>
internal static class DumpInterface
{
    public static void Write(Utf8JsonWriter json, GameWorld world)
    {
        _ = world;
        json.WriteStartArray("ui");
        json.WriteEndArray();
        json.WriteStartArray("gui");
        json.WriteEndArray();
    }
}
