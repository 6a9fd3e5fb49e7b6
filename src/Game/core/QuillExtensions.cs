using System.Globalization;

namespace Brambleguard.Game;

/// <summary>Number formatting for keys and file names.</summary>
public static class QuillExtensions
{
    /// <summary>The decimal digits of the value's magnitude, padded on the left with "0" to the length of
    /// <paramref name="format"/> (only its length counts), with "-" in front of a negative value: 5 with "00"
    /// gives "05", -5 gives "-05", 123 with "0" gives "123".</summary>
    public static string ToStringMy(this int value, string format)
    {
        var digits = Math.Abs((long)value).ToString(CultureInfo.InvariantCulture).PadLeft(format.Length, '0');
        return value < 0 ? "-" + digits : digits;
    }
}
