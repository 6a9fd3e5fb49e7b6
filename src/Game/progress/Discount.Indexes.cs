namespace Brambleguard.Game;

/// <summary>Random orders of indexes, seeded from the local clock.</summary>
public sealed partial class Discount
{
    /// <summary><paramref name="count"/> distinct indexes of <paramref name="array"/> whose flag is set, in the
    /// shuffled order, filled from the result's end; entries left over stay -1.</summary>
    public static int[] GetRandomIndexes(bool[] array, int count)
    {
        var result = Enumerable.Repeat(-1, Math.Max(count, 0)).ToArray();
        var free = result.Length;
        foreach (var index in ShuffleIndexes(array.Length))
        {
            if (free == 0)
            {
                break;
            }

            if (array[index])
            {
                result[--free] = index;
            }
        }

        return result;
    }

    /// <summary>The numbers 0 to <paramref name="count"/> − 1 shuffled (Fisher–Yates) by a generator seeded with
    /// the low 16 bits of the local clock's ticks.</summary>
    public static int[] ShuffleIndexes(int count)
    {
        var indexes = Enumerable.Range(0, Math.Max(count, 0)).ToArray();
        var random = new SeededRandom((int)(Services.Clock.LocalTicks & 0xFFFF));
        for (var k = indexes.Length - 1; k > 0; k--)
        {
            var other = random.NextInt(k + 1);
            (indexes[k], indexes[other]) = (indexes[other], indexes[k]);
        }

        return indexes;
    }
}
