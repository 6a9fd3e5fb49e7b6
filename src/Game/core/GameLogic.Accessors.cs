namespace Brambleguard.Game;

/// <summary>The static accessors of the running level. Each answers a fixed default while no controller lives;
/// the level's records answer null until the controller has read its level.</summary>
public sealed partial class GameLogic
{
    /// <summary>The level has ended and was not won; false without a controller.</summary>
    public static bool isLose => isEnd && !live!._win;

    /// <summary>The attempt has taken its life; never on the intro level.</summary>
    public static bool lifeSpent => live is { } c && c._lifeSpent && !isIntroLevel;

    public static BOSS_TYPE bossType => level?.bossType ?? BOSS_TYPE.NONE;

    public static BonusChanses? bonusChanses => level?.bonusChanses;

    public static DescentParameter? descentParameter => level?.descentParameter;

    public static KamikazeParameter? kamikazeParameter => level?.kamikazeParameter;

    public static GoodPilotParameter? goodPilotParameter => level?.goodPilotParameter;

    public static EnemyAppearance[]? enemyAppearances => level?.enemyAppearances;

    /// <summary>The loop schedule, which only a boss level runs.</summary>
    public static EnemyAppearance[]? enemyLoopAppearances =>
        level is { bossType: not BOSS_TYPE.NONE } boss ? boss.enemyLoopAppearances : null;

    public static ShelfPosition[]? shelfPositions => level?.shelfPositions;

    public static ShelfStuff[]? shelfStuffs => level?.shelfStuffs;

    public static FrogParameter? frogParameter => level?.frogParameter;

    /// <summary>The carrot deaths at which the level is lost; 0 when it has no carrot goal.</summary>
    public static int carrotKillCount => level?.carrotKillCount ?? 0;

    /// <summary>The attempt's points so far; 0 without a controller.</summary>
    internal static int levelPoints => live?._levelPoints ?? 0;

    /// <summary>Box points collected so far.</summary>
    public static float currentBoxPoints => live?._boxPoints ?? 0f;

    /// <summary>The level's box-points goal.</summary>
    public static float boxPoints => level?.boxPoints ?? 0f;

    /// <summary>The Grumbar walker's speed: the level's when above 0, else <see cref="CONST.GRUMBAR_MOVE_SPEED"/>.</summary>
    public static float grumbarSpeed => level is { bossSpeed: > 0f } fast ? fast.bossSpeed : CONST.GRUMBAR_MOVE_SPEED;

    /// <summary>The boss health: the level's when above 0, else the kind's default.</summary>
    public static float GetBossHealth(BOSS_TYPE bossType) =>
        level is { bossHealth: > 0f } strong ? strong.bossHealth : CONST.BOSS_HEALTH(bossType);

    /// <summary>The running level, or null without a controller or before its level start.</summary>
    private static GameLevel? level => live?.curentLevel;
}
