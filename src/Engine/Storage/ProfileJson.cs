using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace FrontlineStrike.Engine.Storage;

/// <summary>
/// The profile file format: <c>{"format": 1, "values": {"key": {"int": 5}, ...}}</c>, one
/// single-property object per value so each value keeps its kind. Reading salvages every
/// entry it can, even from a truncated or partly garbled file.
/// </summary>
internal static class ProfileJson
{
    public const int Format = 1;
    private const string IntName = "int", FloatName = "float", StringName = "string";

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // A local file read by people, not a web page: keep names and text as typed.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonReaderOptions readerOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static byte[] Write(IReadOnlyDictionary<string, PrefValue> values)
    {
        var keys = new string[values.Count];
        int n = 0;
        foreach (var key in values.Keys) keys[n++] = key;
        Array.Sort(keys, StringComparer.Ordinal); // stable output: diffs of the file stay readable

        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, writerOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("format", Format);
            w.WriteStartObject("values");
            foreach (var key in keys)
            {
                var v = values[key];
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case PrefKind.Int: w.WriteNumber(IntName, v.IntValue); break;
                    case PrefKind.Float:
                        // JSON has no NaN or infinities; those travel as text.
                        if (float.IsFinite(v.FloatValue)) w.WriteNumber(FloatName, v.FloatValue);
                        else w.WriteString(FloatName, v.FloatValue.ToString(CultureInfo.InvariantCulture));
                        break;
                    default: w.WriteString(StringName, v.StringValue); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads every entry it can, and notes what it could not.</summary>
    public static ProfileReadResult Read(ReadOnlySpan<byte> json)
    {
        var result = new ProfileReadResult();
        // Editors on some systems start UTF-8 files with a byte-order mark; the JSON reader does not skip it.
        if (json.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        var reader = new Utf8JsonReader(json, readerOptions);
        bool finished = false, sawValues = false;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                result.Damaged = true;
                return result;
            }
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject) { finished = true; break; }
                var name = reader.GetString();
                reader.Read();
                if (name == "values" && reader.TokenType == JsonTokenType.StartObject)
                {
                    sawValues = true;
                    ReadValues(ref reader, result);
                }
                else if (name == "format") ReadFormat(ref reader, result);
                else reader.Skip();
            }
            // Anything after the root object is damage too (throws on garbage).
            if (finished && reader.Read()) result.Damaged = true;
        }
        catch (JsonException)
        {
            result.Damaged = true;
        }
        if (!finished || !sawValues) result.Damaged = true;
        return result;
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static void ReadFormat(ref Utf8JsonReader reader, ProfileReadResult result)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int format) && format == Format) return;
        result.UnknownFormat = reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString() ?? "",
            JsonTokenType.Number => Encoding.UTF8.GetString(reader.ValueSpan),
            _ => reader.TokenType.ToString().ToLowerInvariant(),
        };
        reader.Skip();
    }

    private static void ReadValues(ref Utf8JsonReader reader, ProfileReadResult result)
    {
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return;
            var key = reader.GetString() ?? "";
            // Noted before the entry is read: a file cut off inside it throws out of here.
            result.UnreadableKeys.Add(key);
            reader.Read();
            if (TryReadEntry(ref reader, out var value))
            {
                result.Values[key] = value;
                result.UnreadableKeys.RemoveAt(result.UnreadableKeys.Count - 1);
            }
            else result.Damaged = true;
        }
        throw new JsonException("values object is not closed");
    }

    /// <summary>Reads one entry's value, leaving the reader on its last token whether or not it was usable.</summary>
    private static bool TryReadEntry(ref Utf8JsonReader reader, out PrefValue value)
    {
        value = default;
        switch (reader.TokenType)
        {
            // Bare values (a hand-edited file) are still readable: guess the kind from the token.
            case JsonTokenType.String:
                value = PrefValue.Of(reader.GetString() ?? "");
                return true;
            case JsonTokenType.Number:
                if (reader.TryGetInt32(out var bareInt)) value = PrefValue.Of(bareInt);
                else if (reader.TryGetSingle(out var bareFloat)) value = PrefValue.Of(bareFloat);
                else return false;
                return true;
            case JsonTokenType.StartObject:
                break;
            default:
                reader.Skip();
                return false;
        }

        int depth = reader.CurrentDepth;
        bool ok = reader.Read() && reader.TokenType == JsonTokenType.PropertyName;
        if (ok)
        {
            var kind = reader.GetString();
            reader.Read();
            ok = kind switch
            {
                IntName => reader.TokenType == JsonTokenType.Number && TryInt(ref reader, out value),
                FloatName => TryFloat(ref reader, out value),
                StringName => reader.TokenType == JsonTokenType.String && TryString(ref reader, out value),
                _ => false,
            };
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
            if (ok && (!reader.Read() || reader.TokenType != JsonTokenType.EndObject)) ok = false;
        }
        // Move to the end of this entry's object so the next key reads cleanly.
        while (!(reader.TokenType == JsonTokenType.EndObject && reader.CurrentDepth == depth))
        {
            if (!reader.Read()) throw new JsonException("entry is not closed");
        }
        return ok;
    }

    private static bool TryInt(ref Utf8JsonReader reader, out PrefValue value)
    {
        bool ok = reader.TryGetInt32(out var i);
        value = PrefValue.Of(i);
        return ok;
    }

    private static bool TryFloat(ref Utf8JsonReader reader, out PrefValue value)
    {
        value = default;
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (!reader.TryGetSingle(out var f)) return false;
            value = PrefValue.Of(f);
            return true;
        }
        if (reader.TokenType == JsonTokenType.String
            && float.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed))
        {
            value = PrefValue.Of(parsed);
            return true;
        }
        return false;
    }

    private static bool TryString(ref Utf8JsonReader reader, out PrefValue value)
    {
        value = PrefValue.Of(reader.GetString() ?? "");
        return true;
    }
}
