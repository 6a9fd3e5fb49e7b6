/*
 * Supplies the fixed numbers behind seven plants and the area attacks; there are no methods, so
 * callers read values and do the arithmetic themselves. Single values are compile-time constants,
 * copied into the code that uses them, so an assembly that reads them must be rebuilt after a
 * change. The gadget tables are built once when the class initializes and cannot be altered
 * afterwards. Each has three entries for levels 1 to 3, so level n sits at index n - 1, and a
 * plant at gadget level 0 has no entry and must not be looked up.
 */
using System.Collections.Immutable;

namespace Brambleguard.Game;

/// <summary>Plant ballistics, damage and reloads, and what gadget levels 1 to 3 add to each plant.</summary>
public static partial class CONST
{
    // Sunflower.
    public const int SUNFLOWER_CHARGE_COUNT = 4;
    public const int SUNFLOWER_AMMO_PER_SHOOT = 5;
    public const int SUNFLOWER_AMMO_COUNT = 3;
    public const float SUNFLOWER_AMMO_MAX_SPEED = 20.0f;
    public const float SUNFLOWER_DISPERSION = 2.0f;
    public const float SUNFLOWER_PERIOD = 0.13f;
    public const float SUNFLOWER_DAMAGE = 0.41f;
    public const float SUNFLOWER_DAMAGE_2 = 0.61f;
    /// <summary>
    /// A factor of 1.0 leaves damage unchanged, unlike the 0.75 of PEAS_SECOND_DAMAGE_MUL.
    /// </summary>
    public const float SUNFLOWER_SECOND_DAMAGE_MUL = 1.0f;
    public const int SUNFLOWER_SHOT_AMMO_POINTS = 15;
    public const float SUNFLOWER_ADD_DAMAGE = 0.21f;
    /// <summary>
    /// Savings come off the charge count, so their sum has to stay below it. Taken with the 1 step
    /// of gadget level 2, 4 - 2 - 1 leaves a single reload step, so there is no room to raise
    /// either saving.
    /// </summary>
    public const int SUNFLOWER_SAVING_CHARGE_COUNT = 2;

    // Peas.
    public const int PEAS_CHARGE_COUNT = 4;
    public const int PEAS_AMMO_PER_SHOOT = 5;
    public const int PEAS_AMMO_COUNT = 3;
    public const float PEAS_AMMO_MAX_SPEED = 15.0f;
    public const float PEAS_DISPERSION = 3.5f;
    public const float PEAS_PERIOD = 0.13f;
    public const float PEAS_DAMAGE = 0.61f;
    public const float PEAS_DAMAGE_2 = 0.81f;
    /// <summary>
    /// A factor below 1 weakens the damage it is applied to: 0.61 becomes 0.4575 and 0.81 becomes
    /// 0.6075.
    /// </summary>
    public const float PEAS_SECOND_DAMAGE_MUL = 0.75f;
    public const int PEAS_SHOT_AMMO_POINTS = 20;
    public const float PEAS_ADD_DAMAGE = 0.21f;
    public const int PEAS_SAVING_CHARGE_COUNT = 2;

    // Tomato.
    public const int TOMATO_CHARGE_COUNT = 10;
    public const int TOMATO_AMMO_COUNT = 2;
    public const float TOMATO_AMMO_RADIUS = 0.25f;
    public const float TOMATO_DAMAGE = 2.01f;
    public const float TOMATO_DAMAGE_2 = 3.01f;
    public const float TOMATO_DAMAGE_RADIUS = 1.2f;
    public const float TOMATO_PERIOD = 0.4f;
    public const int TOMATO_SHOT_AMMO_POINTS = 65;
    public const float TOMATO_ADD_DAMAGE = 1.01f;
    /// <summary>
    /// With the 2 steps of gadget level 2 also taken off, 10 - 4 - 2 leaves 4 reload steps.
    /// </summary>
    public const int TOMATO_SAVING_CHARGE_COUNT = 4;

