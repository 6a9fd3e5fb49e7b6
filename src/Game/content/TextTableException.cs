namespace Brambleguard.Game;

/// <summary>A text table that cannot be read: the message names the file and, where there is one, the line;
/// <see cref="field"/> names the column or part of the table at fault.</summary>
public sealed class TextTableException : Exception
{
    public TextTableException(string path, int line, string problem, string field = "")
        : base(line > 0 ? $"{path} line {line}: {problem}" : $"{path}: {problem}")
    {
        this.path = path;
        this.line = line;
        this.field = field;
        this.problem = problem;
    }

    /// <summary>The asset path of the table.</summary>
    public readonly string path;

    /// <summary>The 1-based line of the fault, or 0 when the fault is the file as a whole.</summary>
    public readonly int line;

    /// <summary>The column ("id", "icon", "ENGLISH" ...), "header" or "cells"; empty when the file is missing.</summary>
    public readonly string field;

    /// <summary>What is wrong, without the file and line.</summary>
    public readonly string problem;
}
