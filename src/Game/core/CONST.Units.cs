/*
 * Holds the tuning numbers for enemies, allies, bonuses and status effects, with no methods of its
 * own; other code reads them and applies them. Health here is on the same scale as the plant
 * damage values, so a change on either side shifts how many hits a kill takes. The tables at the
 * end are looked up by position: the parachute tables by box id, the speed factors by difficulty +
 * 2, so entries must not be reordered or removed. The single constants are compiled into their
 * users, while the tables are created once at class initialization.
 */
using System.Collections.Immutable;

namespace Brambleguard.Game;

/// <summary>Enemies, allies, bonuses and effects: health, speed, damage, timings and the difficulty speed
/// factors.</summary>
public static partial class CONST
{
    // Frog, bonuses, parachutes and the air-drop bomb.
    public const int FROG_VISIBLE_COUNT = 5;
    public const int FROG_CHEW_COUNT = 1;
    public const float FROG_SPEED = 15.0f;
    public const float FROG_RADIUS = 2.0f;
    /// <summary>
    /// The FROGGY case of BOSS_HEALTH carries its own literal 110, so a change here does not reach
    /// it.
    /// </summary>
    public const float FROG_HEALTH = 110.0f;
    /// <summary>
    /// BONUS_FLASH_TIMES holds fractions of a bonus's life, so the blink stretches with this value:
    /// at 7 the fading starts at 0.51 × 7 = 3.57, and the last full flash comes at 0.956 × 7 =
    /// 6.69.
    /// </summary>
    public const float BONUS_VISIBLE_TIME = 7.0f;
    public const float BONUS_FROG_START_SPEED = 6.0f;
    public const float PARACHUTE_SPEED = 1.8f;
    /// <summary>
    /// Enough to take out a walker of 10 health in one blast at full damage, while BRISKO_HEALTH
    /// (13) would be left with 0.9.
    /// </summary>
    public const float AEROBOMB_DAMAGE = 12.1f;
    public const float AEROBOMB_DAMAGE_RADIUS = 3.0f;

    // Slow, freeze and poison.
    public const float EFFECT_SLOWDOWN_TIME = 6.0f;
    /// <summary>
    /// Shorter than EFFECT_SLOWDOWN_TIME and independent of it; freeze and poison have the same
    /// pair of durations.
    /// </summary>
    public const float EFFECT_SLOWDOWN_AMMO_TIME = 4.0f;
    /// <summary>
    /// A factor, so smaller means slower: 0.5 turns the infantry speed of 0.4 into 0.2.
    /// </summary>
    public const float EFFECT_SLOWDOWN_COEF = 0.5f;
    public const float EFFECT_FREEZE_TIME = 8.0f;
    public const float EFFECT_FREEZE_AMMO_TIME = 3.0f;
    public const float EFFECT_POISON_TIME = 10.0f;
    public const float EFFECT_POISON_DAMAGE = 0.51f;
    public const float EFFECT_POISON_AMMO_TIME = 3.0f;

    // Values shared by enemy kinds.
    public const float FLY_ENEMY_MOVE_SPEED = 0.5f;
    /// <summary>
    /// Lies between the two sunflower damages, so a hit of 0.41 leaves 0.09 health while an
    /// upgraded hit of 0.61 kills.
    /// </summary>
    public const float FLY_ENEMY_HEALTH = 0.5f;
    public const int FLY_ENEMY_DAMAGE = 1;
    public const float FLY_ENEMY_RADIUS = 0.5f;
    public const float WALK_ENEMY_MOVE_SPEED = 0.5f;
    public const float WALK_ENEMY_HEALTH = 1.0f;
    public const float WALK_ENEMY_DAMAGE = 0.25f;
    public const float TARGET_ENEMY_LIFE_TIME = 15.0f;
    public const float TARGET_ENEMY_RESPAWN_TIME = 1.0f;
    /// <summary>
    /// Lower end of a range whose upper end is the next constant; it must not exceed it.
    /// </summary>
    public const int TARGET_ENEMY_MIN_COUNT = 1;
    public const int TARGET_ENEMY_MAX_COUNT = 5;
    public const float JUMP_ENEMY_SPEED_DISPERSION = 0.15f;
    public const float DESCENT_FALL_SPEED = 0.5f;
    public const int DESCENT_COUNT_MIN = 1;
    public const int DESCENT_COUNT_MAX = 6;
    public const float FLY_SPEED_DISPERSION = 0.2f;
    public const float PARACHUTE_ENEMY_SPEED = 0.5f;

