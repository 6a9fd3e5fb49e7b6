namespace Brambleguard.Game;

/// <summary>The lines of a level text with their numbers. A line ends at a line feed, a carriage return, or
/// both together (counted as one line end), so texts with either kind of line end read alike.</summary>
internal static class LevelTextLines
{
    public readonly record struct Line(int Number, string Text);

    public static IEnumerable<Line> Split(string data)
    {
        var number = 1;
        var start = 0;
        for (var i = 0; i < data.Length; i++)
        {
            var c = data[i];
            if (c is not ('\n' or '\r'))
            {
                continue;
            }

            yield return new Line(number, data[start..i]);
            if (c == '\r' && i + 1 < data.Length && data[i + 1] == '\n')
            {
                i++;
            }

            number++;
            start = i + 1;
        }

        if (start < data.Length)
        {
            yield return new Line(number, data[start..]);
        }
    }
}
