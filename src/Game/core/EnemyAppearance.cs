namespace Brambleguard.Game;

/// <summary>One entry of a wave schedule: the kind released, the seconds until the next entry, the boss health
/// fraction below which the next entry comes early (0: none), whether the next entry waits for the field to
/// clear, and the speed factor handed to the unit.</summary>
public sealed class EnemyAppearance
{
    public ENEMY_TYPE enemyType = ENEMY_TYPE.UNKNOWN;
    public float deltaTime;
    public float bossHealth;
    public bool waitForDeath;
    public float speedScale = 1f;

    public EnemyAppearance()
    {
    }

    public EnemyAppearance(ENEMY_TYPE enemyType, float deltaTime)
    {
        this.enemyType = enemyType;
        this.deltaTime = deltaTime;
    }

    public EnemyAppearance(ENEMY_TYPE enemyType, float deltaTime, float bossHealth, bool waitForDeath, float speedScale)
    {
        this.enemyType = enemyType;
        this.deltaTime = deltaTime;
        this.bossHealth = bossHealth;
        this.waitForDeath = waitForDeath;
        this.speedScale = speedScale;
    }

    public EnemyAppearance(string line)
        : this(new LevelLine(line, null))
    {
    }

    /// <summary>`waitForDeath` is true only for the exact text "True".</summary>
    internal EnemyAppearance(LevelLine line)
        : this((ENEMY_TYPE)line.Name<ENEMY_TYPE>(0, nameof(enemyType)), line.Decimal(1, nameof(deltaTime), 0f),
            line.Decimal(2, nameof(bossHealth), 0f), line.Text(3, string.Empty) == "True",
            line.Decimal(4, nameof(speedScale), 1f))
    {
    }

    public override string ToString() => string.Join(' ',
        enemyType.ToString(), LevelTokens.Write(deltaTime), LevelTokens.Write(bossHealth),
        LevelTokens.Write(waitForDeath), LevelTokens.Write(speedScale));
}
