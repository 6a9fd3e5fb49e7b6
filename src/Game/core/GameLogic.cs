using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The level controller of the battle scene: one object per battle scene, published in <see cref="_this"/> while
/// it lives. It owns the game phase, the level being played, the level start, the per-frame round clock (the life
/// an attempt costs, the tutorial hints, the temporary-upgrade offer), the end of a level with its rewards, and
/// pause. Everything else in the battle reaches it through static accessors that answer fixed defaults when no
/// controller lives (in the menus, during scene loads), so units that outlive the scene for a frame stay
/// harmless. The references marked "scene" are set by the battle scene's builder.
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

    /// <summary>The player's side: plants and sacks (scene).</summary>
    public PlantControl? plants;

    /// <summary>The level texts (scene).</summary>
    public AllLevels? allLevels;

    /// <summary>The level being played, read at every level start; null until then.</summary>
    private GameLevel? curentLevel;

    /// <summary>Clock of the end-of-level phase, in seconds.</summary>
    private float _time;

    /// <summary>Seconds spent in play during this attempt.</summary>
    private float _roundTime;

    /// <summary>The attempt has been charged its life (its free time passed, or the level ended).</summary>
    private bool _lifeSpent;

    /// <summary>The next repetition of the level-1 hint.</summary>
    private int _hintNumber;

    /// <summary>The next repetition of the level-2 hint, -1 once a tomato or corn fired; on the intro level,
    /// whether its second hint is still to come.</summary>
    private int _tomatoSecondHint;

    private int _killEnemyCount;
    private bool _tomatoShot;
    private bool _cornShot;

    /// <summary>The fog overlay (scene).</summary>
    public FogAnim? fog;

    /// <summary>The platform texture of locations 0 to 2; entry 3 is the intro level's (scene).</summary>
    public Texture?[] shelfTextures = new Texture?[4];

    /// <summary>The material every platform of the grid is drawn with (scene).</summary>
    public Material? shelfMaterial;

    private float _boxPoints;

    /// <summary>The outcome of the ended level.</summary>
    private bool _win;

    /// <summary>The continue offer is open, or the next loss ends the level without one.</summary>
    private bool _showAdditionalLife;

    private int _levelPoints;

    /// <summary>Coins picked up during the attempt.</summary>
    private int _coinsCoins;

    /// <summary>The level's one-time hint check is closed.</summary>
    public bool wasShowFirstEnemy;

    /// <summary>First-unit notices and scheduled spawns counted since play began.</summary>
    public int wasShowFirstEnemyNumber;

    /// <summary>The in-level screen (scene).</summary>
    public GameMenu? gameMenu;

    /// <summary>The full-screen image that fades to black at the end (scene).</summary>
    public Image? fade;

    /// <summary>0 the level music (looped), 1 the win jingle, 2 the loss jingle (scene).</summary>
    public AudioClip?[] musics = new AudioClip?[3];

    static GameLogic()
    {
        EngineState.RegisterReset(() =>
        {
            _this = null;
            _levelLocationNumber = 0;
            refusedLevel = null;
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

    protected override void Start() => PreStartLevel(true);

    protected override void Update()
    {
        switch (_phase)
        {
            case GAME_PHASE.PLAY:
                PlayStep(GameTime.DeltaTime);
                break;
            case GAME_PHASE.END_LEVEL:
                EndLevelStep(GameTime.DeltaTime);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (_this == this)
        {
            _this = null;
        }

        Upgrade.tempUpgrade = UPGRADE_ENTITY.ALL;
        if (isIntroLevel)
        {
            _levelLocationNumber %= CONST.LEVEL_COUNT; // -31 becomes -1
        }
    }

    /// <summary>Plays one of <see cref="musics"/> on the controller's own audio source.</summary>
    private void PlayMusic(int index, bool loop)
    {
        var source = GetComponent<AudioSource>();
        if (source is null || index >= musics.Length)
        {
            return;
        }

        source.Clip = musics[index];
        source.Loop = loop;
        source.Play();
    }
}
