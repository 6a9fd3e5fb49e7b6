namespace Brambleguard.Engine.Time;

/// <summary>A uniform random source. <see cref="NextFloat"/> lies in [0, 1) and never returns 1, so
/// floor(k × value) is always a valid index below k.</summary>
public interface IRandomSource
{
    float NextFloat();
}

/// <summary>A reproducible pseudo-random sequence from a seed.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _generator = new(seed);

    public float NextFloat()
    {
        // NextSingle is in [0, 1) already; the guard keeps that promise even if a float rounds up.
        var value = _generator.NextSingle();
        return value < 1f ? value : 0.99999994f;
    }

    /// <summary>An integer in [0, <paramref name="maxExclusive"/>), for sequences that need whole numbers.</summary>
    public int NextInt(int maxExclusive) => _generator.Next(maxExclusive);
}

/// <summary>Ranges built on a uniform source.</summary>
public static class RandomSourceExtensions
{
    /// <summary>A float in [min, max).</summary>
    public static float Range(this IRandomSource random, float min, float max) =>
        min + (random.NextFloat() * (max - min));

    /// <summary>An integer in [min, maxExclusive); min itself when the range is empty.</summary>
    public static int Range(this IRandomSource random, int min, int maxExclusive) =>
        maxExclusive <= min ? min : Math.Min(maxExclusive - 1, min + (int)(random.NextFloat() * (maxExclusive - min)));
}

/// <summary>Answers values from a fixed list in turn, for tests that script every draw.</summary>
public sealed class ScriptedRandom(params float[] values) : IRandomSource
{
    private int _next;

    public float NextFloat()
    {
        if (values.Length == 0)
        {
            return 0f;
        }

        var value = values[_next % values.Length];
        _next++;
        return value;
    }
}
