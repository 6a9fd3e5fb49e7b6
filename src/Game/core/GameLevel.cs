namespace Brambleguard.Game;

/// <summary>
/// One level as its level text describes it: the three plants, the platforms and decorations, the wave and loop
/// schedules, the boss, the parachute drops and the parameters of kamikazes, paratroopers, friendly bombers, the
/// frog and the carrot runners. A level start reads a fresh one and changes it afterwards only by normalizing
/// its bonus chances.
/// </summary>
public sealed partial class GameLevel
{
    /// <summary>Plant slots of a level.</summary>
    private const int PlantSlots = 3;

    public PLANT_TYPE[] plants = null!;
    public BonusChanses bonusChanses = null!;
    public EnemyAppearance[] enemyAppearances = null!;
    public EnemyAppearance[] enemyLoopAppearances = null!;
    public ShelfPosition[] shelfPositions = null!;
    public ShelfStuff[] shelfStuffs = null!;
    public KamikazeParameter kamikazeParameter = null!;
    public GoodPilotParameter goodPilotParameter = null!;

    /// <summary>The carrot runner deaths at which the level is lost; 0: no carrot goal.</summary>
    public int carrotKillCount;

    public DescentParameter descentParameter = null!;
    public BOSS_TYPE bossType;

    /// <summary>0: no fog; 1 or 2: the fog layer slides in to that stored position.</summary>
    public int fog;

    public FrogParameter frogParameter = null!;

    /// <summary>The box-points goal; 0 or less: none.</summary>
    public float boxPoints;

    /// <summary>The boss health; 0 or less: the boss kind's default.</summary>
    public float bossHealth;

    /// <summary>The speed of the Grumbar walker; 0 or less: 0.1.</summary>
    public float bossSpeed;

    public GameLevel()
    {
        Clear();
    }

    /// <summary>Puts every field to its cleared value, with fresh records and arrays.</summary>
    public void Clear()
    {
        plants = new PLANT_TYPE[PlantSlots];
        bonusChanses = new BonusChanses();
        enemyAppearances = [];
        enemyLoopAppearances = [];
        shelfPositions = [];
        shelfStuffs = [];
        kamikazeParameter = new KamikazeParameter();
        goodPilotParameter = new GoodPilotParameter();
        carrotKillCount = 0;
        descentParameter = new DescentParameter();
        bossType = BOSS_TYPE.NONE;
        fog = 0;
        frogParameter = new FrogParameter();
        boxPoints = 0f;
        bossHealth = 0f;
        bossSpeed = 0f;
    }
}
