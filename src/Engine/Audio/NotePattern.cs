using System.Globalization;

namespace Brambleguard.Engine.Audio;

/// <summary>
/// A track's notes, written one token a step, separated by spaces: a note name with its octave ("C4", "F#3",
/// "Bb5") starts a note, "x" starts a note at the instrument's own pitch (drums), "-" holds the note before for
/// one more step and "." is a rest. "|" may mark bars and takes no step.
/// </summary>
public sealed class NotePattern
{
    private static readonly int[] _semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G above C

    private NotePattern(IReadOnlyList<MusicNote> notes, int steps)
    {
        Notes = notes;
        Steps = steps;
    }

    public IReadOnlyList<MusicNote> Notes { get; }

    public int Steps { get; }

    /// <summary>Reads <paramref name="text"/>; "x" sounds at <paramref name="ownFrequency"/>. Throws
    /// <see cref="FormatException"/> naming the first token that is not a step.</summary>
    public static NotePattern Parse(string text, float ownFrequency)
    {
        var notes = new List<MusicNote>();
        var steps = 0;
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "|":
                    continue;
                case ".":
                    break;
                case "-" when notes.Count > 0 && notes[^1].Step + notes[^1].Steps == steps:
                    notes[^1] = notes[^1] with { Steps = notes[^1].Steps + 1 };
                    break;
                case "-":
                    throw new FormatException($"step {steps + 1}: \"-\" holds no note");
                case "x":
                    notes.Add(new MusicNote(steps, 1, ownFrequency));
                    break;
                default:
                    notes.Add(new MusicNote(steps, 1, FrequencyOf(token) ?? throw new FormatException($"step {steps + 1}: \"{token}\" is not a note")));
                    break;
            }

            steps++;
        }

        return steps == 0 ? throw new FormatException("the pattern has no steps") : new NotePattern(notes, steps);
    }

    /// <summary>The equal-tempered pitch of a note name such as "A4" (440 Hz), "C#5" or "Eb2"; null for anything
    /// else.</summary>
    public static float? FrequencyOf(string name)
    {
        if (name.Length < 2 || name[0] is < 'A' or > 'G')
        {
            return null;
        }

        var semitone = _semitones[name[0] - 'A'];
        var rest = name.AsSpan(1);
        if (rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        if (rest.Length != 1 || !int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave))
        {
            return null;
        }

        var midi = (12 * (octave + 1)) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
