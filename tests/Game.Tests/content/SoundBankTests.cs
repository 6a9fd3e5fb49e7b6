/*
 * Tests how SoundBank turns the effects and music files into sounds, and what it logs when it
 * cannot. Each test puts JSON texts into an in-memory asset fixture, asks the static SoundBank for
 * sounds by name, and then reads the recorded log lines. The texts must be in place before the
 * first request, because that request reads them. Many tests ask twice for one name, to show that
 * both a made sound and a failure are remembered.
 */
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Content;

public sealed class SoundBankTests : IDisposable
{
    /// <summary>
    /// One good recipe and two faulty ones: "broken" has a text that is no known wave, "numbered"
    /// has a number where a text belongs.
    /// </summary>
    private const string Effects = """{ "pop": { "wave": "square", "hold": 0.05 }, "broken": { "wave": "pulse" }, "numbered": { "wave": 5 } }""";

    private const string Music = """
        { "instruments": { "bass": { "wave": "triangle" } },
          "songs": { "tune": { "loop": true, "tracks": [ { "instrument": "bass", "notes": "C3 - E3 -" } ] } } }
        """;

    /// <summary>
    /// Both fixtures are made anew for each test case, as xUnit creates one instance of the class
    /// per case, and are released in reverse order in Dispose.
    /// </summary>
    private readonly MemoryAssetsFixture _assets = new();
    private readonly ServiceScope _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _assets.Dispose();
    }

    private RecordingLogSink Lines => _log.Lines;

    [Fact]
    public void Effects_and_music_are_made_once_and_shared()
    {
        _assets.WithText(SoundBank.EffectsFile, Effects).WithText(SoundBank.MusicFile, Music);

        var pop = SoundBank.Get("pop");
        var tune = SoundBank.Get("tune");

        Assert.NotNull(pop);
        Assert.Same(pop, SoundBank.Get("pop"));
        Assert.Equal(1f, tune!.Length, 0.001f); // four steps at 120 beats a minute, two steps a beat
        // The two faulty recipes in Effects are absent: a sound that cannot be made is not listed
        // among the names.
        Assert.Equal(["pop", "tune"], SoundBank.Names);
    }

    [Theory]
    [InlineData("an unknown name", "drum", "no sound \"drum\"")]
    [InlineData("a bad recipe", "broken", "audio/sfx.json: \"broken\": \"wave\" is \"pulse\"")]
    [InlineData("a wave that is no text", "numbered", "audio/sfx.json: \"numbered\": \"wave\" is 5")]
    public void A_sound_that_cannot_be_made_is_logged_once_and_answers_none(string name, string sound, string line)
    {
        _assets.WithText(SoundBank.EffectsFile, Effects).WithText(SoundBank.MusicFile, Music);

        // The second request must again answer null without adding a line.
        Assert.Null(SoundBank.Get(sound));
        Assert.Null(SoundBank.Get(sound));

        // Filtered by the quoted name because the other faulty recipe may log a line of its own. A
        // further "no sound" line for a broken recipe would also fail this, as it would name the
        // sound a second time.
        var logged = Assert.Single(Lines.Lines, l => l.Message.Contains($"\"{sound}\"", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, logged.Level);
        Assert.True(logged.Message.StartsWith("SoundBank: " + line, StringComparison.Ordinal), name + ": " + logged.Message);
    }

    [Fact]
    public void An_instrument_whose_wave_is_no_text_is_logged_once_and_its_songs_are_silent_while_the_others_play()
    {
        _assets.WithText(SoundBank.EffectsFile, Effects).WithText(SoundBank.MusicFile, """
            { "instruments": { "bass": { "wave": "triangle" }, "odd": { "wave": { "kind": "sine" } } },
              "songs": { "tune": { "tracks": [ { "instrument": "bass", "notes": "C3" } ] },
                         "odd tune": { "tracks": [ { "instrument": "odd", "notes": "C3" } ] } } }
            """);

        Assert.NotNull(SoundBank.Get("tune"));
        Assert.Null(SoundBank.Get("odd tune"));
        Assert.Null(SoundBank.Get("odd tune"));

        // The fault gives two lines, one for the instrument and one for the song that needs it;
        // asking for the song twice adds no third.
        Assert.Equal(1, Lines.Count("audio/music.json: \"instrument odd\": \"wave\" is {"));
        Assert.Equal(1, Lines.Count("audio/music.json: \"odd tune\": track 1: instrument \"odd\""));
    }

    [Theory]
    [InlineData("missing", null, "audio/sfx.json: no such file")]
    [InlineData("not JSON", "{ pop", "audio/sfx.json: not JSON")]
    [InlineData("not an object", "[]", "audio/sfx.json: the file is not a JSON object")]
    public void A_file_that_cannot_be_read_is_one_line_and_the_other_file_still_plays(string name, string? effects, string line)
    {
        _assets.WithText(SoundBank.MusicFile, Music);
        // A null text leaves the effects file out of the assets altogether, which is the
        // missing-file case.
        if (effects is not null)
        {
            _assets.WithText(SoundBank.EffectsFile, effects);
        }

        Assert.Null(SoundBank.Get("pop"));
        Assert.NotNull(SoundBank.Get("tune"));

        // The unreadable file comes first, then the request for "pop" that finds nothing; playing
        // "tune" from the music file adds no line.
        Assert.Equal(2, Lines.Lines.Count);
        Assert.True(Lines.Lines[0].Message.StartsWith("SoundBank: " + line, StringComparison.Ordinal), name + ": " + Lines.Lines[0].Message);
        Assert.Equal("SoundBank: no sound \"pop\"", Lines.Lines[1].Message);
    }

    [Fact]
    public void A_name_in_both_files_keeps_the_effect_and_says_so()
    {
        _assets.WithText(SoundBank.EffectsFile, """{ "tune": { "wave": "sine" } }""").WithText(SoundBank.MusicFile, Music);

        // Length tells which of the two sounds was kept, since the song of that name lasts one
        // second.
        Assert.True(SoundBank.Get("tune")!.Length < 0.5f, "the effect is the shorter sound");
        Assert.Equal("SoundBank: audio/music.json: \"tune\" is also a sound of another file; the first stays", Lines.Lines.Single().Message);
    }

    [Fact]
    public void Other_game_data_is_read_anew()
    {
        _assets.WithText(SoundBank.EffectsFile, Effects).WithText(SoundBank.MusicFile, Music);
        Assert.NotNull(SoundBank.Get("pop"));

        // While the inner fixture is alive its files are the game data, so sounds kept from the
        // outer one must not show up. "beep" has an empty recipe and still counts as a sound.
        using (var other = new MemoryAssetsFixture())
        {
            other.WithText(SoundBank.EffectsFile, """{ "beep": { } }""").WithText(SoundBank.MusicFile, Music);
            Assert.Equal(["beep", "tune"], SoundBank.Names);
        }

        // With the inner fixture disposed, the outer data must answer again.
        Assert.NotNull(SoundBank.Get("pop"));
    }
}
