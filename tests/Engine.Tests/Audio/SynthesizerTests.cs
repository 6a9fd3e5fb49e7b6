/*
 * Renders sound and music recipes to samples and measures them, with no audio device involved.
 * Most tests vary one base tone of 0.2 s and compare clip lengths, peaks over a stretch of time,
 * or counts of zero crossings, which stand in for pitch. Peak and Crossings do the measuring, and
 * FramesOf turns seconds into sample positions. The music tests use 120 beats a minute with two
 * steps a beat, so a step lasts 0.25 s.
 */
using Brambleguard.Engine.Audio;

namespace Brambleguard.Engine.Tests.Audio;

public sealed class SynthesizerTests
{
    private const int Rate = Synthesizer.SampleRate;

    /// <summary>A plain tone: 10 ms up, 40 ms down to half, 100 ms held, 50 ms out.</summary>
    private static readonly SoundRecipe Tone = new()
    {
        Wave = Waveform.Sine,
        Frequency = 440f,
        Envelope = new Envelope(0.01f, 0.04f, 0.5f, 0.1f, 0.05f),
        Volume = 0.8f,
    };

    /// <summary>
    /// The gap lies only between soundings, not after the last: 2 x 0.2 + 0.1 = 0.5 s.
    /// </summary>
    [Theory]
    [InlineData("one sounding", 1, 0f, 0.2f)]
    [InlineData("three back to back", 3, 0f, 0.6f)]
    [InlineData("two with a gap", 2, 0.1f, 0.5f)]
    public void A_clip_lasts_its_envelope_times_the_repeats_and_the_gaps(string name, int repeat, float gap, float seconds)
    {
        var clip = Synthesizer.Render(name, Tone with { Repeat = repeat, Gap = gap });

        Assert.Equal((int)MathF.Round(seconds * Rate), clip.FrameCount);
        Assert.Equal((Rate, 1), (clip.SampleRate, clip.Channels));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void Every_wave_peaks_near_the_volume_and_never_above_it(Waveform wave)
    {
        foreach (var lowpass in new[] { 0f, 2000f })
        {
            // Noise is mixed into each wave here, and the sum must still keep within the volume of
            // 0.8. The lower bound of 0.4 catches a wave that the filter or the mixing has made
            // too faint.
            var clip = Synthesizer.Render("peak", Tone with { Wave = wave, Frequency = 300f, Noise = 0.3f, Lowpass = lowpass });

            var peak = Peak(clip.Samples);
            Assert.InRange(peak, 0.5f * Tone.Volume, Tone.Volume + 1e-4f);
        }
    }

    [Theory]
    [InlineData("rising", 200f, 1600f)]
    [InlineData("falling", 1600f, 200f)]
    public void A_pitch_slide_moves_the_pitch_its_way(string name, float from, float to)
    {
        // The envelope is level for one second with no ramps, so the crossings depend on the pitch
        // alone.
        var recipe = Tone with { Wave = Waveform.Square, Frequency = from, SlideTo = to, Envelope = new Envelope(0f, 0f, 1f, 1f, 0f) };
        var samples = Synthesizer.Render(name, recipe).Samples;

        var quarter = samples.Length / 4;
        var first = Crossings(samples.AsSpan(0, quarter));
        var last = Crossings(samples.AsSpan(samples.Length - quarter));

        Assert.Equal(to > from, last > first);
        // A cycle crosses zero twice, so crossings / 0.25 s / 2 is the mean pitch of the first
        // quarter: 200 crossings would be 400 Hz. The slide has already begun there, so the mean
        // lies between the two ends and not on the first.
        Assert.InRange(first / 0.25f / 2f, MathF.Min(from, to) * 0.9f, MathF.Max(from, to));
    }

    [Fact]
    public void After_each_release_the_clip_is_silent_until_the_next_sounding()
    {
        var clip = Synthesizer.Render("echo", Tone with { Repeat = 2, Gap = 0.1f });
        var samples = clip.Samples;

        var gapStart = Synthesizer.FramesOf(0.2f);
        // The first sounding ends at 0.2 s and the second starts at 0.3 s. Silence here means
        // exactly 0, not merely quiet.
        Assert.All(samples[(gapStart + 1)..Synthesizer.FramesOf(0.3f)], s => Assert.Equal(0f, s));
        Assert.True(Peak(samples.AsSpan(Synthesizer.FramesOf(0.3f))) > 0.3f, "the second sounding is heard");
        Assert.True(Peak(samples.AsSpan(samples.Length - 20)) < 0.01f, "the clip fades out at its end");
    }

    [Fact]
    public void Each_repeat_lies_its_shift_above_the_one_before()
    {
        var recipe = Tone with { Wave = Waveform.Square, Repeat = 2, RepeatShift = 12f, Envelope = new Envelope(0f, 0f, 1f, 0.5f, 0f) };
        var samples = Synthesizer.Render("octaves", recipe).Samples;

        var half = samples.Length / 2;
        // A shift of 12 semitones is an octave and doubles the pitch. The two halves last equally
        // long, so the crossings must double too.
        Assert.Equal(2f, Crossings(samples.AsSpan(half)) / (float)Crossings(samples.AsSpan(0, half)), 0.05f);
    }

    [Fact]
    public void The_same_recipe_gives_the_same_samples_noise_included()
    {
        var noisy = Tone with { Wave = Waveform.Noise, Noise = 0.5f, Frequency = 3000f };

        // The two renders carry different names and follow one another, so the noise may depend
        // neither on the name nor on what was rendered before.
        Assert.Equal(Synthesizer.Render("a", noisy).Samples, Synthesizer.Render("b", noisy).Samples);
    }

    [Fact]
    public void A_loop_lasts_its_steps_and_its_last_note_rings_on_at_its_start()
    {
        // 120 beats a minute, two steps a beat: 8 steps are 2 s; the last note is held past the end.
        var melody = NotePattern.Parse(". . . . | C5 . . E5", 0f);
        var loop = new MusicRecipe(120f, 2, Loop: true, [new MusicTrack(Tone, melody)]);

        var clip = Synthesizer.Render("loop", loop);

        Assert.Equal(2f, loop.Length);
        Assert.Equal(2 * Rate, clip.FrameCount);
        // E5 sits on step 7, starts at 1.75 s and is held to the end at 2 s. Its release of 0.05 s
        // no longer fits, so it has to be added at the start, where the pattern itself has only
        // rests.
        Assert.True(Peak(clip.Samples.AsSpan(0, Synthesizer.FramesOf(0.05f))) > 0.01f, "the tail wraps to the start");
        // The second argument is a length, so this covers 0.3 s to 0.9 s: after the wrapped tail
        // and before C5 at 1 s.
        Assert.Equal(0f, Peak(clip.Samples.AsSpan(Synthesizer.FramesOf(0.3f), Synthesizer.FramesOf(0.6f))));
    }

    [Fact]
    public void A_piece_played_once_ends_when_its_last_note_has_faded()
    {
        var once = new MusicRecipe(120f, 2, Loop: false, [new MusicTrack(Tone, NotePattern.Parse("C5 - . E5", 0f))]);

        var clip = Synthesizer.Render("jingle", once);

        // The last note starts at 0.75 s and is held one step (0.25 s) before its release of 0.05 s.
        Assert.Equal(Synthesizer.FramesOf(0.75f) + Synthesizer.FramesOf(0.3f), clip.FrameCount);
        Assert.True(Peak(clip.Samples.AsSpan(clip.FrameCount - 20)) < 0.01f);
    }

    [Fact]
    public void A_short_track_starts_again_under_a_long_one()
    {
        // The drum falls to nothing in 0.05 s and has no hold or release, so its hits stay clear
        // of the silent stretch checked below.
        var drum = Tone with { Envelope = new Envelope(0f, 0.05f, 0f, 0f, 0f) };
        var piece = new MusicRecipe(120f, 2, Loop: true,
        [
            new MusicTrack(Tone, NotePattern.Parse("C4 . . . . . . .", 0f)),
            new MusicTrack(drum, NotePattern.Parse("x . . .", 100f)),
        ]);

        var samples = Synthesizer.Render("drums", piece).Samples;

        Assert.Equal(8, piece.Steps);
        // From 0.5 s to 0.9 s both the first note, over by 0.3 s, and the first drum hit have
        // ended. The four-step drum track starts again at step 4, which is 1 s.
        Assert.Equal(0f, Peak(samples.AsSpan(Synthesizer.FramesOf(0.5f), Synthesizer.FramesOf(0.4f))));
        Assert.True(Peak(samples.AsSpan(Synthesizer.FramesOf(1f), Synthesizer.FramesOf(0.05f))) > 0.1f, "the drum plays again at step 4");
    }

    [Fact]
    public void A_loud_mix_is_turned_down_to_the_music_peak()
    {
        var loud = Tone with { Volume = 1f, Wave = Waveform.Square };
        var piece = new MusicRecipe(120f, 2, Loop: true,
        [
            new MusicTrack(loud, NotePattern.Parse("C4 - - -", 0f)),
            new MusicTrack(loud, NotePattern.Parse("G4 - - -", 0f)),
        ]);

        // Two square waves at full volume can add up to 2. The whole mix is scaled so that its
        // loudest sample lands on the limit.
        Assert.Equal(Synthesizer.MusicPeak, Peak(Synthesizer.Render("mix", piece).Samples), 1e-5f);
    }

    /// <summary>
    /// Takes the largest distance from zero on either side, and gives 0 for an empty span.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    /// <summary>
    /// Counts changes of sign between neighbours, with 0 taken as positive: -1, 0, 1, -1 gives 2.
    /// Silence therefore adds no crossings, and fewer than two samples give 0.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                count++;
            }
        }

        return count;
    }
}