    // Cucumber.
    public const int CUCUMBER_CHARGE_COUNT = 10;
    public const int CUCUMBER_AMMO_COUNT = 2;
    public const float CUCUMBER_AMMO_RADIUS = 0.25f;
    /// <summary>
    /// Lower than TOMATO_DAMAGE (2.01), set against a slightly wider blast radius (1.3 to 1.2) and
    /// the poison factor below.
    /// </summary>
    public const float CUCUMBER_DAMAGE = 1.51f;
    public const float CUCUMBER_DAMAGE_2 = 2.01f;
    public const float CUCUMBER_DAMAGE_RADIUS = 1.3f;
    public const float CUCUMBER_PERIOD = 0.4f;
    public const float CUCUMBER_AMMO_MAX_SPEED = 20.0f;
    /// <summary>
    /// Being above 1, this lengthens the poison duration it multiplies by 35 percent.
    /// </summary>
    public const float CUCUMBER_POISON_TIME_MUL = 1.35f;
    public const int CUCUMBER_SHOT_AMMO_POINTS = 65;
    public const float CUCUMBER_ADD_DAMAGE = 1.01f;
    public const int CUCUMBER_SAVING_CHARGE_COUNT = 4;

    // Pumpkin.
    public const int PUMPKIN_CHARGE_COUNT = 11;
    public const float PUMPKIN_DAMAGE = 4.01f;
    public const float PUMPKIN_DAMAGE_2 = 6.01f;
    public const float PUMPKIN_DAMAGE_RADIUS = 1.4f;
    public const int PUMPKIN_VISIBLE_COUNT = 8;
    public const int PUMPKIN_SUPER_NUMBER = 3;
    /// <summary>
    /// Applied to the radius of 1.4 this gives 2.1, and since area grows with the square, the blast
    /// covers 2.25 times the ground.
    /// </summary>
    public const float PUMPKIN_SUPER_DAMAGE_RADIUS_COEF = 1.5f;
    /// <summary>
    /// Doubles the hit: 4.01 becomes 8.02, and 6.01 becomes 12.02.
    /// </summary>
    public const float PUMPKIN_SUPER_DAMAGE_COEF = 2.0f;
    public const int PUMPKIN_SHOT_AMMO_POINTS = 200;
    public const float PUMPKIN_ADD_DAMAGE = 1.01f;
    public const int PUMPKIN_SAVING_CHARGE_COUNT = 4;

    // Corn.
    public const int CORN_CHARGE_COUNT = 10;
    public const int CORN_AMMO_COUNT = 1;
    public const float CORN_AMMO_MAX_SPEED = 10.0f;
    public const float CORN_PERIOD = 0.3f;
    public const float CORN_AMMO_RADIUS = 0.25f;
    /// <summary>
    /// Slightly above PUMPKIN_DAMAGE (4.01) with the same radius and super factors; the two plants
    /// are tuned separately, so a change to one does not carry over.
    /// </summary>
    public const float CORN_DAMAGE = 4.1f;
    public const float CORN_DAMAGE_2 = 6.1f;
    public const float CORN_DAMAGE_RADIUS = 1.4f;
    public const int CORN_SUPER_NUMBER = 3;
    public const float CORN_SUPER_DAMAGE_RADIUS_COEF = 1.5f;
    public const float CORN_SUPER_DAMAGE_COEF = 2.0f;
    public const int CORN_SHOT_AMMO_POINTS = 200;
    public const float CORN_ADD_DAMAGE = 1.01f;
    public const int CORN_SAVING_CHARGE_COUNT = 4;

    // Pepper.
    public const int PEPPER_CHARGE_COUNT = 11;
    public const int PEPPER_AMMO_COUNT = 2;
    public const float PEPPER_AMMO_RADIUS = 0.25f;
    public const float PEPPER_DAMAGE = 4.01f;
    public const float PEPPER_DAMAGE_2 = 6.01f;
    public const float PEPPER_DAMAGE_RADIUS = 1.2f;
    public const float PEPPER_PERIOD = 0.3f;
    public const int PEPPER_SHOT_AMMO_POINTS = 100;
    public const float PEPPER_ADD_DAMAGE = 1.01f;
    public const int PEPPER_SAVING_CHARGE_COUNT = 4;

