namespace Brambleguard.Game;

/// <summary>Text helpers of the level reader.</summary>
public static class StringExt
{
    /// <summary>The value 0 to 99 of <typeparamref name="T"/> whose name equals <paramref name="value"/> exactly,
    /// case included; -1 when none does. Negative values and values above 99 are never found.</summary>
    public static int EnumParse<T>(this string value)
        where T : struct, Enum
    {
        var names = EnumNames<T>.ByValue;
        for (var v = 0; v < names.Length; v++)
        {
            if (names[v] is { } name && string.Equals(name, value, StringComparison.Ordinal))
            {
                return v;
            }
        }

        return -1;
    }

    /// <summary>The names of the values 0 to 99 of one enum type, looked up once per type.</summary>
    private static class EnumNames<T>
        where T : struct, Enum
    {
        public static readonly string?[] ByValue = Build();

        private static string?[] Build()
        {
            var names = new string?[100];
            for (var v = 0; v < names.Length; v++)
            {
                names[v] = Enum.GetName(typeof(T), Enum.ToObject(typeof(T), v));
            }

            return names;
        }
    }
}
