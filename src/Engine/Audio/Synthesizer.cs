using System.Runtime.CompilerServices;

namespace Brambleguard.Engine.Audio;

/// <summary>
/// Turns recipes into PCM clips: mono, <see cref="SampleRate"/> frames a second. The same recipe always gives
/// the same samples (the noise has a fixed seed), so a clip may be made once at load and shared.
/// </summary>
public static class Synthesizer
{
    public const int SampleRate = 44100;

    /// <summary>The loudest a piece of music may peak; louder mixes are turned down to it.</summary>
    public const float MusicPeak = 0.9f;

    /// <summary>Frames between two updates of a voice's envelope and vibrato.</summary>
    private const int ControlBlock = 32;

    /// <summary>Table steps over one cycle of the sine.</summary>
    private const int SineSteps = 4096;

    private static readonly float[] _sine = [.. Enumerable.Range(0, SineSteps + 2).Select(i => MathF.Sin(2f * MathF.PI * i / SineSteps))];

    /// <summary>The effect <paramref name="recipe"/> as a clip of its <see cref="SoundRecipe.Length"/>.</summary>
    public static AudioClip Render(string name, SoundRecipe recipe)
    {
        var samples = new float[FramesOf(recipe.Length)];
        var spacing = recipe.Envelope.Length + recipe.Gap;
        for (var i = 0; i < recipe.Repeat; i++)
        {
            var pitch = recipe.Frequency * MathF.Pow(2f, i * recipe.RepeatShift / 12f);
            MixVoice(samples, FramesOf(i * spacing), wrap: false, recipe, recipe.Envelope, pitch, Seed(i));
        }

        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>The piece <paramref name="music"/> as a clip: a loop exactly one pass long, or a piece played once
    /// with its last notes' fade.</summary>
    public static AudioClip Render(string name, MusicRecipe music)
    {
        var notes = new List<(MusicTrack Track, MusicNote Note, Envelope Envelope, int Start)>();
        foreach (var track in music.Tracks)
        {
            for (var offset = 0; offset < music.Steps; offset += track.Pattern.Steps)
            {
                foreach (var note in track.Pattern.Notes.Where(n => offset + n.Step < music.Steps))
                {
                    var shape = track.Instrument.Envelope;
                    var held = (note.Steps * music.StepLength) - shape.Attack - shape.Decay;
                    var envelope = shape with { Hold = MathF.Max(0f, held) };
                    notes.Add((track, note, envelope, FramesOf((offset + note.Step) * music.StepLength)));
                }
            }
        }

        var length = music.Loop
            ? FramesOf(music.Length)
            : notes.Select(n => n.Start + FramesOf(n.Envelope.Length)).DefaultIfEmpty(0).Max();
        var samples = new float[length];
        for (var i = 0; i < notes.Count; i++)
        {
            var (track, note, envelope, start) = notes[i];
            MixVoice(samples, start, music.Loop, track.Instrument, envelope, note.Frequency, Seed(i));
        }

        LimitPeak(samples, MusicPeak);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Frames of <paramref name="seconds"/>, rounded to the nearest.</summary>
    public static int FramesOf(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Adds one sounding of <paramref name="recipe"/>'s voice at <paramref name="pitch"/> into
    /// <paramref name="target"/> from frame <paramref name="start"/>; past the end it goes on at the start when
    /// <paramref name="wrap"/> is set, else it is cut. The envelope and the vibrato move in short blocks, the level
    /// running straight from one block's start to the next, which costs far less than working them out each frame
    /// and cannot be heard.</summary>
    // Each clip is made once, so the frame loop would otherwise run as unoptimized first-call code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MixVoice(float[] target, int start, bool wrap, SoundRecipe recipe, Envelope envelope, float pitch, uint seed)
    {
        if (target.Length == 0)
        {
            return;
        }

        // With no sustain the voice is silent from the end of its decay on.
        var frames = FramesOf(envelope.Sustain > 0f ? envelope.Length : envelope.Attack + envelope.Decay);
        var slide = recipe.SlideTo > 0f ? recipe.SlideTo / recipe.Frequency : 1f;
        var glide = Math.Pow(slide, 1.0 / Math.Max(1, frames));
        var keep = recipe.Lowpass > 0f ? MathF.Exp(-2f * MathF.PI * recipe.Lowpass / SampleRate) : 0f;
        var noise = new NoiseSource(seed);
        var step = (double)pitch / SampleRate;
        var phase = 0.0;
        var held = noise.Next();
        var filtered = 0f;
        var wave = recipe.Wave;
        var duty = recipe.Duty;
        var noiseShare = recipe.Noise;
        var index = start % target.Length;
        if (!wrap && start >= target.Length)
        {
            return;
        }

        for (var block = 0; block < frames; block += ControlBlock)
        {
            var end = Math.Min(frames, block + ControlBlock);
            var level = envelope.LevelAt(block / (float)SampleRate) * recipe.Volume;
            var levelStep = ((envelope.LevelAt(end / (float)SampleRate) * recipe.Volume) - level) / (end - block);
            var vibrato = recipe.VibratoDepth > 0f
                ? Math.Pow(2.0, recipe.VibratoDepth / 12.0 * Math.Sin(2.0 * Math.PI * recipe.VibratoRate * block / SampleRate))
                : 1.0;
            for (var n = block; n < end; n++)
            {
                phase += step * vibrato;
                if (phase >= 1.0)
                {
                    phase -= Math.Floor(phase);
                    held = noise.Next();
                }

                var value = Wave(wave, duty, (float)phase, held);
                if (noiseShare > 0f)
                {
                    value += noiseShare * (noise.Next() - value);
                }

                if (keep > 0f)
                {
                    filtered = MathF.FusedMultiplyAdd(filtered, keep, (1f - keep) * value);
                    value = filtered;
                }

                target[index] += value * level;
                level += levelStep;
                step *= glide;
                if (++index == target.Length)
                {
                    if (!wrap)
                    {
                        return;
                    }

                    index = 0;
                }
            }
        }
    }

    // Inlined: a call in the frame loop would cost more than the wave itself.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wave(Waveform wave, float duty, float phase, float noise) => wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Square => phase < duty ? 1f : -1f,
        Waveform.Triangle => (4f * MathF.Abs(phase - 0.5f)) - 1f,
        Waveform.Saw => (2f * phase) - 1f,
        _ => noise,
    };

    /// <summary>sin(2π <paramref name="phase"/>) for a phase in [0, 1), from a table, many times cheaper than the
    /// exact sine and within 1e-6 of it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Sine(float phase)
    {
        var position = phase * SineSteps;
        var step = (int)position;
        return _sine[step] + ((position - step) * (_sine[step + 1] - _sine[step]));
    }

    private static void LimitPeak(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        if (loudest > peak)
        {
            var scale = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }
    }

    private static uint Seed(int voice) => (uint)(voice + 1) * 2654435761u;

    /// <summary>Xorshift noise in [-1, 1): cheap and the same for the same seed.</summary>
    private struct NoiseSource(uint seed)
    {
        private uint _state = seed == 0 ? 1u : seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return ((_state >> 8) * (2f / (1 << 24))) - 1f;
        }
    }
}
