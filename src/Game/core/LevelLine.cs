namespace Brambleguard.Game;

/// <summary>
/// The fields of one record line: the comment cut off, then split at every single space, so two spaces make an
/// empty field. A missing field gives the caller's default; a field that is present but cannot be read also
/// gives the default, and is reported when the line is read as part of a level text.
/// </summary>
internal sealed class LevelLine
{
    private readonly string[] _fields;
    private readonly LevelReadContext? _context;

    public LevelLine(string line, LevelReadContext? context)
    {
        _fields = LevelTokens.CutComment(line).Split(' ');
        _context = context;
    }

    public int Count => _fields.Length;

    public string Text(int index, string missing) => index < _fields.Length ? _fields[index] : missing;

    public int Integer(int index, string field, int missing) =>
        Read(index, field, missing, LevelTokens.TryInteger, LevelTokens.NotInteger);

    public float Decimal(int index, string field, float missing) =>
        Read(index, field, missing, LevelTokens.TryDecimal, LevelTokens.NotDecimal);

    public bool Boolean(int index, string field, bool missing) =>
        Read(index, field, missing, LevelTokens.TryBoolean, LevelTokens.NotBoolean);

    /// <summary>The value of <typeparamref name="T"/> named by the field (-1 for an unknown name or a missing
    /// field, which is reported).</summary>
    public int Name<T>(int index, string field)
        where T : struct, Enum
    {
        var text = Text(index, string.Empty);
        var value = text.EnumParse<T>();
        if (value < 0)
        {
            Report(field, $"no {typeof(T).Name} is named '{text}'");
        }

        return value;
    }

    public void Report(string field, string message) => _context?.Report(field, message);

    private T Read<T>(int index, string field, T missing, LevelTokens.Parser<T> parse, string complaint)
    {
        if (index >= _fields.Length)
        {
            return missing;
        }

        if (parse(_fields[index], out var value))
        {
            return value;
        }

        Report(field, $"'{_fields[index]}' {complaint}");
        return missing;
    }
}
