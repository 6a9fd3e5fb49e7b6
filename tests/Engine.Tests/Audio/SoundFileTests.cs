/*
 * Feeds JSON text to the sound file reader and checks both halves of its answer: the recipes that
 * could be read, and a list of named problems for those that could not. One bad entry costs only
 * itself, while text that is no JSON object at all throws. Effects and music are read by separate
 * calls, music adding instruments that the songs refer to by name. The last tests check the note
 * names used in song patterns.
 */
using Brambleguard.Engine.Audio;

namespace Brambleguard.Engine.Tests.Audio;

public sealed class SoundFileTests
{
    [Fact]
    public void A_recipe_reads_its_fields_and_keeps_the_defaults_of_those_left_out()
    {
        // The text also ends its objects with trailing commas, which strict JSON forbids and the
        // reader accepts, as it does comments.
        var read = SoundFile.ReadEffects("""
            // comments are allowed
            { "pop": { "wave": "noise", "frequency": 900, "slideTo": 90, "attack": 0.01, "release": 0.3, "repeat": 2,
                       "gap": 0.05, "lowpass": 600, "vibratoRate": 5, "vibratoDepth": 1, "noise": 0.2, }, }
            """);

        Assert.Empty(read.Problems);
        var pop = read.Recipes["pop"];
        var defaults = new SoundRecipe();
        Assert.Equal((Waveform.Noise, 900f, 90f, 2, 0.05f, 600f), (pop.Wave, pop.Frequency, pop.SlideTo, pop.Repeat, pop.Gap, pop.Lowpass));
        // Decay, sustain and hold are missing from the text, so they must equal those of a new
        // recipe.
        Assert.Equal(defaults.Envelope with { Attack = 0.01f, Release = 0.3f }, pop.Envelope);
        Assert.Equal((defaults.Volume, defaults.Duty), (pop.Volume, pop.Duty));
    }

    [Theory]
    [InlineData("an unknown field", """{ "volum": 0.5 }""", "unknown field \"volum\"")]
    [InlineData("a volume above 1", """{ "volume": 1.5 }""", "\"volume\" is 1.5")]
    [InlineData("a pitch given as text", """{ "frequency": "high" }""", "\"frequency\" is \"high\"")]
    [InlineData("a broken repeat", """{ "repeat": 1.5 }""", "not a whole number")]
    [InlineData("an unknown wave", """{ "wave": "pulse" }""", "\"wave\" is \"pulse\"")]
    [InlineData("a wave that is a number", """{ "wave": 5 }""", "\"wave\" is 5")]
    [InlineData("a wave that is a list", """{ "wave": ["sine"] }""", "\"wave\" is [\"sine\"]")]
    [InlineData("a wave of half a surrogate pair", """{ "wave": "\ud800" }""", "\"wave\" is not valid text")]
    [InlineData("a field name of half a surrogate pair", """{ "wave": "sine", "\ud800": 1 }""", "a field's name is not valid text")]
    [InlineData("no length", """{ "attack": 0, "decay": 0, "hold": 0, "release": 0 }""", "no length")]
    [InlineData("too long", """{ "hold": 9, "repeat": 3 }""", "longer than 10 s")]
    [InlineData("not an object", "[1, 2]", "a recipe is an object")]
    public void A_bad_recipe_is_one_problem_and_spoils_no_other(string name, string recipe, string reason)
    {
        // With two dollar signs only the doubled braces insert a value, and single ones stay JSON.
        // The good recipe comes first and must survive whatever follows it.
        var read = SoundFile.ReadEffects($$"""{ "good": { "wave": "sine" }, "{{name}}": {{recipe}} }""");

        var problem = Assert.Single(read.Problems);
        Assert.Equal(name, problem.Name);
        Assert.Contains(reason, problem.Reason, StringComparison.Ordinal);
        Assert.Equal(["good"], read.Recipes.Keys);
    }

    [Fact]
    public void A_recipe_whose_name_is_not_valid_text_is_one_problem_by_its_place()
    {
        var read = SoundFile.ReadEffects("""{ "good": { "wave": "sine" }, "\ud800": { "wave": "sine" } }""");

        // A name that is not text cannot be quoted in the report, so the entry is given by its
        // place, counted from 1.
        Assert.Equal(new SoundProblem("#2", "its name is not valid text"), Assert.Single(read.Problems));
        Assert.Equal(["good"], read.Recipes.Keys);
    }

    /// <summary>
    /// The first text cannot be parsed and the second parses but holds a list. Neither has entries
    /// to report on one by one, hence an exception.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    public void A_file_that_is_not_an_object_of_recipes_throws(string json)
    {
        Assert.Throws<SoundFileException>(() => SoundFile.ReadEffects(json));
    }

