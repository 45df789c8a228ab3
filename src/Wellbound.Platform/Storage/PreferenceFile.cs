using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Wellbound.Platform.Storage;

/// <summary>
/// The preference file format: one JSON object, key → {"int": 3} | {"float": 2.5} | {"text": "Ram1234"}.
/// Floats are written in their shortest exact form. A value that is not one of those shapes, a whole number
/// outside 32 bits, a float outside the 32-bit range and the texts "NaN" or "Infinity" are bad values: each
/// is dropped alone. Non-finite floats are not written at all, so the file never holds one.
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

    private static readonly JsonWriterOptions OneLineOptions = WriterOptions with { Indented = false };

    /// <summary>The file's bytes for <paramref name="values"/>, whose keys come in ordinal order; on one line when not <paramref name="indented"/>.</summary>
    public static ReadOnlyMemory<byte> Serialize(IReadOnlyList<KeyValuePair<string, PreferenceValue>> values, bool indented = true)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, indented ? WriterOptions : OneLineOptions))
        {
            writer.WriteStartObject();
            for (var i = 0; i < values.Count; i++)
            {
                var (key, value) = values[i];
                if (value.Kind == PreferenceKind.Float && !float.IsFinite(value.Float))
                {
                    continue;
                }
                writer.WriteStartObject(key);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.GetBuffer().AsMemory(0, (int)buffer.Length);
    }

    /// <summary>
    /// Reads <paramref name="json"/> into <paramref name="into"/>, leaving out each bad value and counting
    /// them in <paramref name="dropped"/>; false when the file is not one JSON object at all.
    /// </summary>
    public static bool TryParse(ReadOnlyMemory<byte> json, IDictionary<string, PreferenceValue> into, out int dropped)
    {
        dropped = 0;
        try
        {
            using var document = JsonDocument.Parse(SkipByteOrderMark(json));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (TryReadValue(property.Value, out var value))
                {
                    into[property.Name] = value;
                }
                else
                {
                    into.Remove(property.Name);
                    dropped++;
                }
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
            case PreferenceKind.Float:
                writer.WritePropertyName(FloatName);
                writer.WriteRawValue(value.Float.ToString("R", CultureInfo.InvariantCulture));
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
            case TextName when payload.ValueKind == JsonValueKind.String && TryReadText(payload, out var text):
                value = PreferenceValue.OfText(text);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadFloat(JsonElement payload, out float f)
    {
        f = 0f;
        return payload.ValueKind == JsonValueKind.Number && payload.TryGetSingle(out f) && float.IsFinite(f);
    }

    // A text escaping half of a surrogate pair is valid JSON that no .NET string can hold.
    private static bool TryReadText(JsonElement payload, out string text)
    {
        try
        {
            text = payload.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private static ReadOnlyMemory<byte> SkipByteOrderMark(ReadOnlyMemory<byte> json)
    {
        var span = json.Span;
        return span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF ? json[3..] : json;
    }
}