    // Earthquake, annihilation bombs, sacks and reload.
    public const float EARTHQUAKE_RADIUS = 0.415f;
    public const float EARTHQUAKE_DAMAGE = 5.0f;
    public const float EARTHQUAKE_DAMAGE_RADIUS = 0.5f;
    public const int EARTHQUAKE_COUNT = 6;
    /// <summary>
    /// Six hits spaced by this period span 5 × 0.2 = 1 second from first to last.
    /// </summary>
    public const float EARTHQUAKE_PERIOD = 0.2f;
    public const float EARTHQUAKE_VELOCITY = 8.0f;
    public const float EARTHQUAKE_DISPERSION = 0.2f;
    public const float EARTHQUAKE_THRESHOLD = 2.0f;
    public const int ANNIHILATION_WAVE_COUNT = 1;
    public const int ANNIHILATION_COUNT = 9;
    public const float ANNIHILATION_PERIOD = 0.5f;
    public const float NO_AMMO_TIME = 0.5f;
    /// <summary>
    /// Health of one sack. Two full sacks hold 6 points, which at the 10 coins of COINS_FERTILIZER
    /// for levels 0 to 9 pay 60 coins on a first win.
    /// </summary>
    public const int FERTILIZER_HEALTH = 3;
    public const float RELOAD_TIME = 10.0f;

    // Damage added by gadget levels 1 to 3.
    public static readonly ImmutableArray<float> SUNFLOWER_SECRET_ADD_DAMAGE = [0.31f, 0.61f, 0.91f];
    public static readonly ImmutableArray<float> PEAS_SECRET_ADD_DAMAGE = [0.31f, 0.61f, 0.91f];
    /// <summary>
    /// Equal steps of 0.75; a tomato hit of 2.01 with the level 3 entry added comes to 4.26.
    /// </summary>
    public static readonly ImmutableArray<float> TOMATO_SECRET_ADD_DAMAGE = [0.75f, 1.5f, 2.25f];
    public static readonly ImmutableArray<float> CUCUMBER_SECRET_ADD_DAMAGE = [0.75f, 1.5f, 2.25f];
    public static readonly ImmutableArray<float> PUMPKIN_SECRET_ADD_DAMAGE = [1.0f, 2.0f, 3.0f];
    public static readonly ImmutableArray<float> CORN_SECRET_ADD_DAMAGE = [1.0f, 2.0f, 3.0f];
    public static readonly ImmutableArray<float> PEPPER_SECRET_ADD_DAMAGE = [1.0f, 2.0f, 3.0f];

    // Reload steps saved by gadget levels 1 to 3.
    public static readonly ImmutableArray<int> SUNFLOWER_SECRET_SAVING_CHARGE_COUNT = [1, 1, 0];
    public static readonly ImmutableArray<int> PEAS_SECRET_SAVING_CHARGE_COUNT = [1, 1, 0];
    /// <summary>
    /// The last entry is 0 because level 3 brings one extra round through TOMATO_SECRET_ADD_AMMO in
    /// place of a saved step; change the two tables together.
    /// </summary>
    public static readonly ImmutableArray<int> TOMATO_SECRET_SAVING_CHARGE_COUNT = [1, 2, 0];
    public static readonly ImmutableArray<int> CUCUMBER_SECRET_SAVING_CHARGE_COUNT = [1, 2, 0];
    /// <summary>
    /// Stays at 2 for level 3, since this plant gains no ammunition there.
    /// </summary>
    public static readonly ImmutableArray<int> PUMPKIN_SECRET_SAVING_CHARGE_COUNT = [1, 2, 2];
    public static readonly ImmutableArray<int> CORN_SECRET_SAVING_CHARGE_COUNT = [1, 2, 2];
    public static readonly ImmutableArray<int> PEPPER_SECRET_SAVING_CHARGE_COUNT = [1, 2, 2];

    // Ammunition added by gadget levels 1 to 3.
    public static readonly ImmutableArray<int> SUNFLOWER_SECRET_ADD_AMMO = [0, 0, 1];
    public static readonly ImmutableArray<int> PEAS_SECRET_ADD_AMMO = [0, 0, 1];
    public static readonly ImmutableArray<int> TOMATO_SECRET_ADD_AMMO = [0, 0, 1];
    public static readonly ImmutableArray<int> CUCUMBER_SECRET_ADD_AMMO = [0, 0, 1];
    /// <summary>
    /// Zeros for all three levels keep the table the same shape as the others, so a lookup by
    /// gadget level works for this plant too and adds nothing.
    /// </summary>
    public static readonly ImmutableArray<int> PUMPKIN_SECRET_ADD_AMMO = [0, 0, 0];
    public static readonly ImmutableArray<int> CORN_SECRET_ADD_AMMO = [0, 0, 0];
    public static readonly ImmutableArray<int> PEPPER_SECRET_ADD_AMMO = [0, 0, 0];
}
