/*
 * Carries three level settings as one space-separated line: the constructors read it by field
 * position through LevelLine, and ToString writes it back.
 */
namespace Brambleguard.Game;

/// <summary>The kamikaze walkers of a level: their speed and the range of their wick times in seconds.</summary>
public sealed class KamikazeParameter
{
    private const float DefaultMoveSpeed = 0.7f;
    private const float DefaultWickTimeMin = 5f;
    private const float DefaultWickTimeMax = 20f;

    public float moveSpeed = DefaultMoveSpeed;
    public float wickTimeMin = DefaultWickTimeMin;
    public float wickTimeMax = DefaultWickTimeMax;

    public KamikazeParameter()
    {
    }

    public KamikazeParameter(float moveSpeed, float wickTimeMin, float wickTimeMax)
    {
        this.moveSpeed = moveSpeed;
        this.wickTimeMin = wickTimeMin;
        this.wickTimeMax = wickTimeMax;
    }

    /// <summary>
    /// The null context means an unreadable field falls back to its default with no problem
    /// reported.
    /// </summary>
    public KamikazeParameter(string line)
        : this(new LevelLine(line, null))
    {
    }

    /// <summary>
    /// "0.9  15", with two spaces, has an empty second field, so it gives 0.9, 5 and 15.
    /// </summary>
    internal KamikazeParameter(LevelLine line)
        : this(line.Decimal(0, nameof(moveSpeed), DefaultMoveSpeed),
            line.Decimal(1, nameof(wickTimeMin), DefaultWickTimeMin),
            line.Decimal(2, nameof(wickTimeMax), DefaultWickTimeMax))
    {
    }

    /// <summary>
    /// The order must match indexes 0 to 2 read above.
    /// </summary>
    public override string ToString() => string.Join(' ',
        LevelTokens.Write(moveSpeed), LevelTokens.Write(wickTimeMin), LevelTokens.Write(wickTimeMax));
}