    // Walkers.
    public const float INFANTRY_MOVE_SPEED = 0.4f;
    /// <summary>
    /// Falls to 7 sunflower hits of 0.41 (six give only 2.46), or to 5 upgraded hits of 0.61 (four
    /// give 2.44). Small changes here can therefore add or remove a whole hit.
    /// </summary>
    public const float INFANTRY_HEALTH = 2.5f;
    public const int INFANTRY_DAMAGE = 1;
    public const float HEAVY_INFANTRY_MOVE_SPEED = 0.5f;
    public const float HEAVY_INFANTRY_HEALTH = 3.5f;
    public const int HEAVY_INFANTRY_DAMAGE = 1;
    public const float KAMIKAZE_MOVE_SPEED = 0.7f;
    public const float KAMIKAZE_HEALTH = 4.5f;
    public const int KAMIKAZE_DAMAGE = 1;
    public const float GRAVEDIGGER_MOVE_SPEED = 0.6f;
    public const float GRAVEDIGGER_HEALTH = 7.0f;
    public const int GRAVEDIGGER_DAMAGE = 1;
    public const float SENIOR_GRAVEDIGGER_MOVE_SPEED = 0.5f;
    public const float SENIOR_GRAVEDIGGER_HEALTH = 7.5f;
    public const int SENIOR_GRAVEDIGGER_DAMAGE = 1;
    public const float PLATE_HEALTH = 8.0f;
    public const float PYROTECHNIST_MOVE_SPEED = 0.6f;
    public const float PYROTECHNIST_HEALTH = 10.0f;
    public const int PYROTECHNIST_DAMAGE = 1;
    /// <summary>
    /// MIN and MAX bound a range and must stay in that order; PYROTECHNIST_WICK_TIME is a separate
    /// single duration. The kamikaze wick values follow the same pattern.
    /// </summary>
    public const float PYROTECHNIST_WICK_TIME_MIN = 10.0f;
    public const float PYROTECHNIST_WICK_TIME_MAX = 18.0f;
    public const float PYROTECHNIST_WICK_TIME = 2.0f;
    public const float PYROTECHNIST_ROCKET_STAY_TIME = 6.0f;
    public const float PYROTECHNIST_ROCKET_FLY_TIME = 2.0f;
    public const float PYROTECHNIST_ROCKET_HEALTH = 3.0f;
    public const float PYROTECHNIST_ROCKET_DAMAGE = 5.1f;
    public const float PYROTECHNIST_ROCKET_DAMAGE_RADIUS = 1.3f;
    public const float BRISKO_MOVE_SPEED = 0.5f;
    public const float BRISKO_HEALTH = 13.0f;
    public const float BRISKO_HEALTH_SPECIAL = 0.5f;
    public const float KAMIKAZE_WICK_TIME_MIN = 5.0f;
    public const float KAMIKAZE_WICK_TIME_MAX = 20.0f;
    public const float KAMIKAZE_WICK_TIME = 2.5f;
    public const float KAMIKAZE_WICK_TIME_SCALE = 0.75f;
    public const float KAMIKAZE_WICK_RADIUS = 0.4f;
    /// <summary>
    /// Less than KAMIKAZE_HEALTH (4.5) but more than the health of both infantry kinds (2.5 and
    /// 3.5).
    /// </summary>
    public const float KAMIKAZE_WICK_DAMAGE = 4.1f;
    public const float KAMIKAZE_WICK_DAMAGE_RADIUS = 2.0f;

    // Bombers, birds and gorillas.
    public const float PILOT_MOVE_SPEED = 0.7f;
    /// <summary>
    /// Twice PILOT_MOVE_SPEED, but written as its own number, so both need changing to keep the
    /// ratio.
    /// </summary>
    public const float GOOD_PILOT_MOVE_SPEED = 1.4f;
    /// <summary>
    /// One pumpkin hit of 4.01 leaves 0.99, while the upgraded 6.01 kills outright.
    /// </summary>
    public const float PILOT_HEALTH = 5.0f;
    public const float VOSTREL_MOVE_SPEED = 0.7f;
    public const float GOOD_VOSTREL_MOVE_SPEED = 1.2f;
    public const float VOSTREL_HEALTH = 8.0f;
    public const float VOSTREL_DAMAGE = 5.1f;
    public const float VOSTREL_DAMAGE_RADIUS = 1.3f;
    public const float PILOT_AMMO_RADIUS = 0.25f;
    public const float PILOT_AMMO_DAMAGE = 3.0f;
    public const float PILOT_AMMO_DAMAGE_RADIUS = 1.3f;
    /// <summary>
    /// The dropped ammunition has its own damage and a wider radius (1.8) than
    /// VOSTREL_DAMAGE_RADIUS (1.3), so the two blasts are balanced separately.
    /// </summary>
    public const float VOSTREL_AMMO_DAMAGE = 5.0f;
    public const float VOSTREL_AMMO_DAMAGE_RADIUS = 1.8f;
    public const float BIRD_ATTACK_SPEED = 2.0f;
    public const float INTELLIGENT_SPEED = 1.4f;
    public const float INTELLIGENT_HEALTH = 3.0f;
    public const float ELUSIVE_SPEED = 1.2f;
    public const float ELUSIVE_HEALTH = 6.0f;
    public const float STURDLY_FELLOW_SPEED = 0.6f;
    public const float STURDLY_FELLOW_HEALTH = 10.0f;
    /// <summary>
    /// A probability, so it has to stay between 0 and 1.
    /// </summary>
    public const float STURDLY_FELLOW_CHANSE = 0.5f;
    public const int STURDLY_FELLOW_SPECIAL_LOOP = 3;
    public const float STURDLY_FELLOW_DAMAGE = 5.1f;
    public const float STURDLY_FELLOW_DAMAGE_RADIUS = 1.0f;
    public const int GORILLA_MOVE_COUNT = 4;
    public const int GORILLA_BIG_MOVE_COUNT = 3;
    public const float GORILLA_HEALTH = 9.0f;
    public const float GORILLA_BIG_HEALTH = 10.0f;
    public const int GORILLA_SPECIAL_LOOP_COUNT = 5;

