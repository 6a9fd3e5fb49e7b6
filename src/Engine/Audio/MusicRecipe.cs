namespace Brambleguard.Engine.Audio;

/// <summary>
/// A piece of music for the <see cref="Synthesizer"/>: tracks of notes on one grid of steps, each step a
/// 1 / <see cref="StepsPerBeat"/> of a beat at <see cref="Tempo"/> beats a minute. A track shorter than the
/// longest starts again until the piece ends. A looping piece is exactly <see cref="Length"/> long and the notes
/// that ring past its end sound on at its start, so it goes round without a seam; a piece played once lasts
/// until its last note has faded.
/// </summary>
public sealed record MusicRecipe(float Tempo, int StepsPerBeat, bool Loop, IReadOnlyList<MusicTrack> Tracks)
{
    /// <summary>Seconds of one step.</summary>
    public float StepLength => 60f / (Tempo * StepsPerBeat);

    /// <summary>Steps of the longest track.</summary>
    public int Steps => Tracks.Count == 0 ? 0 : Tracks.Max(t => t.Pattern.Steps);

    /// <summary>Seconds of the grid: a loop's length, or where a piece played once stops starting notes.</summary>
    public float Length => Steps * StepLength;
}

/// <summary>One instrument playing one pattern.</summary>
public sealed record MusicTrack(SoundRecipe Instrument, NotePattern Pattern);

/// <summary>A note: the step it starts at, how many steps it is held, and its pitch in Hz.</summary>
public readonly record struct MusicNote(int Step, int Steps, float Frequency);
