namespace Brambleguard.Game;

/// <summary>The friendly bombers of a level: the range of seconds between two of each kind; a kind whose
/// maximum is 0 or less does not come.</summary>
public sealed class GoodPilotParameter
{
    public float pilotMinTime;
    public float pilotMaxTime;
    public float vostrelMinTime;
    public float vostrelMaxTime;

    public GoodPilotParameter()
    {
    }

    public GoodPilotParameter(float pilotMinTime, float pilotMaxTime, float vostrelMinTime, float vostrelMaxTime)
    {
        this.pilotMinTime = pilotMinTime;
        this.pilotMaxTime = pilotMaxTime;
        this.vostrelMinTime = vostrelMinTime;
        this.vostrelMaxTime = vostrelMaxTime;
    }

    public GoodPilotParameter(string line)
        : this(new LevelLine(line, null))
    {
    }

    internal GoodPilotParameter(LevelLine line)
        : this(line.Decimal(0, nameof(pilotMinTime), 0f), line.Decimal(1, nameof(pilotMaxTime), 0f),
            line.Decimal(2, nameof(vostrelMinTime), 0f), line.Decimal(3, nameof(vostrelMaxTime), 0f))
    {
    }

    public override string ToString() => string.Join(' ',
        LevelTokens.Write(pilotMinTime), LevelTokens.Write(pilotMaxTime), LevelTokens.Write(vostrelMinTime),
        LevelTokens.Write(vostrelMaxTime));
}
