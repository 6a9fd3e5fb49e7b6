/*
 * Turns the JSON text of a unit file into a UnitRig. Parse reads the parts first, because a clip's
 * tracks are matched against the finished part list, then the clips with their tracks, whose
 * curves come from named motions, written keys or both. Small typed readers check one value at a
 * time and throw a UnitRigException. The path of the value is handed down through the `at`
 * arguments and grows with the nesting, so the exception can point at the exact place. The first
 * fault ends the read, and no partly filled rig is returned.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Brambleguard.Engine.Animation;

namespace Brambleguard.Game;

/// <summary>Reading a unit file. Any fault is a <see cref="UnitRigException"/> that names the file and the place,
/// and carries the path of the value at fault ("clips[2].length").</summary>
public sealed partial class UnitRig
{
    /// <summary>The most cycles a motion repeats over one clip; each cycle makes a few keys.</summary>
    private const int MaxCycles = 64;

    /// <summary>
    /// JsonDocument.Parse rejects comments and a comma after the last item by default; these
    /// options let unit files hold both.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads the unit file at <paramref name="path"/> from its text.</summary>
    public static UnitRig Parse(string path, string json)
    {
        try
        {
            // The elements are valid only while the document is open, so whatever the rig keeps
            // has to be copied out as text, numbers or curves before this scope ends.
            using var document = JsonDocument.Parse(json, Options);
            var root = Object(path, document.RootElement, "", "the file");
            var kind = Text(path, root, "", "kind");
            var parts = ReadParts(path, root);
            var clips = new List<AnimationClip>();
            var index = 0;
            foreach (var clip in Array(path, root, "", "clips"))
            {
                var at = JsonLines.Element("clips", index++);
                var read = ReadClip(path, at, clip, parts);
                // UnitRig.Clip returns the first clip of a name, so a second one could not be
                // reached through it. The names are compared after ReadClip, so a fault inside the
                // repeated clip is reported before the repetition.
                if (clips.Exists(c => c.Name == read.Name))
                {
                    throw new UnitRigException(path, $"a second clip \"{read.Name}\"", JsonLines.Field(at, "name"));
                }

                clips.Add(read);
            }

            return new UnitRig(kind, Text(path, root, "", "atlas"), Vector(path, root, "", "size"), parts, clips);
        }
        catch (JsonException e)
        {
            throw new UnitRigException(path, e.Message, "", (int)(e.LineNumber ?? 0) + 1);
        }
    }

    /// <summary>
    /// Keeps the file's order, which Build follows when it creates the objects: a parent must
    /// already exist when its child is hung on it.
    /// </summary>
    private static List<UnitPart> ReadParts(string path, JsonElement root)
    {
        var parts = new List<UnitPart>();
        var index = 0;
        foreach (var element in Array(path, root, "", "parts"))
        {
            var at = JsonLines.Element("parts", index++);
            // The result is not needed, but the check is: TryGetProperty on a value that is not an
            // object throws InvalidOperationException, which neither Parse nor Load catches.
            Object(path, element, at, "a part");
            var name = Text(path, element, at, "name");
            var parent = OptionalText(path, element, at, "parent", "");
            // An empty parent stands for the unit itself, so no part may have an empty name, and
            // '/' is kept for joining names into Path. Tracks and parents refer to parts by bare
            // name, so it has to be unique in the whole unit, not just below one parent.
            if (name.Length == 0 || name.Contains('/', StringComparison.Ordinal) || parts.Exists(q => q.Name == name))
            {
                throw new UnitRigException(path, $"part name \"{name}\" is empty, holds '/' or is used twice", JsonLines.Field(at, "name"));
            }

            // Only the parts read so far are searched, which rules out a part that is its own
            // parent and any loop of parents. The throw belongs to the lookup alone; a part
            // without a parent gets null.
            var parentPart = parent.Length == 0 ? null : parts.Find(q => q.Name == parent)
                ?? throw new UnitRigException(path, $"part \"{name}\": parent \"{parent}\" is not a part listed before it",
                    JsonLines.Field(at, "parent"));
            // A pivot left out stays null, and Build then takes the sprite's own; a z left out is
            // 0. If either is present but malformed, it throws instead of falling back.
            parts.Add(new UnitPart(
                name,
                Text(path, element, at, "sprite"),
                parent,
                Vector(path, element, at, "position"),
                element.TryGetProperty("pivot", out _) ? Vector(path, element, at, "pivot") : null,
                element.TryGetProperty("z", out var z) ? Number(path, z, JsonLines.Field(at, "z"), "z") : 0f)
            {
                // The parent's path is already complete, so one join is enough: "barrel" below
                // "body" becomes "body/barrel".
                Path = parentPart is null ? name : parentPart.Path + "/" + name,
            });
        }

        return parts;
    }

    private static AnimationClip ReadClip(string path, string at, JsonElement element, List<UnitPart> parts)
    {
        Object(path, element, at, "a clip");
        var name = Text(path, element, at, "name");
        var where = $"clip \"{name}\"";
        var lengthAt = JsonLines.Field(at, "length");
        // A missing length becomes 0 and fails the check below, so the field is required even
        // though it is read like an optional one.
        var length = element.TryGetProperty("length", out var l) ? Number(path, l, lengthAt, where + " length") : 0f;
        if (length <= 0f)
        {
            throw new UnitRigException(path, $"{where}: length must be above 0", lengthAt);
        }

        var wrap = OptionalText(path, element, at, "wrap", "loop", where + " wrap");
        var clip = new AnimationClip(name, length, wrap switch
        {
            "loop" => WrapMode.Loop,
            "hold" => WrapMode.Hold,
            _ => throw new UnitRigException(path, $"{where}: wrap \"{wrap}\" is neither loop nor hold", JsonLines.Field(at, "wrap")),
        });
        // A clip may leave its tracks out, but a "tracks" value that is not an array is refused by
        // Array.
        if (element.TryGetProperty("tracks", out _))
        {
            var index = 0;
            foreach (var track in Array(path, element, at, "tracks", where + ": "))
            {
                var trackAt = JsonLines.Element(JsonLines.Field(at, "tracks"), index++);
                Object(path, track, trackAt, where + ": a track");
                var partName = Text(path, track, trackAt, "part");
                var part = parts.Find(p => p.Name == partName)
                    ?? throw new UnitRigException(path, $"{where}: no part \"{partName}\"", JsonLines.Field(trackAt, "part"));
                // The file names the part by its bare name, while the clip's track is asked for by
                // the full path below the unit.
                ReadTrack(path, new Place(trackAt, $"{where}, part \"{partName}\""), track, part, clip.Track(part.Path));
            }
        }

        return clip;
    }

    /// <summary>
    /// The motion is applied first and the written keys after it, so keys replace the curve a
    /// motion made for the same property. With "fall" and "position" together, the turn comes from
    /// the motion and the move from the keys.
    /// </summary>
    private static void ReadTrack(string path, Place place, JsonElement element, UnitPart part, PartTrack track)
    {
        if (element.TryGetProperty("motion", out _))
        {
            var motion = Text(path, element, place.At, "motion", place.Where + ": ");
            var amount = element.TryGetProperty("amount", out var a) ? Number(path, a, place.Of("amount"), place.Where + " amount") : 1f;
            var cycles = element.TryGetProperty("cycles", out var c) ? Number(path, c, place.Of("cycles"), place.Where + " cycles") : 1f;
            var phase = element.TryGetProperty("phase", out var ph) ? Number(path, ph, place.Of("phase"), place.Where + " phase") : 0f;
            // Compared before the cast, so 64.5 is refused rather than cut to 64. Below the limit
            // the fraction is dropped, 2.9 giving 2, and 0 or -3 is raised to 1, because the
            // periodic shapes divide by their key count.
            if (cycles > MaxCycles)
            {
                throw new UnitRigException(path, $"{place.Where}: at most {MaxCycles} cycles, not {cycles}", place.Of("cycles"));
            }

            if (!UnitMotions.Apply(motion, track, part, amount, Math.Max(1, (int)cycles), phase))
            {
                throw new UnitRigException(path, $"{place.Where}: unknown motion \"{motion}\"", place.Of("motion"));
            }
        }

        if (element.TryGetProperty("position", out var position))
        {
            // The values are used as written, without adding the part's rest position as the
            // motions do, so a key meant to keep the part at rest has to repeat that position.
            track.Position = Keys(path, place.Inside("position"), position, 3, k => new Vector3(k[1], k[2], 0f), new VectorCurve());
        }

        if (element.TryGetProperty("rotation", out var rotation))
        {
            track.Rotation = Keys(path, place.Inside("rotation"), rotation, 2, k => new Vector3(0f, 0f, k[1]), new VectorCurve());
        }

        if (element.TryGetProperty("scale", out var scale))
        {
            track.Scale = Keys(path, place.Inside("scale"), scale, 3, k => new Vector3(k[1], k[2], 1f), new VectorCurve());
        }

        if (element.TryGetProperty("tint", out var tint))
        {
            track.Tint = Keys(path, place.Inside("tint"), tint, 5, k => new Color(k[1], k[2], k[3], k[4]), new ColorCurve());
        }

        if (element.TryGetProperty("frame", out var frame))
        {
            track.SpriteFrame = Keys(path, place.Inside("frame"), frame, 2, k => (int)k[1], new FrameCurve());
        }
    }

    /// <summary>Keys written as arrays [time, values...] with time in 0..1 of the clip.</summary>
    private static TCurve Keys<T, TCurve>(string path, Place place, JsonElement keys, int count, Func<float[], T> value, TCurve curve)
        where T : struct
        where TCurve : Curve<T>
    {
        if (keys.ValueKind != JsonValueKind.Array)
        {
            throw new UnitRigException(path, $"{place.Where}: keys must be an array", place.At);
        }

        var index = 0;
        foreach (var key in keys.EnumerateArray())
        {
            var keyAt = JsonLines.Element(place.At, index++);
            // A key that is not an array becomes an empty list, which fails the length test before
            // numbers[0] is touched. The count includes the time: a scale key has 3 numbers, and
            // [0.5, 1.2, 0.8] means 1.2 wide and 0.8 high halfway through the clip.
            var numbers = key.ValueKind == JsonValueKind.Array ? key.EnumerateArray().Select(n => Number(path, n, keyAt, place.Where)).ToArray() : [];
            if (numbers.Length != count || numbers[0] is < 0f or > 1f)
            {
                throw new UnitRigException(path, $"{place.Where}: a key must be [time 0..1 and {count - 1} values]", keyAt);
            }

            curve.Add(numbers[0], value(numbers));
        }

        return curve;
    }

    /// <summary>The element at <paramref name="at"/>, which must be a JSON object for its fields to be read.</summary>
    private static JsonElement Object(string path, JsonElement element, string at, string what) =>
        element.ValueKind == JsonValueKind.Object
            ? element
            : throw new UnitRigException(path, $"{what} must be an object, not {element.ValueKind.ToString().ToLowerInvariant()}", at);

    private static JsonElement.ArrayEnumerator Array(string path, JsonElement element, string at, string name, string where = "") =>
        element.TryGetProperty(name, out var array) && array.ValueKind == JsonValueKind.Array
            ? array.EnumerateArray()
            : throw new UnitRigException(path, $"{where}no \"{name}\" array", JsonLines.Field(at, name));

    private static string Text(string path, JsonElement element, string at, string name, string where = "") =>
        element.TryGetProperty(name, out var text) && text.TryGetText(out var value)
            ? value
            : throw new UnitRigException(path, $"{where}no \"{name}\" text", JsonLines.Field(at, name));

    /// <summary>The text of a field that may be left out; present, it must be a text.</summary>
    private static string OptionalText(string path, JsonElement element, string at, string name, string fallback, string? where = null)
    {
        if (!element.TryGetProperty(name, out var text))
        {
            return fallback;
        }

        return text.TryGetText(out var value)
            ? value
            : throw new UnitRigException(path, $"{where ?? name}: {text.GetRawText()} is not a text", JsonLines.Field(at, name));
    }

    /// <summary>
    /// Exactly two numbers are accepted; [1] and [1, 2, 3] both throw. A bad number inside the pair
    /// is reported under the field's path, without its index.
    /// </summary>
    private static Vector2 Vector(string path, JsonElement element, string at, string name)
    {
        var field = JsonLines.Field(at, name);
        if (element.TryGetProperty(name, out var pair) && pair.ValueKind == JsonValueKind.Array && pair.GetArrayLength() == 2)
        {
            return new Vector2(Number(path, pair[0], field, name), Number(path, pair[1], field, name));
        }

        throw new UnitRigException(path, $"\"{name}\" must be [x, y]", field);
    }

    /// <summary>
    /// The kind is tested first because TryGetSingle throws on a value that is not a number. The
    /// finite test stops literals such as 1e99, which are valid JSON but overflow a float to
    /// infinity.
    /// </summary>
    private static float Number(string path, JsonElement element, string at, string where) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var value) && float.IsFinite(value)
            ? value
            : throw new UnitRigException(path, $"{where}: {element.GetRawText()} is not a number", at);

    /// <summary>A value being read: its path in the file, and how messages name it.</summary>
    private readonly record struct Place(string At, string Where)
    {
        public string Of(string name) => JsonLines.Field(At, name);

        /// <summary>
        /// Moves the path one field deeper but keeps the wording for messages, so a bad key is
        /// still described by its clip and part.
        /// </summary>
        public Place Inside(string name) => new(Of(name), Where);
    }
}

/// <summary>A unit file that cannot be used, with the file and the reason, the path of the value at fault
/// (empty for the file as a whole) and, when the text is not JSON, the line where it breaks.</summary>
public sealed class UnitRigException(string path, string message, string field = "", int line = 0)
    : Exception(string.Create(CultureInfo.InvariantCulture, $"{path}: {message}"))
{
    public string Path { get; } = path;

    public string Field { get; } = field;

    /// <summary>
    /// Counted from 1; stays 0 for faults found after the text was parsed, which are located by
    /// Field instead.
    /// </summary>
    public int Line { get; } = line;
}
