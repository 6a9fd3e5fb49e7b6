using System.Text.Json;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Engine.Audio;

/// <summary>A recipe of a sound file that could not be read, and why.</summary>
public sealed record SoundProblem(string Name, string Reason);

/// <summary>What a sound file holds: the recipes that read well by name, and one problem for each that did not.</summary>
public sealed record SoundFileContents<T>(IReadOnlyDictionary<string, T> Recipes, IReadOnlyList<SoundProblem> Problems);

/// <summary>A sound file that is not a JSON object of recipes at all.</summary>
public sealed class SoundFileException(string message) : Exception(message);

/// <summary>
/// Reads sound recipes from JSON. An effects file is an object of recipes by name. A recipe is an object whose
/// fields are those of <see cref="SoundRecipe"/> in camel case ("wave": "sine", "square", "triangle", "saw" or
/// "noise"; "frequency", "slideTo", "volume" ...) plus the envelope's "attack", "decay", "sustain", "hold" and
/// "release"; a field left out keeps its default. A bad recipe (an unknown field, a value out of range, no
/// length) is one problem and spoils no other recipe.
/// </summary>
public static partial class SoundFile
{
    /// <summary>The longest effect, in seconds.</summary>
    public const float MaxEffectLength = 10f;

    private static readonly JsonDocumentOptions _options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static SoundFileContents<SoundRecipe> ReadEffects(string json)
    {
        using var document = Parse(json);
        return ReadAll(document.RootElement, ReadEffect);
    }

    /// <summary>Reads each property of <paramref name="table"/> with <paramref name="read"/>, which throws
    /// <see cref="FormatException"/> for a bad one.</summary>
    private static SoundFileContents<T> ReadAll<T>(JsonElement table, Func<JsonElement, T> read)
    {
        var recipes = new Dictionary<string, T>(StringComparer.Ordinal);
        var problems = new List<SoundProblem>();
        var index = 0;
        foreach (var entry in table.EnumerateObject())
        {
            index++;
            if (!entry.TryGetName(out var name))
            {
                problems.Add(new SoundProblem($"#{index}", "its name is not valid text"));
                continue;
            }

            try
            {
                recipes[name] = read(entry.Value);
            }
            catch (FormatException e)
            {
                problems.Add(new SoundProblem(name, e.Message));
            }
        }

        return new SoundFileContents<T>(recipes, problems);
    }

    private static JsonDocument Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, _options);
        }
        catch (JsonException e)
        {
            throw new SoundFileException("not JSON: " + e.Message);
        }

        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            throw new SoundFileException("the file is not a JSON object of recipes");
        }

        return document;
    }

    private static SoundRecipe ReadEffect(JsonElement element)
    {
        var recipe = ReadRecipe(element);
        return recipe.Length <= MaxEffectLength
            ? recipe
            : throw new FormatException($"it lasts {recipe.Length:0.###} s, longer than {MaxEffectLength} s");
    }

    private static SoundRecipe ReadRecipe(JsonElement element)
    {
        RequireObject(element, "a recipe");
        var recipe = new SoundRecipe();
        foreach (var field in element.EnumerateObject())
        {
            var value = field.Value;
            var envelope = recipe.Envelope;
            recipe = FieldName(field) switch
            {
                "wave" => recipe with { Wave = WaveOf(value) },
                "frequency" => recipe with { Frequency = Number(field, 1f, 20000f) },
                "slideTo" => recipe with { SlideTo = Number(field, 0f, 20000f) },
                "volume" => recipe with { Volume = Number(field, 0f, 1f) },
                "repeat" => recipe with { Repeat = (int)Whole(field, 1, 32) },
                "gap" => recipe with { Gap = Number(field, 0f, MaxEffectLength) },
                "repeatShift" => recipe with { RepeatShift = Number(field, -24f, 24f) },
                "duty" => recipe with { Duty = Number(field, 0.01f, 0.99f) },
                "noise" => recipe with { Noise = Number(field, 0f, 1f) },
                "lowpass" => recipe with { Lowpass = Number(field, 0f, 20000f) },
                "vibratoRate" => recipe with { VibratoRate = Number(field, 0f, 50f) },
                "vibratoDepth" => recipe with { VibratoDepth = Number(field, 0f, 12f) },
                "attack" => recipe with { Envelope = envelope with { Attack = Number(field, 0f, MaxEffectLength) } },
                "decay" => recipe with { Envelope = envelope with { Decay = Number(field, 0f, MaxEffectLength) } },
                "sustain" => recipe with { Envelope = envelope with { Sustain = Number(field, 0f, 1f) } },
                "hold" => recipe with { Envelope = envelope with { Hold = Number(field, 0f, MaxEffectLength) } },
                "release" => recipe with { Envelope = envelope with { Release = Number(field, 0f, MaxEffectLength) } },
                _ => throw new FormatException($"unknown field \"{field.Name}\""),
            };
        }

        return recipe.Envelope.Length > 0f ? recipe : throw new FormatException("its envelope has no length");
    }

    private static Waveform WaveOf(JsonElement value) => (value.ValueKind == JsonValueKind.String ? Text(value, "\"wave\"") : null) switch
    {
        "sine" => Waveform.Sine,
        "square" => Waveform.Square,
        "triangle" => Waveform.Triangle,
        "saw" => Waveform.Saw,
        "noise" => Waveform.Noise,
        _ => throw new FormatException($"\"wave\" is {value.GetRawText()}, not sine, square, triangle, saw or noise"),
    };

    /// <summary>A field's name; one that cannot become a string is a bad field.</summary>
    private static string FieldName(JsonProperty field) =>
        field.TryGetName(out var name) ? name : throw new FormatException("a field's name is not valid text");

    /// <summary>A JSON text as a string; one that cannot become a string is a bad value.</summary>
    private static string Text(JsonElement value, string what) =>
        value.TryGetText(out var text) ? text : throw new FormatException($"{what} is not valid text");

    private static float Number(JsonProperty field, float min, float max) =>
        field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetSingle(out var number)
            && float.IsFinite(number) && number >= min && number <= max
            ? number
            : throw new FormatException($"\"{field.Name}\" is {field.Value.GetRawText()}, not a number from {min} to {max}");

    private static float Whole(JsonProperty field, int min, int max)
    {
        var number = Number(field, min, max);
        return number == MathF.Floor(number)
            ? number
            : throw new FormatException($"\"{field.Name}\" is {field.Value.GetRawText()}, not a whole number");
    }

    private static void RequireObject(JsonElement element, string what)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"{what} is an object, not {element.GetRawText()}");
        }
    }
}
