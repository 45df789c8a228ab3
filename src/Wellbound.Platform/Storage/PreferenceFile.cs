using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Wellbound.Platform.Storage;

/// <summary>
/// The preference file format: one JSON object, key → {"int": 3} | {"float": 2.5} | {"text": "Ram1234"}.
/// Floats are written in their shortest exact form; the non-finite ones as the texts "NaN", "Infinity"
/// and "-Infinity", since JSON numbers cannot hold them.
/// </summary>
internal static class PreferenceFile
{
    private const string IntName = "int";
    private const string FloatName = "float";
    private const string TextName = "text";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                writer.WriteStartObject(key);
                WriteValue(writer, values[key]);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads <paramref name="json"/> into <paramref name="into"/>; false when any part is not in the format.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> json, Dictionary<string, PreferenceValue> into)
    {
        try
        {
            using var document = JsonDocument.Parse(SkipByteOrderMark(json));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!TryReadValue(property.Value, out var value))
                {
                    return false;
                }
                into[property.Name] = value;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteNumber(IntName, value.Int);
                break;
            case PreferenceKind.Float when float.IsFinite(value.Float):
                writer.WritePropertyName(FloatName);
                writer.WriteRawValue(value.Float.ToString("R", CultureInfo.InvariantCulture));
                break;
            case PreferenceKind.Float:
                writer.WriteString(FloatName, value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(TextName, value.Text);
                break;
        }
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }
        using var members = element.EnumerateObject();
        if (!members.MoveNext())
        {
            return false;
        }
        var member = members.Current;
        if (members.MoveNext())
        {
            return false;
        }
        var payload = member.Value;
        switch (member.Name)
        {
            case IntName when payload.ValueKind == JsonValueKind.Number && payload.TryGetInt32(out int i):
                value = PreferenceValue.OfInt(i);
                return true;
            case FloatName when TryReadFloat(payload, out float f):
                value = PreferenceValue.OfFloat(f);
                return true;
            case TextName when payload.ValueKind == JsonValueKind.String:
                value = PreferenceValue.OfText(payload.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadFloat(JsonElement payload, out float f)
    {
        f = 0f;
        if (payload.ValueKind == JsonValueKind.Number)
        {
            return payload.TryGetSingle(out f) && float.IsFinite(f);
        }
        if (payload.ValueKind != JsonValueKind.String)
        {
            return false;
        }
        switch (payload.GetString())
        {
            case "NaN":
                f = float.NaN;
                return true;
            case "Infinity":
                f = float.PositiveInfinity;
                return true;
            case "-Infinity":
                f = float.NegativeInfinity;
                return true;
            default:
                return false;
        }
    }

    private static ReadOnlyMemory<byte> SkipByteOrderMark(ReadOnlyMemory<byte> json)
    {
        var span = json.Span;
        return span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF ? json[3..] : json;
    }
}
