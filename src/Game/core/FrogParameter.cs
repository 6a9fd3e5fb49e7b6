namespace Brambleguard.Game;

/// <summary>The frog ally of a level: the range of seconds between frogs and the most frogs alive at once.</summary>
public sealed class FrogParameter
{
    public float frogMinTime;
    public float frogMaxTime;
    public int frogCount;

    public FrogParameter()
    {
    }

    public FrogParameter(float frogMinTime, float frogMaxTime, int frogCount)
    {
        this.frogMinTime = frogMinTime;
        this.frogMaxTime = frogMaxTime;
        this.frogCount = frogCount;
    }

    public FrogParameter(string line)
        : this(new LevelLine(line, null))
    {
    }

    internal FrogParameter(LevelLine line)
        : this(line.Decimal(0, nameof(frogMinTime), 0f), line.Decimal(1, nameof(frogMaxTime), 0f),
            line.Integer(2, nameof(frogCount), 0))
    {
    }

    public override string ToString() => string.Join(' ',
        LevelTokens.Write(frogMinTime), LevelTokens.Write(frogMaxTime), LevelTokens.Write(frogCount));
}
