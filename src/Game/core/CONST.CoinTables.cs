using System.Collections.Immutable;

namespace Brambleguard.Game;

/// <summary>Coins of a won level by combined level number (location × 30 + level): for the level and per sack
/// health point, on the first win and on later wins ("ANOTHER").</summary>
public static partial class CONST
{
    public static readonly ImmutableArray<int> COINS_FERTILIZER = Banded(10, 15, 20, 25, 30, 35);

    public static readonly ImmutableArray<int> COINS_FERTILIZER_ANOTHER = Banded(2, 3, 4, 5, 6, 7);

    public static readonly ImmutableArray<int> COINS_LEVEL = Banded(360, 330, 300, 350, 375, 400);

    public static readonly ImmutableArray<int> COINS_LEVEL_ANOTHER = WithFirstLevels(
        Banded(0, 0, 15, 18, 19, 20),
        [5, 5, 6, 6, 7, 7, 8, 8, 10, 10, 12, 12, 14, 12, 12, 14, 14, 14, 14, 14]);

    /// <summary>Level count of all four locations, the length of every coin table.</summary>
    private const int CoinTableLength = 120;

    /// <summary>A 120-entry table that is constant over the bands 0–9, 10–19, 20–29, 30–59, 60–89 and
    /// 90–119.</summary>
    private static ImmutableArray<int> Banded(int first, int second, int third, int fourth, int fifth, int sixth)
    {
        var table = new int[CoinTableLength];
        for (var n = 0; n < table.Length; n++)
        {
            table[n] = n switch
            {
                < 10 => first,
                < 20 => second,
                < 30 => third,
                < 60 => fourth,
                < 90 => fifth,
                _ => sixth,
            };
        }

        return [.. table];
    }

    private static ImmutableArray<int> WithFirstLevels(ImmutableArray<int> table, int[] firstLevels) =>
        [.. firstLevels, .. table.Skip(firstLevels.Length)];
}
