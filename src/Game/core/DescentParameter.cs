namespace Brambleguard.Game;

/// <summary>The paratroopers of the enemy bombers: how many one `PILOT` and one `VOSTREL` bomber drop (1 to 6)
/// and the chance (0 to 1) that a paratrooper is infantry rather than heavy infantry.</summary>
public sealed class DescentParameter
{
    private const int MinCount = 1;
    private const int MaxCount = 6;

    public int countPilot;
    public int countVostrel;
    public float infantryChansePilot;
    public float infantryChanseVostrel;

    public DescentParameter()
        : this(1, 1f)
    {
    }

    /// <summary>The same count and chance for both bomber kinds.</summary>
    public DescentParameter(int count, float infantryChanse)
        : this(count, infantryChanse, count, infantryChanse)
    {
    }

    public DescentParameter(int countPilot, float infantryChansePilot, int countVostrel, float infantryChanseVostrel)
    {
        this.countPilot = Math.Clamp(countPilot, MinCount, MaxCount);
        this.infantryChansePilot = Math.Clamp(infantryChansePilot, 0f, 1f);
        this.countVostrel = Math.Clamp(countVostrel, MinCount, MaxCount);
        this.infantryChanseVostrel = Math.Clamp(infantryChanseVostrel, 0f, 1f);
    }

    public DescentParameter(string line)
        : this(new LevelLine(line, null))
    {
    }

    internal DescentParameter(LevelLine line)
        : this(line, line.Integer(0, nameof(countPilot), 1), line.Decimal(1, nameof(infantryChansePilot), 1f))
    {
    }

    /// <summary>The bomber kind's own fields default to the pilot's.</summary>
    private DescentParameter(LevelLine line, int countPilot, float infantryChansePilot)
        : this(countPilot, infantryChansePilot, line.Integer(2, nameof(countVostrel), countPilot),
            line.Decimal(3, nameof(infantryChanseVostrel), infantryChansePilot))
    {
    }

    public override string ToString() => string.Join(' ',
        LevelTokens.Write(countPilot), LevelTokens.Write(infantryChansePilot), LevelTokens.Write(countVostrel),
        LevelTokens.Write(infantryChanseVostrel));
}
