/*
 * Turns the JSON text of a music file into playable pieces. Instruments are read first, because
 * each track looks its instrument up by name and keeps the recipe itself. Errors act at two
 * levels: a SoundFileException from Parse or Table ends the whole read, while a FormatException
 * from a song or track is caught by ReadAll and becomes one problem, leaving the other songs
 * intact.
 */
using System.Text.Json;

namespace Brambleguard.Engine.Audio;

/// <summary>
/// A music file: "instruments", an object of recipes by name, and "songs", an object of pieces by name. A piece
/// has "tempo" (beats a minute), "stepsPerBeat", "loop" and "tracks", each track an "instrument" by name and its
/// "notes" as a <see cref="NotePattern"/>. An instrument's envelope shapes every note, its hold stretched to the
/// note; its repeat and gap play no part.
/// </summary>
public static partial class SoundFile
{
    /// <summary>The longest piece, in seconds.</summary>
    public const float MaxMusicLength = 60f;

    public static SoundFileContents<MusicRecipe> ReadMusic(string json)
    {
        // Elements are views into this document, so all reading must finish before it is disposed
        // on return; ReadAll does so, as it fills its collections before returning.
        using var document = Parse(json);
        var root = document.RootElement;
        // ReadRecipe, not ReadEffect: an instrument needs an envelope with some length but is not
        // held to MaxEffectLength.
        var instruments = ReadAll(Table(root, "instruments"), ReadRecipe);
        var songs = ReadAll(Table(root, "songs"), song => ReadSong(song, instruments.Recipes));
        // The prefix tells an instrument's problem from that of a song with the same name.
        var problems = instruments.Problems.Select(p => p with { Name = "instrument " + p.Name }).Concat(songs.Problems);
        return songs with { Problems = [.. problems] };
    }

    private static JsonElement Table(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var table))
        {
            throw new SoundFileException($"no \"{name}\"");
        }

        // ReadAll enumerates the table as an object, which throws InvalidOperationException on any
        // other kind.
        return table.ValueKind == JsonValueKind.Object ? table : throw new SoundFileException($"\"{name}\" is not an object");
    }

    private static MusicRecipe ReadSong(JsonElement element, IReadOnlyDictionary<string, SoundRecipe> instruments)
    {
        RequireObject(element, "a song");
        var tempo = 120f;
        var stepsPerBeat = 2;
        var loop = false;
        var tracks = new List<MusicTrack>();
        foreach (var field in element.EnumerateObject())
        {
            switch (FieldName(field))
            {
                case "tempo":
                    tempo = Number(field, 20f, 400f);
                    break;
                case "stepsPerBeat":
                    stepsPerBeat = (int)Whole(field, 1, 16);
                    break;
                case "loop":
                    // GetBoolean throws InvalidOperationException on other kinds, which ReadAll
                    // does not catch, so the kind is checked first.
                    loop = field.Value.ValueKind is JsonValueKind.True or JsonValueKind.False
                        ? field.Value.GetBoolean()
                        : throw new FormatException($"\"loop\" is {field.Value.GetRawText()}, not true or false");
                    break;
                case "tracks" when field.Value.ValueKind == JsonValueKind.Array:
                    // AddRange runs the lazy query here, so the first bad track ends the song.
                    // Tracks are numbered from 1 in messages.
                    tracks.AddRange(field.Value.EnumerateArray().Select((track, i) => ReadTrack(track, i + 1, instruments)));
                    break;
                case "tracks":
                    throw new FormatException("\"tracks\" is not a list");
                default:
                    throw new FormatException($"unknown field \"{field.Name}\"");
            }
        }

        var song = new MusicRecipe(tempo, stepsPerBeat, loop, tracks);
        if (tracks.Count == 0)
        {
            throw new FormatException("it has no tracks");
        }

        return song.Length <= MaxMusicLength
            ? song
            : throw new FormatException($"it lasts {song.Length:0.###} s, longer than {MaxMusicLength} s");
    }

    private static MusicTrack ReadTrack(JsonElement element, int number, IReadOnlyDictionary<string, SoundRecipe> instruments)
    {
        var where = $"track {number}";
        RequireObject(element, where);
        var name = element.TryGetProperty("instrument", out var i) && i.ValueKind == JsonValueKind.String
            ? Text(i, $"{where}: \"instrument\"")
            : "";
        // Only instruments that read well are in the dictionary, so one bad instrument also fails
        // each song that uses it.
        if (!instruments.TryGetValue(name, out var instrument))
        {
            throw new FormatException($"{where}: instrument \"{name}\" is not a good instrument of the file");
        }

        if (!element.TryGetProperty("notes", out var notes) || notes.ValueKind != JsonValueKind.String)
        {
            throw new FormatException($"{where}: no \"notes\" text");
        }

        // Rethrown to put the track's number before the reason.
        try
        {
            return new MusicTrack(instrument, NotePattern.Parse(Text(notes, "\"notes\""), instrument.Frequency));
        }
        catch (FormatException e)
        {
            throw new FormatException($"{where}: {e.Message}");
        }
    }
}
