using System.Globalization;

namespace Brambleguard.Game;

/// <summary>The token rules of level texts: numbers always in the invariant culture ("." as decimal point),
/// white space around a number allowed, "/" starting a comment on record lines.</summary>
internal static class LevelTokens
{
    private const NumberStyles IntegerStyle =
        NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;

    private const NumberStyles DecimalStyle = NumberStyles.Float;

    public const string NotInteger = "is not a whole number";
    public const string NotDecimal = "is not a number (decimals use \".\")";
    public const string NotBoolean = "is neither True nor False";

    /// <summary>Reads one token; false when the text is no such value.</summary>
    public delegate bool Parser<T>(string text, out T value);

    public static bool TryInteger(string text, out int value) =>
        int.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out value);

    /// <summary>A finite decimal; "NaN", "Infinity" and values beyond the float range are not numbers here.</summary>
    public static bool TryDecimal(string text, out float value) =>
        float.TryParse(text, DecimalStyle, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>"True" or "False" in any letter case, with white space around it allowed.</summary>
    public static bool TryBoolean(string text, out bool value) => bool.TryParse(text, out value);

    /// <summary>The line without everything from its first "/" on.</summary>
    public static string CutComment(string line)
    {
        var slash = line.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? line : line[..slash];
    }

    /// <summary>An integer as the level writer writes it.</summary>
    public static string Write(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A decimal as the level writer writes it: general notation, up to 7 significant digits.</summary>
    public static string Write(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>A boolean as the level writer writes it: "True" or "False".</summary>
    public static string Write(bool value) => value ? "True" : "False";
}
