namespace Brambleguard.Game;

/// <summary>The parachute drops of a level: the weights of the air-drop bomb and of each bonus kind, the time
/// between drops and the drop limits.</summary>
public sealed class BonusChanses
{
    public float aerobomb;
    public float reload;
    public float health;
    public float froze;
    public float slow;
    public float coinSilver;
    public float coinGold;
    public float minTime;
    public float maxTime;
    public int totalCount;
    public int coinSilverCount;
    public int coinGoldCount;
    public float poision;
    public float earthquake;

    public BonusChanses()
    {
    }

    public BonusChanses(float aerobomb, float reload, float health, float froze, float slow, float coinSilver,
        float coinGold, float minTime, float maxTime, int totalCount, int coinSilverCount, int coinGoldCount,
        float poision, float earthquake)
    {
        this.aerobomb = aerobomb;
        this.reload = reload;
        this.health = health;
        this.froze = froze;
        this.slow = slow;
        this.coinSilver = coinSilver;
        this.coinGold = coinGold;
        this.minTime = minTime;
        this.maxTime = maxTime;
        this.totalCount = totalCount;
        this.coinSilverCount = coinSilverCount;
        this.coinGoldCount = coinGoldCount;
        this.poision = poision;
        this.earthquake = earthquake;
    }

    public BonusChanses(BonusChanses other)
        : this(other.aerobomb, other.reload, other.health, other.froze, other.slow, other.coinSilver, other.coinGold,
            other.minTime, other.maxTime, other.totalCount, other.coinSilverCount, other.coinGoldCount, other.poision,
            other.earthquake)
    {
    }

    public BonusChanses(string line)
        : this(new LevelLine(line, null))
    {
    }

    internal BonusChanses(LevelLine line)
        : this(line.Decimal(0, nameof(aerobomb), 0f), line.Decimal(1, nameof(reload), 0f),
            line.Decimal(2, nameof(health), 0f), line.Decimal(3, nameof(froze), 0f), line.Decimal(4, nameof(slow), 0f),
            line.Decimal(5, nameof(coinSilver), 0f), line.Decimal(6, nameof(coinGold), 0f),
            line.Decimal(7, nameof(minTime), 0f), line.Decimal(8, nameof(maxTime), 0f),
            line.Integer(9, nameof(totalCount), 0), line.Integer(10, nameof(coinSilverCount), 0),
            line.Integer(11, nameof(coinGoldCount), 0), line.Decimal(12, nameof(poision), 0f),
            line.Decimal(13, nameof(earthquake), 0f))
    {
    }

    /// <summary>The sum of all nine weights.</summary>
    public float total => BonusWeightSum() + aerobomb;

    /// <summary>A weight by bonus kind: 0 to 7 in the order of `BONUS_TYPE`, -1 the air-drop bomb. Any other
    /// index reads 0 and writes nothing.</summary>
    public float this[int index]
    {
        get => index switch
        {
            -1 => aerobomb,
            0 => reload,
            1 => health,
            2 => froze,
            3 => slow,
            4 => coinSilver,
            5 => coinGold,
            6 => poision,
            7 => earthquake,
            _ => 0f,
        };
        set
        {
            switch (index)
            {
                case -1: aerobomb = value; break;
                case 0: reload = value; break;
                case 1: health = value; break;
                case 2: froze = value; break;
                case 3: slow = value; break;
                case 4: coinSilver = value; break;
                case 5: coinGold = value; break;
                case 6: poision = value; break;
                case 7: earthquake = value; break;
            }
        }
    }

    /// <summary>Turns the weights into chances: `aerobomb` becomes the chance that a drop is the bomb, and the
    /// eight bonus weights are scaled to sum to 1 (all 0 when they sum to 0 or less). Times and limits stay.</summary>
    public void Normalize()
    {
        var s = BonusWeightSum();
        var withBomb = s + aerobomb;
        aerobomb = withBomb > 0f ? aerobomb / withBomb : 0f;
        for (var kind = 0; kind < (int)BONUS_TYPE.TOTAL; kind++)
        {
            this[kind] = s > 0f ? this[kind] / s : 0f;
        }
    }

    public override string ToString() => string.Join(' ',
        LevelTokens.Write(aerobomb), LevelTokens.Write(reload), LevelTokens.Write(health), LevelTokens.Write(froze),
        LevelTokens.Write(slow), LevelTokens.Write(coinSilver), LevelTokens.Write(coinGold),
        LevelTokens.Write(minTime), LevelTokens.Write(maxTime), LevelTokens.Write(totalCount),
        LevelTokens.Write(coinSilverCount), LevelTokens.Write(coinGoldCount), LevelTokens.Write(poision),
        LevelTokens.Write(earthquake));

    /// <summary>The eight bonus weights summed from 0, in the order of `BONUS_TYPE`.</summary>
    private float BonusWeightSum()
    {
        var s = 0f;
        s += reload;
        s += health;
        s += froze;
        s += slow;
        s += coinSilver;
        s += coinGold;
        s += poision;
        s += earthquake;
        return s;
    }
}