    [Fact]
    public void A_song_reads_its_grid_and_its_tracks_on_the_named_instruments()
    {
        var read = SoundFile.ReadMusic("""
            { "instruments": { "bass": { "wave": "triangle" }, "kick": { "wave": "sine", "frequency": 150 } },
              "songs": { "theme": { "tempo": 90, "stepsPerBeat": 4, "loop": true,
                                    "tracks": [ { "instrument": "bass", "notes": "A2 - . E3" },
                                                { "instrument": "kick", "notes": "x . x ." } ] } } }
            """);

        Assert.Empty(read.Problems);
        var theme = read.Recipes["theme"];
        Assert.Equal((90f, 4, true, 4), (theme.Tempo, theme.StepsPerBeat, theme.Loop, theme.Steps));
        // "A2 -" starts at step 0 and lasts 2 steps, as the dash holds the note on. A2 is two
        // octaves below A4, so 440 / 4 = 110 Hz.
        Assert.Equal(new MusicNote(0, 2, 110f), theme.Tracks[0].Pattern.Notes[0]);
        Assert.Equal([0, 2], theme.Tracks[1].Pattern.Notes.Select(n => n.Step));
        // An "x" names no pitch and plays at the instrument's own frequency, here 150.
        Assert.All(theme.Tracks[1].Pattern.Notes, n => Assert.Equal(150f, n.Frequency));
    }

    /// <summary>
    /// Tracks and steps are counted from 1 in the messages, though a note's Step counts from 0. A
    /// lone bar line is not a step, so " | " has none. In the length case a step lasts 60 / 20 = 3
    /// s, so anything over 20 steps passes the 60 s limit.
    /// </summary>
    [Theory]
    [InlineData("an unknown instrument", """{ "tracks": [ { "instrument": "harp", "notes": "C4" } ] }""", "track 1: instrument \"harp\"")]
    [InlineData("a bad instrument", """{ "tracks": [ { "instrument": "broken", "notes": "C4" } ] }""", "track 1: instrument \"broken\"")]
    [InlineData("a wrong note", """{ "tracks": [ { "instrument": "lead", "notes": "C4 H4" } ] }""", "track 1: step 2: \"H4\" is not a note")]
    [InlineData("a hold without a note", """{ "tracks": [ { "instrument": "lead", "notes": ". -" } ] }""", "step 2: \"-\" holds no note")]
    [InlineData("no notes", """{ "tracks": [ { "instrument": "lead", "notes": " | " } ] }""", "no steps")]
    [InlineData("no tracks", """{ "tracks": [] }""", "no tracks")]
    [InlineData("notes of half a surrogate pair", """{ "tracks": [ { "instrument": "lead", "notes": "C4 \udc00" } ] }""", "track 1: \"notes\" is not valid text")]
    [InlineData("an instrument name of half a surrogate pair", """{ "tracks": [ { "instrument": "\ud800" } ] }""", "track 1: \"instrument\" is not valid text")]
    [InlineData("too long", """{ "tempo": 20, "stepsPerBeat": 1, "tracks": [ { "instrument": "lead", "notes": "C4 - - - - - - - - - - - - - - - - - - - - -" } ] }""", "longer than 60 s")]
    public void A_bad_song_is_one_problem_and_a_bad_instrument_another(string name, string song, string reason)
    {
        var read = SoundFile.ReadMusic($$"""
            { "instruments": { "lead": { "wave": "square" }, "broken": { "wave": "pulse" } },
              "songs": { "fine": { "tracks": [ { "instrument": "lead", "notes": "C4" } ] }, "{{name}}": {{song}} } }
            """);

        // The broken instrument is in each file and is reported before the songs. A song that uses
        // it gets a problem of its own as well.
        Assert.Equal(["instrument broken", name], read.Problems.Select(p => p.Name));
        Assert.Contains(reason, read.Problems[1].Reason, StringComparison.Ordinal);
        Assert.Equal(["fine"], read.Recipes.Keys);
    }

    /// <summary>
    /// Each semitone multiplies the pitch by the twelfth root of 2, counted from A4 at 440 Hz. C4
    /// lies 9 semitones below, so 440 x 2^(-9/12) = 261.626.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("F#3", 184.997f)]
    [InlineData("Bb2", 116.541f)]
    [InlineData("C8", 4186.01f)]
    public void Note_names_give_their_equal_tempered_pitch(string note, float hertz)
    {
        Assert.Equal(hertz, NotePattern.FrequencyOf(note)!.Value, 0.01f);
    }

    /// <summary>
    /// In turn: a letter outside A to G, no octave, an octave of two digits, a small letter, and a
    /// sharp together with a flat.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C10")]
    [InlineData("c4")]
    [InlineData("C#b4")]
    public void Anything_else_is_no_note(string token)
    {
        Assert.Null(NotePattern.FrequencyOf(token));
    }
}
