using System.Collections.Immutable;

namespace Brambleguard.Game;

/// <summary>Level points for kills, hits and rewards, and the levels and times of the tutorials, hints and
/// temporary-upgrade offers.</summary>
public static partial class CONST
{
    // Points.
    public const int START_VALUE = 18000;
    public const int FERTILIZER_POINTS = 1000;
    public const int BONUS_POINTS = 0;
    public const int BOMB_SHOT_AMMO_POINTS = 75;
    public const int INFANTRY_DEATH_POINTS = 80;
    public const int HEAVY_INFANTRY_DEATH_POINTS = 80;
    public const int KAMIKAZE_DEATH_POINTS = 167;
    public const int GRAVEDIGGER_DEATH_POINTS = 160;
    public const int SENIOR_GRAVEDIGGER_DEATH_POINTS = 210;
    public const int PLATE_DEATH_POINTS = 50;
    public const int PYROTECHNIST_DEATH_POINTS = 268;
    public const int ROCKET_DEATH_POINTS = 50;
    public const int BRISKO_DEATH_POINTS = 387;
    public const int PILOT_DEATH_POINTS = 117;
    public const int VOSTREL_DEATH_POINTS = 170;
    public const int DESCENT_DEATH_POINTS = 80;
    public const int ELUSIVE_DEATH_POINTS = 217;
    public const int INTELLIGENT_DEATH_POINTS = 178;
    public const int STURDLY_FELLOW_DEATH_POINTS = 268;
    public const int GORILLA_DEATH_POINTS = 275;
    public const int BIG_GORILLA_DEATH_POINTS = 358;
    public const int CAPTAIN_DEATH_POINTS = 4000;
    public const int DRACULA_DEATH_POINTS = 5000;
    public const int MORVATCH_DEATH_POINTS = 6000;
    public const int GRUMBAR_CAPTAIN_DEATH_POINTS = 5500;
    public const int KING_DEATH_POINTS = 7000;
    public const int PLANT_DEATH_POINTS = 500;
    public const int CARROT_DEATH_POINTS = 100;
    public const int CARROT_REACH_POINTS = 400;
    public const int INTERACTIVE_POINTS = 50;
    public const int FROG_EAT_POINTS = 0;

    // Tutorials and hints.
    public const float SECOND_TUTORIAL_TIME = 20.0f;
    public const float SECOND_TUTORIAL_HEALTH = 0.05f;
    public const float TOMATO_TUTORIAL_TIME = 12.0f;
    public const int FIRS_AID_LEVEL_NUMBER = 16;
    public const int UNTOUCHABLE_LEVEL_NUMBER = 12;
    public const int UNTOUCHABLE_ENEMY_NUMBER = 32;
    public const int ANNIHILATION_LEVEL_NUMBER = 23;
    public const int ANNIHILATION_ENEMY_NUMBER = 22;
    public const int TUTORIAL_SUNFLOWER_LEVEL_NUMBER = 0;
    public const int TUTORIAL_RELEASE_LEVEL_NUMBER = 1;
    public const int TUTORIAL_TOMATO_LEVEL_NUMBER = 2;
    public const int TUTORIAL_CARROT_LEVEL_NUMBER = 3;
    public const int TUTORIAL_UPGRADE_LEVEL_NUMBER = 4;
    public const int TUTORIAL_PUMPKIN_LEVEL_NUMBER = 6;
    public const int TUTORIAL_BOMBER_LEVEL_NUMBER = 7;
    public const int TUTORIAL_KAMIKAZE_1_LEVEL_NUMBER = 11;
    public const int TUTORIAL_KAMIKAZE_2_LEVEL_NUMBER = 13;
    public const int TUTORIAL_VOSTREL_LEVEL_NUMBER = 19;
    public const int TUTORIAL_PARACHUTE_LEVEL_NUMBER = 18;
    public const int TUTORIAL_BIRD_DAMAGE_LEVEL_NUMBER = 68;
    public const int TUTORIAL_FROG_LEVEL_NUMBER = 65;
    public const int TUTORIAL_PYROTECHNIST_LEVEL_NUMBER = 41;
    public const int TUTORIAL_GOURMET_LEVEL_NUMBER = -4;
    public const int TUTORIAL_SHAKE_LEVEL_NUMBER = 63;
    public const int INTRO_FERTILIZER_COUNT = 2;
    public const int INTRO_ANNIHILATION_BAG_COUNT = 2;
    public const bool INTRO_SKIP_BUTTON = true;
    public const float INTRO_TIME_TO_FADE = 8.0f;
    public const float INTRO_FADE_TIME = 1.0f;

    /// <summary>Multi-kill points by the number of kills of one explosion.</summary>
    public static readonly ImmutableArray<int> KILL_POINTS = [0, 0, 5, 10, 15, 20];

    /// <summary>Points of a parachuted plant box by its id (0 pepper to 5 corn).</summary>
    public static readonly ImmutableArray<int> PARASHUTE_BOX_POINTS = [45, 35, 35, 25, 25, 60];

    /// <summary>Points per sack health point healed by a continue or the first-aid power-up.</summary>
    public static readonly int FIRST_AID_POINTS = 1000;

    /// <summary>Points of the slowdown power-up.</summary>
    public static readonly int SLOWDOWN_POINTS = 100;

    /// <summary>Points per enemy killed by the annihilation bombs.</summary>
    public static readonly int ANNIHILATION_POINTS = 150;

    // Levels on which a power-up is switched off: none.
    public static readonly ImmutableArray<int> FIRS_AID_INACTIVE_LEVEL_NUMBERS = [];
    public static readonly ImmutableArray<int> UNTOUCHABLE_INACTIVE_LEVEL_NUMBERS = [];
    public static readonly ImmutableArray<int> ANNIHILATION_INACTIVE_LEVEL_NUMBERS = [];

    /// <summary>By upgrade entity 0 to 6: the combined level on which that plant is offered as a temporary
    /// upgrade; -1 none.</summary>
    public static readonly ImmutableArray<int> TEMP_UPGRADE_LEVEL = [27, -1, 75, -1, 38, -1, -1];

    /// <summary>Seconds of play before the temporary-upgrade offer.</summary>
    public static readonly float TEMP_UPGRADE_TIME = 15.0f;
}
