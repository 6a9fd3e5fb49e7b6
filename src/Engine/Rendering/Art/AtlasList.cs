using System.Numerics;
using System.Text.Json;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Engine.Rendering.Art;

/// <summary>One picture of an atlas list: its SVG file, its sprite name and either a fixed cell or a size.</summary>
public sealed record AtlasEntry(string Name, string File, PixelRect? Cell, (int Width, int Height)? Size, Vector2? Pivot);

/// <summary>
/// An atlas list (assets/art/atlases/NAME.json): which SVG files go into the atlas and where. Entries with a
/// "cell" [x, y, width, height] (pixels from the top-left) stay exactly there, so sheets whose pictures are
/// picked by texture offsets line up; the others are packed around them at their SVG size or their "size".
/// Without "width" and "height" the atlas takes the smallest size that holds everything.
/// </summary>
public sealed record AtlasList(string Name, int? Width, int? Height, int Padding, float PixelsPerUnit, IReadOnlyList<AtlasEntry> Entries)
{
    /// <summary>The widest gap a list may ask for between pictures.</summary>
    private const int MaxPadding = 64;

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Reads a list; every problem found is added, naming the file, and null comes back when the list
    /// cannot be used at all.</summary>
    public static AtlasList? Parse(string path, string json, List<string> problems)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the list must be an object");
            }

            var name = OptionalText(root, "name") ?? Path.GetFileNameWithoutExtension(path);
            var entries = new List<AtlasEntry>();
            if (!root.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Array)
            {
                problems.Add($"{path}: no \"sprites\" array");
                return null;
            }

            foreach (var sprite in sprites.EnumerateArray())
            {
                if (ParseEntry(path, sprite, problems) is { } entry)
                {
                    entries.Add(entry);
                }
            }

            return new AtlasList(
                name,
                OptionalInt(root, "width", 1, AtlasLayout.MaxSide),
                OptionalInt(root, "height", 1, AtlasLayout.MaxSide),
                OptionalInt(root, "padding", 0, MaxPadding) ?? 2,
                OptionalNumber(root, "pixelsPerUnit") is { } ppu
                    ? ppu > 0f ? ppu : throw new FormatException("\"pixelsPerUnit\" must be above 0")
                    : Sprite.DefaultPixelsPerUnit,
                entries);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            problems.Add($"{path}: {e.Message}");
            return null;
        }
    }

    private static AtlasEntry? ParseEntry(string path, JsonElement sprite, List<string> problems)
    {
        if (sprite.ValueKind != JsonValueKind.Object || OptionalText(sprite, "file") is not { } file)
        {
            problems.Add($"{path}: a sprite without \"file\"");
            return null;
        }

        var name = OptionalText(sprite, "name") ?? Path.GetFileNameWithoutExtension(file);
        PixelRect? cell = null;
        if (sprite.TryGetProperty("cell", out var c))
        {
            var v = Ints(c);
            if (v is not { Length: 4 } || v[2] <= 0 || v[3] <= 0)
            {
                problems.Add($"{path}: sprite {name}: \"cell\" must be [x, y, width, height] with a positive size");
                return null;
            }

            cell = new PixelRect(v[0], v[1], v[2], v[3]);
        }

        (int, int)? size = null;
        if (sprite.TryGetProperty("size", out var s))
        {
            var v = Ints(s);
            if (v is not { Length: 2 } || v[0] <= 0 || v[1] <= 0)
            {
                problems.Add($"{path}: sprite {name}: \"size\" must be [width, height], both positive");
                return null;
            }

            size = (v[0], v[1]);
        }

        Vector2? pivot = null;
        if (sprite.TryGetProperty("pivot", out var pv))
        {
            if (pv.ValueKind != JsonValueKind.Array || pv.GetArrayLength() != 2 || !TryFinite(pv[0], out var x) || !TryFinite(pv[1], out var y))
            {
                problems.Add($"{path}: sprite {name}: \"pivot\" must be [x, y], two numbers");
                return null;
            }

            pivot = new Vector2(x, y);
        }

        return new AtlasEntry(name, file, cell, size, pivot);
    }

    private static int[]? Ints(JsonElement element) =>
        element.ValueKind == JsonValueKind.Array && element.EnumerateArray().All(e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out _))
            ? element.EnumerateArray().Select(e => e.GetInt32()).ToArray()
            : null;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, or null when left out.</summary>
    private static int? OptionalInt(JsonElement root, string name, int min, int max)
    {
        if (!root.TryGetProperty(name, out var e))
        {
            return null;
        }

        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) && v >= min && v <= max
            ? v
            : throw new FormatException($"\"{name}\" must be a whole number from {min} to {max}, not {e.GetRawText()}");
    }

    private static float? OptionalNumber(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var e))
        {
            return null;
        }

        return TryFinite(e, out var v) ? v : throw new FormatException($"\"{name}\" must be a number, not {e.GetRawText()}");
    }

    private static bool TryFinite(JsonElement element, out float value)
    {
        value = 0f;
        return element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out value) && float.IsFinite(value);
    }

    /// <summary>A text field, or null when it is left out or is not a text; a text that cannot become a string
    /// (invalid UTF-8, half a surrogate pair) is a fault of the list.</summary>
    private static string? OptionalText(JsonElement element, string name)
    {
        if (!element.TryGetProperty(name, out var text) || text.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        return text.TryGetText(out var value) ? value : throw new FormatException($"\"{name}\" is not valid text");
    }
}
