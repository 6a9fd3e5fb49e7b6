using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// The game's named tuning values: fixed constants, tables built when the class is first used, and the boss
/// rules. The cell geometry and the steepest aiming angle depend on the screen; the one-time application
/// set-up writes them before any battle runs and nothing writes them afterwards.
/// </summary>
public static partial class CONST
{
    // Level structure.
    public const int LEVEL_COUNT = 30;
    public const int LOCATION_COUNT = 3;
    public const float LEVEL_STUFF_SCALE = 3.2f;
    public const int PLANT_COUNT = 3;

    // Presentation switches and timings.
    public const float CHANGE_PLANT_ARROW_TIME = 0.3f;
    public const float OPEN_LEVEL_ANIM_TIME = 2.75f;
    public const float WIN_STAR_TIME = 0.6f;
    public const float AUDIO_FADE_TIME = 2.0f;
    public const bool UNIQUE_WIN = false;
    public const bool SHOW_ENEMY_LIFE = false;
    public const bool TOMATO_AMMO_SHELF_COLLIDE = false;
    public const float SPEC_FLASH_TIME = 4.0f;
    public const float SPEC_FLASH_PERIOD = 12.0f;

    /// <summary>Width and height of one grid cell in world units; written by the start-up.</summary>
    public static Vector2 CELL_SIZE = Vector2.Zero;

    /// <summary>(cell width + cell height) / 2; written by the start-up.</summary>
    public static float CELL_RADIUS;

    /// <summary><see cref="CELL_RADIUS"/> / 0.8: the scale of units and effects; written by the start-up.</summary>
    public static float CHARACTER_SIZE_MULTIPLIER;

    /// <summary>Gravity of lobbed shots and falls.</summary>
    public static readonly Vector3 GRAVITY = new(0f, -9.81f, 0f);

    /// <summary>Steepest aiming angle in degrees; the start-up adjusts it to the screen.</summary>
    public static float MAX_ANGLE = 80f;
}
