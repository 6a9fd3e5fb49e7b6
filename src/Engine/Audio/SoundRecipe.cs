namespace Brambleguard.Engine.Audio;

/// <summary>
/// A short sound effect for the <see cref="Synthesizer"/>: one voice of <see cref="Wave"/> shaped by
/// <see cref="Envelope"/>, its pitch gliding from <see cref="Frequency"/> to <see cref="SlideTo"/>, optionally
/// wobbled by a vibrato, mixed with noise and softened by a low-pass filter, and sounded <see cref="Repeat"/>
/// times. As a music instrument the same recipe plays each note at the note's pitch, the slide scaled alike.
/// </summary>
public sealed record SoundRecipe
{
    public Waveform Wave { get; init; } = Waveform.Square;

    /// <summary>Hz at the start.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Hz at the end of each sounding; 0 keeps the pitch.</summary>
    public float SlideTo { get; init; }

    public Envelope Envelope { get; init; } = new(0.005f, 0.05f, 0.6f, 0.1f, 0.1f);

    /// <summary>The peak level in [0, 1].</summary>
    public float Volume { get; init; } = 0.5f;

    /// <summary>How many times the voice sounds, one after the other.</summary>
    public int Repeat { get; init; } = 1;

    /// <summary>Seconds of silence between two soundings.</summary>
    public float Gap { get; init; }

    /// <summary>Semitones each sounding lies above the one before (negative: below).</summary>
    public float RepeatShift { get; init; }

    /// <summary>The square wave's high part of a cycle, in (0, 1).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>The share of white noise mixed into the wave, in [0, 1].</summary>
    public float Noise { get; init; }

    /// <summary>Cut-off of a gentle low-pass filter in Hz; 0 for none.</summary>
    public float Lowpass { get; init; }

    /// <summary>Vibrato cycles per second, and how far it swings in semitones.</summary>
    public float VibratoRate { get; init; }

    public float VibratoDepth { get; init; }

    /// <summary>Seconds from the first sounding's start to the last one's end.</summary>
    public float Length => (Repeat * Envelope.Length) + ((Repeat - 1) * Gap);
}
