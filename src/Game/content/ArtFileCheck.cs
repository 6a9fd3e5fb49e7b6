using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>Checks the atlas lists and the SVG pictures they name: every problem the art library finds when it
/// lays the atlases out, placed at the line of the sprite it concerns, and for a picture that cannot be read the
/// line of the SVG where it breaks.</summary>
internal static class ArtFileCheck
{
    /// <summary>The problems, and the library as the game would load it, for the checks that look sprites up.</summary>
    public static (List<ContentProblem> Problems, ArtLibrary Art) CheckAll(IAssetSource assets)
    {
        var found = new List<string>();
        var art = ArtLibrary.Load(assets, found);
        var lists = assets.List(ArtLibrary.AtlasFolder, ".json").ToDictionary(path => path, path => AtlasText.Of(assets.ReadText(path)));
        var problems = new List<ContentProblem>();
        foreach (var line in found)
        {
            var cut = line.IndexOf(": ", StringComparison.Ordinal);
            var (file, message) = cut < 0 ? ("", line) : (line[..cut], line[(cut + 2)..]);
            if (!lists.TryGetValue(file, out var list))
            {
                problems.Add(new ContentProblem(file, 0, "", message));
                continue;
            }

            problems.Add(list.SpriteIn(message) is { } entry
                ? new ContentProblem(file, list.Lines.LineOf(entry.Path), entry.Path, message)
                : new ContentProblem(file, list.Lines.BrokenAt ?? 0, "", message));
        }

        // The library reads only a picture's size; a picture that breaks further on would draw as nothing.
        var pictures = lists.Values.SelectMany(list => list.Files).Select(ArtLibrary.AssetPathOf).Distinct().Where(assets.Exists);
        problems.AddRange(pictures.SelectMany(path => PictureProblems(path, assets.ReadText(path))));
        return (problems, art);
    }

    /// <summary>A picture that is not XML throughout (at the line where it breaks), or has no svg root with a size.</summary>
    private static IEnumerable<ContentProblem> PictureProblems(string path, string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        string? broken = null;
        var line = 0;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            while (reader.Read())
            {
            }
        }
        catch (XmlException e)
        {
            (broken, line) = (e.Message, e.LineNumber);
        }

        if (broken is not null)
        {
            yield return new ContentProblem(path, line, "svg", broken);
        }
        else if (SvgSize.Read(text) is null)
        {
            yield return new ContentProblem(path, 1, "svg", "the root is not an svg element with a width and height or a viewBox");
        }
    }

    /// <summary>One sprite entry of an atlas list: its path in the list, its name and its file.</summary>
    private sealed record SpriteEntry(string Path, string Name, string? File);

    /// <summary>An atlas list's places and sprite entries.</summary>
    private sealed class AtlasText
    {
        private readonly List<SpriteEntry> _sprites = [];

        private AtlasText(JsonLines lines)
        {
            Lines = lines;
        }

        public JsonLines Lines { get; }

        /// <summary>The picture files the sprites name.</summary>
        public IEnumerable<string> Files => _sprites.Select(s => s.File).OfType<string>();

        public static AtlasText Of(string json)
        {
            var text = new AtlasText(JsonLines.Of(json));
            try
            {
                using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                if (document.RootElement.ValueKind == JsonValueKind.Object
                    && document.RootElement.TryGetProperty("sprites", out var sprites) && sprites.ValueKind == JsonValueKind.Array)
                {
                    var index = 0;
                    foreach (var sprite in sprites.EnumerateArray())
                    {
                        text._sprites.Add(Entry(JsonLines.Element("sprites", index++), sprite));
                    }
                }
            }
            catch (JsonException)
            {
                // The library reports the broken text; its line is in Lines.
            }

            return text;
        }

        /// <summary>The sprite a problem of the library names, the longest name first ("tile_left" before "tile").</summary>
        public SpriteEntry? SpriteIn(string message) =>
            _sprites.Where(s => s.Name.Length > 0).OrderByDescending(s => s.Name.Length)
                .FirstOrDefault(s => Regex.IsMatch(message, $@"(^|[\s""]){Regex.Escape(s.Name)}($|[\s"":])"));

        private static SpriteEntry Entry(string path, JsonElement sprite)
        {
            if (sprite.ValueKind != JsonValueKind.Object)
            {
                return new SpriteEntry(path, "", null);
            }

            var file = sprite.TryGetProperty("file", out var f) && f.TryGetText(out var fileText) ? fileText : null;
            var name = sprite.TryGetProperty("name", out var n) && n.TryGetText(out var nameText)
                ? nameText
                : file is null ? "" : Path.GetFileNameWithoutExtension(file);
            return new SpriteEntry(path, name, file);
        }
    }
}
