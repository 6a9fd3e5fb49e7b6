/*
 * Turns a set of preference values into indented JSON and back. Write tags each value with its
 * kind, and Read hands each entry to TryReadValue, which uses that tag to rebuild the value.
 * Reading is tolerant: a bad entry is skipped and reported while its readable neighbours are still
 * added, so a result other than null doesn't mean that nothing was read.
 */
using System.Text.Json;

namespace Brambleguard.Engine.Storage;

/// <summary>The file format: {"format": 1, "values": {"key": {"int": 3}, "key2": {"float": 0.5}, "key3": {"string": "x"}}}.
/// Floats that JSON cannot hold as numbers (NaN, infinities) are written as their text.</summary>
internal static class PreferenceJson
{
    private const int Format = 1;

    public static void Write(Stream stream, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        // Disposing the writer at the end of the method flushes its buffered JSON to the stream;
        // the stream itself stays open for the caller.
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteNumber("format", Format);
        writer.WriteStartObject("values");
        // Ordinal key order makes the output independent of the dictionary's enumeration order, so
        // equal values give equal text.
        foreach (var (key, value) in values.OrderBy(v => v.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber("int", value.Int);
                    break;
                // Must precede the plain Float case: WriteNumber throws on NaN and infinities,
                // which fall through to the text form.
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumber("float", value.Float);
                    break;
                case PreferenceKind.Float:
                    writer.WriteString("float", value.Float.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString("string", value.Text ?? string.Empty);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>Adds every readable value to <paramref name="into"/>; answers what was wrong, or null.</summary>
    public static string? Read(byte[] bytes, List<KeyValuePair<string, PreferenceValue>> into)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var values)
                || values.ValueKind != JsonValueKind.Object)
            {
                return "no values object";
            }

            string? problem = null;
            var index = 0;
            // A key that occurs twice is added twice, in document order, so a caller that assigns
            // by key ends with the later value.
            foreach (var entry in values.EnumerateObject())
            {
                if (!entry.TryGetName(out var name))
                {
                    // Only the first problem is kept. The index counts readable entries too, so it
                    // is the entry's zero-based position.
                    problem ??= $"unreadable name of entry {index}";
                }
                else if (TryReadValue(entry.Value, out var value))
                {
                    into.Add(new(name, value));
                }
                else
                {
                    problem ??= $"unreadable value for key \"{name}\"";
                }

                index++;
            }

            return problem;
        }
        catch (JsonException error)
        {
            return "not valid JSON: " + error.Message;
        }
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        if (element.TryGetProperty("int", out var number))
        {
            // The kind is checked first because TryGetInt32 throws on anything but a number. A
            // fraction or an overflow such as 3000000000 is refused, without trying the other
            // tags.
            if (number.ValueKind != JsonValueKind.Number || !number.TryGetInt32(out var integer))
            {
                return false;
            }

            value = PreferenceValue.Of(integer);
            return true;
        }

        if (element.TryGetProperty("float", out var real))
        {
            if (real.ValueKind == JsonValueKind.Number && real.TryGetSingle(out var single))
            {
                value = PreferenceValue.Of(single);
                return true;
            }

            // Takes back the text Write uses for non-finite floats, such as "NaN"; the invariant
            // culture matches on both sides.
            if (real.TryGetText(out var written)
                && float.TryParse(written, System.Globalization.CultureInfo.InvariantCulture, out single))
            {
                value = PreferenceValue.Of(single);
                return true;
            }

            return false;
        }

        if (element.TryGetProperty("string", out var text) && text.TryGetText(out var content))
        {
            value = PreferenceValue.Of(content);
            return true;
        }

        return false;
    }
}
