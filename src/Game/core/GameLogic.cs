using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The level controller of the battle scene: one object per battle scene, published in <see cref="_this"/> while
/// it lives. It owns the game phase, the level being played, the level start, the per-frame round clock (the life
/// an attempt costs, the tutorial hints, the temporary-upgrade offer), the end of a level with its rewards, and
/// pause. Everything else in the battle reaches it through static accessors that answer fixed defaults when no
/// controller lives (in the menus, during scene loads), so units that outlive the scene for a frame stay
/// harmless.
/// </summary>
public sealed partial class GameLogic : Behaviour
{
    /// <summary>Combined level numbers below this are the intro level (-31).</summary>
    private const int IntroLevelLimit = -29;

    /// <summary>The live controller, or null.</summary>
    private static GameLogic? _this;

    /// <summary>The combined level number: location × 30 + level, -31 for the intro level. Set from the map and
    /// kept across scene loads.</summary>
    private static int _levelLocationNumber;

    /// <summary>Holds <see cref="GAME_PHASE.MENU"/> until the first frame runs the level start.</summary>
    private GAME_PHASE _phase = GAME_PHASE.MENU;

    static GameLogic()
    {
        EngineState.RegisterReset(() =>
        {
            _this = null;
            _levelLocationNumber = 0;
        });
    }

    /// <summary>The combined level number.</summary>
    public static int levelLocationNumber => _levelLocationNumber;

    /// <summary>The level within its location; truncates toward zero, so the intro level is level -1.</summary>
    public static int levelNumber => _levelLocationNumber % CONST.LEVEL_COUNT;

    /// <summary>The location; truncates toward zero, so the intro level is location -1.</summary>
    public static int locationNumber => _levelLocationNumber / CONST.LEVEL_COUNT;

    /// <summary>Chooses the level to play next; (-1, -1) is the intro level.</summary>
    public static void SetLevelLocationNumber(int levelNumber, int locationNumber) =>
        _levelLocationNumber = levelNumber + (locationNumber * CONST.LEVEL_COUNT);

    /// <summary>Whether the combined level number is the intro level's.</summary>
    private static bool isIntroLevel => _levelLocationNumber < IntroLevelLimit;

    /// <summary>The live controller, or null when none lives.</summary>
    private static GameLogic? live => Alive(_this) ? _this : null;

    protected override void Awake() => _this = this;

    protected override void OnDestroy()
    {
        if (_this == this)
        {
            _this = null;
        }

        if (isIntroLevel)
        {
            _levelLocationNumber %= CONST.LEVEL_COUNT; // -31 becomes -1
        }
    }
}
