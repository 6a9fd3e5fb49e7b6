namespace Brambleguard.Game;

/// <summary>One fault of a content file: the asset path, the line (1-based; 0 when the fault concerns the whole
/// file), the field and what is wrong with it.</summary>
public sealed record ContentProblem(string File, int Line, string Field, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Field}: {Message}";
}