    // Allies.
    public const float CARROT_MOVE_SPEED = 1.5f;
    public const float CARROT_HEALTH = 7.0f;
    public const float CARROT_DAMAGE_RADIUS = 1.3f;
    public const float CARROT_DAMAGE = 5.1f;
    public const float CARROT_BOMBER_MOVE_SPEED = 1.75f;
    /// <summary>
    /// One and a half times CARROT_HEALTH, not computed from it.
    /// </summary>
    public const float CARROT_BOMBER_HEALTH = 10.5f;

    /// <summary>Time points (fraction of a bonus's life) of a bonus's blink curve.</summary>
    public static readonly ImmutableArray<float> BONUS_FLASH_TIMES =
        [0.0f, 0.51f, 0.595f, 0.68f, 0.765f, 0.85f, 0.903f, 0.956f, 1.0f];

    /// <summary>Visibility at <see cref="BONUS_FLASH_TIMES"/>, interpolated linearly.</summary>
    public static readonly ImmutableArray<float> BONUS_FLASH_VALUES = [1.0f, 1.0f, 0.4f, 1.0f, 0.3f, 1.0f, 0.2f, 1.0f, 0.0f];

    /// <summary>Multiplier of the health bonus chance while the sacks hold less than 3 health.</summary>
    public static readonly float FERTILIZER_EXTRA_MUL = 2.0f;

    /// <summary>Tap radius of an air drop.</summary>
    public static readonly float AERO_BONUS_TAP_RADIUS = 0.6f;

    // Parachuted plant boxes by id: 0 pepper, 1 cucumber, 2 tomato, 3 sunflower, 4 peas, 5 corn.
    public static readonly ImmutableArray<float> PARASHUTE_ENEMY_HEALTH = [0.5f, 0.5f, 3.0f, 1.0f, 0.5f, 6.0f];
    /// <summary>
    /// Same id order and length as the health table above; a new box id needs an entry in each of
    /// these tables and in PARASHUTE_BOX_POINTS.
    /// </summary>
    public static readonly ImmutableArray<float> PARASHUTE_ENEMY_POINTS = [5.0f, 5.0f, 5.0f, 5.0f, 5.0f, 5.0f];
    /// <summary>
    /// Lowest for the sunflower box (2.5 at id 3), then the tomato box (5 at id 2); the other four
    /// share 10.
    /// </summary>
    public static readonly ImmutableArray<float> PARASHUTE_ENEMY_PENALTY = [10.0f, 10.0f, 5.0f, 2.5f, 10.0f, 10.0f];

    // Speed factors by difficulty + 2: walkers; birds, bombers and air drops; gorillas.
    public static readonly ImmutableArray<float> JUMP_SPEED_MUL = [0.7f, 0.85f, 1.0f, 1.1f, 1.2f];
    /// <summary>
    /// Difficulty 0 reads index 2, the neutral 1.0, and MAX_COMPLEXITY (2) reads index 4, which
    /// lifts ELUSIVE_SPEED from 1.2 to 1.32. Indexes 0 and 1 belong to difficulties -2 and -1,
    /// below MIN_COMPLEXITY.
    /// </summary>
    public static readonly ImmutableArray<float> FLY_SPEED_MUL = [0.8f, 0.9f, 1.0f, 1.05f, 1.1f];
    /// <summary>
    /// Difficulties -2 and -1 share 0.9, so gorillas slow down less than walkers, which drop to
    /// 0.7.
    /// </summary>
    public static readonly ImmutableArray<float> OTHER_SPEED_MUL = [0.9f, 0.9f, 1.0f, 1.05f, 1.1f];
}
