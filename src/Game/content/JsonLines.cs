using System.Text;
using System.Text.Json;

namespace Brambleguard.Game;

/// <summary>
/// Where the values of a JSON text stand, so a fault found in a read document can name its line: each value by
/// its path ("clips[2].tracks[0].part", "" for the whole document) with the 1-based line it starts on. Comments
/// and trailing commas are allowed, as the game's files use them. A text that stops being JSON keeps the places
/// found before the fault.
/// </summary>
public sealed class JsonLines
{
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, int> _lines = new(StringComparer.Ordinal);

    private JsonLines()
    {
    }

    /// <summary>The places of every value of <paramref name="json"/>.</summary>
    public static JsonLines Of(string json)
    {
        var places = new JsonLines();
        var bytes = Encoding.UTF8.GetBytes(json);
        var lineStarts = LineStarts(bytes);
        var reader = new Utf8JsonReader(bytes, Options);
        var frames = new Stack<Frame>();
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    frames.Peek().name = NameOf(ref reader);
                    continue;
                }

                if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    frames.Pop();
                    continue;
                }

                var path = frames.Count == 0 ? "" : frames.Peek().Child();
                places._lines.TryAdd(path, LineAt(lineStarts, reader.TokenStartIndex));
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    frames.Push(new Frame(path, reader.TokenType == JsonTokenType.StartArray));
                }
            }
        }
        catch (JsonException e)
        {
            places.BrokenAt = (int)(e.LineNumber ?? 0) + 1;
            places.Break = e.Message;
        }

        return places;
    }

    /// <summary>The line where the text stops being JSON, or null when it is JSON throughout.</summary>
    public int? BrokenAt { get; private set; }

    /// <summary>What breaks the text, when <see cref="BrokenAt"/> is set.</summary>
    public string Break { get; private set; } = "";

    /// <summary>The line of the value at <paramref name="path"/>, or of the nearest enclosing value that exists
    /// (a missing field is reported where its object starts); 1 when the text has no values.</summary>
    public int LineOf(string path)
    {
        while (true)
        {
            if (_lines.TryGetValue(path, out var line))
            {
                return line;
            }

            if (path.Length == 0)
            {
                return 1;
            }

            path = Parent(path);
        }
    }

    /// <summary>The path of a field of the value at <paramref name="path"/>.</summary>
    public static string Field(string path, string name) => path.Length == 0 ? name : path + "." + name;

    /// <summary>The path of an element of the array at <paramref name="path"/>.</summary>
    public static string Element(string path, int index) => $"{path}[{index}]";

    /// <summary>The property name the reader stands on; a name that cannot become a string (invalid UTF-8, half a
    /// surrogate pair) is placed as "?", and the reader of the file reports it.</summary>
    private static string NameOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            return "?";
        }
    }

    private static string Parent(string path)
    {
        var cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
        return cut < 0 ? "" : path[..cut];
    }

    private static List<long> LineStarts(byte[] bytes)
    {
        var starts = new List<long> { 0 };
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] == (byte)'\n')
            {
                starts.Add(i + 1);
            }
        }

        return starts;
    }

    private static int LineAt(List<long> lineStarts, long offset)
    {
        var index = lineStarts.BinarySearch(offset);
        return (index >= 0 ? index : ~index - 1) + 1;
    }

    /// <summary>An object or array being read: its path and the place of its next value.</summary>
    private sealed class Frame(string path, bool isArray)
    {
        private int _count;

        public string name = "";

        public string Child() => isArray ? Element(path, _count++) : Field(path, name);
    }
}
