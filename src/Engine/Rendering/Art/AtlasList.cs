using System.Numerics;
using System.Text.Json;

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
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Reads a list; every problem found is added, naming the file, and null comes back when the list
    /// cannot be used at all.</summary>
    public static AtlasList? Parse(string path, string json, List<string> problems)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            var root = doc.RootElement;
            var name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String
                ? n.GetString()!
                : Path.GetFileNameWithoutExtension(path);
            var entries = new List<AtlasEntry>();
            if (!root.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Array)
            {
                problems.Add($"{path}: no \"sprites\" array");
                return null;
            }

            foreach (var sprite in sprites.EnumerateArray())
            {
                var entry = ParseEntry(path, sprite, problems);
                if (entry is not null)
                {
                    entries.Add(entry);
                }
            }

            return new AtlasList(
                name,
                OptionalInt(root, "width"),
                OptionalInt(root, "height"),
                OptionalInt(root, "padding") ?? 2,
                root.TryGetProperty("pixelsPerUnit", out var ppu) && ppu.TryGetSingle(out var p) && p > 0f ? p : Sprite.DefaultPixelsPerUnit,
                entries);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            problems.Add($"{path}: {e.Message}");
            return null;
        }
    }

    private static AtlasEntry? ParseEntry(string path, JsonElement sprite, List<string> problems)
    {
        if (!sprite.TryGetProperty("file", out var fileElement) || fileElement.ValueKind != JsonValueKind.String)
        {
            problems.Add($"{path}: a sprite without \"file\"");
            return null;
        }

        var file = fileElement.GetString()!;
        var name = sprite.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String
            ? n.GetString()!
            : Path.GetFileNameWithoutExtension(file);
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
        if (sprite.TryGetProperty("pivot", out var pv) && pv.ValueKind == JsonValueKind.Array && pv.GetArrayLength() == 2)
        {
            pivot = new Vector2(pv[0].GetSingle(), pv[1].GetSingle());
        }

        return new AtlasEntry(name, file, cell, size, pivot);
    }

    private static int[]? Ints(JsonElement element) =>
        element.ValueKind == JsonValueKind.Array && element.EnumerateArray().All(e => e.TryGetInt32(out _))
            ? element.EnumerateArray().Select(e => e.GetInt32()).ToArray()
            : null;

    private static int? OptionalInt(JsonElement root, string name) =>
        root.TryGetProperty(name, out var e) && e.TryGetInt32(out var v) ? v : null;
}
