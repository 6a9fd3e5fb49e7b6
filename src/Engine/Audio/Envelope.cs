namespace Brambleguard.Engine.Audio;

/// <summary>
/// How loud a voice is over its life, as a factor in [0, 1]: it rises to full in <see cref="Attack"/> seconds,
/// falls to <see cref="Sustain"/> in <see cref="Decay"/>, stays there <see cref="Hold"/> seconds and fades to
/// silence in <see cref="Release"/>.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Hold, float Release)
{
    /// <summary>Seconds from the start to silence.</summary>
    public float Length => Attack + Decay + Hold + Release;

    /// <summary>The level <paramref name="time"/> seconds after the start; 0 before and after.</summary>
    public float LevelAt(float time)
    {
        if (time < 0f)
        {
            return 0f;
        }

        if (time < Attack)
        {
            return time / Attack;
        }

        time -= Attack;
        if (time < Decay)
        {
            return 1f - ((1f - Sustain) * time / Decay);
        }

        time -= Decay;
        if (time < Hold)
        {
            return Sustain;
        }

        time -= Hold;
        return time < Release ? Sustain * (1f - (time / Release)) : 0f;
    }
}
