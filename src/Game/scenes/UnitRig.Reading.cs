using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Brambleguard.Engine.Animation;

namespace Brambleguard.Game;

/// <summary>Reading a unit file. Any fault is a <see cref="UnitRigException"/> that names the file and the place.</summary>
public sealed partial class UnitRig
{
    /// <summary>The most cycles a motion repeats over one clip; each cycle makes a few keys.</summary>
    private const int MaxCycles = 64;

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
            using var document = JsonDocument.Parse(json, Options);
            var root = Object(path, document.RootElement, "the file");
            var kind = Text(path, root, "kind");
            var parts = ReadParts(path, root);
            var clips = new List<AnimationClip>();
            foreach (var clip in Array(path, root, "clips"))
            {
                var read = ReadClip(path, clip, parts);
                if (clips.Exists(c => c.Name == read.Name))
                {
                    throw new UnitRigException(path, $"a second clip \"{read.Name}\"");
                }

                clips.Add(read);
            }

            return new UnitRig(kind, Text(path, root, "atlas"), Vector(path, root, "size"), parts, clips);
        }
        catch (JsonException e)
        {
            throw new UnitRigException(path, e.Message);
        }
    }

    private static List<UnitPart> ReadParts(string path, JsonElement root)
    {
        var parts = new List<UnitPart>();
        foreach (var element in Array(path, root, "parts"))
        {
            Object(path, element, "a part");
            var name = Text(path, element, "name");
            var parent = OptionalText(path, element, "parent", "");
            if (name.Length == 0 || name.Contains('/', StringComparison.Ordinal) || parts.Exists(q => q.Name == name))
            {
                throw new UnitRigException(path, $"part name \"{name}\" is empty, holds '/' or is used twice");
            }

            var parentPart = parent.Length == 0 ? null : parts.Find(q => q.Name == parent)
                ?? throw new UnitRigException(path, $"part \"{name}\": parent \"{parent}\" is not a part listed before it");
            parts.Add(new UnitPart(
                name,
                Text(path, element, "sprite"),
                parent,
                Vector(path, element, "position"),
                element.TryGetProperty("pivot", out _) ? Vector(path, element, "pivot") : null,
                element.TryGetProperty("z", out var z) ? Number(path, z, "z") : 0f)
            {
                Path = parentPart is null ? name : parentPart.Path + "/" + name,
            });
        }

        return parts;
    }

    private static AnimationClip ReadClip(string path, JsonElement element, List<UnitPart> parts)
    {
        Object(path, element, "a clip");
        var name = Text(path, element, "name");
        var where = $"clip \"{name}\"";
        var length = element.TryGetProperty("length", out var l) ? Number(path, l, where + " length") : 0f;
        if (length <= 0f)
        {
            throw new UnitRigException(path, $"{where}: length must be above 0");
        }

        var wrap = OptionalText(path, element, "wrap", "loop", where + " wrap");
        var clip = new AnimationClip(name, length, wrap switch
        {
            "loop" => WrapMode.Loop,
            "hold" => WrapMode.Hold,
            _ => throw new UnitRigException(path, $"{where}: wrap \"{wrap}\" is neither loop nor hold"),
        });
        if (element.TryGetProperty("tracks", out _))
        {
            foreach (var track in Array(path, element, "tracks", where + ": "))
            {
                Object(path, track, where + ": a track");
                var partName = Text(path, track, "part");
                var part = parts.Find(p => p.Name == partName)
                    ?? throw new UnitRigException(path, $"{where}: no part \"{partName}\"");
                ReadTrack(path, $"{where}, part \"{partName}\"", track, part, clip.Track(part.Path));
            }
        }

        return clip;
    }

    private static void ReadTrack(string path, string where, JsonElement element, UnitPart part, PartTrack track)
    {
        if (element.TryGetProperty("motion", out _))
        {
            var motion = Text(path, element, "motion", where + ": ");
            var amount = element.TryGetProperty("amount", out var a) ? Number(path, a, where + " amount") : 1f;
            var cycles = element.TryGetProperty("cycles", out var c) ? Number(path, c, where + " cycles") : 1f;
            var phase = element.TryGetProperty("phase", out var ph) ? Number(path, ph, where + " phase") : 0f;
            if (cycles > MaxCycles)
            {
                throw new UnitRigException(path, $"{where}: at most {MaxCycles} cycles, not {cycles}");
            }

            if (!UnitMotions.Apply(motion, track, part, amount, Math.Max(1, (int)cycles), phase))
            {
                throw new UnitRigException(path, $"{where}: unknown motion \"{motion}\"");
            }
        }

        if (element.TryGetProperty("position", out var position))
        {
            track.Position = Keys(path, where, position, 3, k => new Vector3(k[1], k[2], 0f), new VectorCurve());
        }

        if (element.TryGetProperty("rotation", out var rotation))
        {
            track.Rotation = Keys(path, where, rotation, 2, k => new Vector3(0f, 0f, k[1]), new VectorCurve());
        }

        if (element.TryGetProperty("scale", out var scale))
        {
            track.Scale = Keys(path, where, scale, 3, k => new Vector3(k[1], k[2], 1f), new VectorCurve());
        }

        if (element.TryGetProperty("tint", out var tint))
        {
            track.Tint = Keys(path, where, tint, 5, k => new Color(k[1], k[2], k[3], k[4]), new ColorCurve());
        }

        if (element.TryGetProperty("frame", out var frame))
        {
            track.SpriteFrame = Keys(path, where, frame, 2, k => (int)k[1], new FrameCurve());
        }
    }

    /// <summary>Keys written as arrays [time, values...] with time in 0..1 of the clip.</summary>
    private static TCurve Keys<T, TCurve>(string path, string where, JsonElement keys, int count, Func<float[], T> value, TCurve curve)
        where T : struct
        where TCurve : Curve<T>
    {
        if (keys.ValueKind != JsonValueKind.Array)
        {
            throw new UnitRigException(path, $"{where}: keys must be an array");
        }

        foreach (var key in keys.EnumerateArray())
        {
            var numbers = key.ValueKind == JsonValueKind.Array ? key.EnumerateArray().Select(n => Number(path, n, where)).ToArray() : [];
            if (numbers.Length != count || numbers[0] is < 0f or > 1f)
            {
                throw new UnitRigException(path, $"{where}: a key must be [time 0..1 and {count - 1} values]");
            }

            curve.Add(numbers[0], value(numbers));
        }

        return curve;
    }

    /// <summary>The element, which must be a JSON object for its fields to be read.</summary>
    private static JsonElement Object(string path, JsonElement element, string what) =>
        element.ValueKind == JsonValueKind.Object
            ? element
            : throw new UnitRigException(path, $"{what} must be an object, not {element.ValueKind.ToString().ToLowerInvariant()}");

    private static JsonElement.ArrayEnumerator Array(string path, JsonElement element, string name, string where = "") =>
        element.TryGetProperty(name, out var array) && array.ValueKind == JsonValueKind.Array
            ? array.EnumerateArray()
            : throw new UnitRigException(path, $"{where}no \"{name}\" array");

    private static string Text(string path, JsonElement element, string name, string where = "") =>
        element.TryGetProperty(name, out var text) && text.TryGetText(out var value)
            ? value
            : throw new UnitRigException(path, $"{where}no \"{name}\" text");

    /// <summary>The text of a field that may be left out; present, it must be a text.</summary>
    private static string OptionalText(string path, JsonElement element, string name, string fallback, string? where = null)
    {
        if (!element.TryGetProperty(name, out var text))
        {
            return fallback;
        }

        return text.TryGetText(out var value)
            ? value
            : throw new UnitRigException(path, $"{where ?? name}: {text.GetRawText()} is not a text");
    }

    private static Vector2 Vector(string path, JsonElement element, string name)
    {
        if (element.TryGetProperty(name, out var pair) && pair.ValueKind == JsonValueKind.Array && pair.GetArrayLength() == 2)
        {
            return new Vector2(Number(path, pair[0], name), Number(path, pair[1], name));
        }

        throw new UnitRigException(path, $"\"{name}\" must be [x, y]");
    }

    private static float Number(string path, JsonElement element, string where) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var value) && float.IsFinite(value)
            ? value
            : throw new UnitRigException(path, $"{where}: {element.GetRawText()} is not a number");
}

/// <summary>A unit file that cannot be used, with the file and the reason.</summary>
public sealed class UnitRigException(string path, string message)
    : Exception(string.Create(CultureInfo.InvariantCulture, $"{path}: {message}"))
{
    public string Path { get; } = path;
}
