namespace Brambleguard.Game;

/// <summary>A text table that cannot be read: the message names the file and, where there is one, the line.</summary>
public sealed class TextTableException : Exception
{
    public TextTableException(string path, int line, string problem)
        : base(line > 0 ? $"{path} line {line}: {problem}" : $"{path}: {problem}")
    {
        this.path = path;
        this.line = line;
    }

    /// <summary>The asset path of the table.</summary>
    public readonly string path;

    /// <summary>The 1-based line of the fault, or 0 when the fault is the file as a whole.</summary>
    public readonly int line;
}
