namespace Brambleguard.Game;

/// <summary>Where the level reader stands in a text (file, line, section), and the faults found so far.</summary>
internal sealed class LevelReadContext(string file, List<ContentProblem> problems)
{
    private int _lineNumber;
    private int _problemsBeforeLine;

    public string File { get; } = file;

    /// <summary>The line being read; setting it starts a new line.</summary>
    public int LineNumber
    {
        get => _lineNumber;
        set
        {
            _lineNumber = value;
            _problemsBeforeLine = problems.Count;
        }
    }

    public FILE_MODE Section { get; set; } = FILE_MODE.DEFAULT;

    /// <summary>Whether a fault was reported for the current line.</summary>
    public bool LineHasProblems => problems.Count > _problemsBeforeLine;

    /// <summary>A fault of the current line, in the current section.</summary>
    public void Report(string field, string message) => ReportAt(LineNumber, Section, field, message);

    public void ReportAt(int lineNumber, FILE_MODE section, string field, string message) =>
        problems.Add(new ContentProblem(File, lineNumber, section + " " + field, message));
}
