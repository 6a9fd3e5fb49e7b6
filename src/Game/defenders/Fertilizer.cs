using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// A seed sack: index 0 the upper, 1 the lower one. Enemies hit it by index; each health point lost costs
/// 1000 points, and when no sack has health left nor a restore under way the level is lost. Its effective
/// health, max(health, the health a running restore will bring back), is what every query sees. First aid books
/// health at once and brings it in one point per second, shown as a marker dropping onto the sack.
/// </summary>
public sealed partial class Fertilizer : Behaviour
{
    /// <summary>Health of a full sack.</summary>
    private const int FullHealth = CONST.FERTILIZER_HEALTH;

    /// <summary>Health of the sacks on the intro level, and on the first-aid tutorial until it is won.</summary>
    private const int TutorialHealth = 2;

    /// <summary>The intro level's combined number.</summary>
    private const int IntroLevelNumber = -31;

    /// <summary>The sacks in creation order.</summary>
    public static readonly List<Fertilizer> all = [];

    /// <summary>Damaging hits the sacks took in this level.</summary>
    private static int _deathFertilizerCount;

    private int _health = FullHealth;
    private readonly int _healthMax = FullHealth;

    /// <summary>The restore marker, shown while a restore runs (scene).</summary>
    public Transform? bonus;

    /// <summary>Time left of the running restore step; 0 or less when none runs.</summary>
    private float _time;

    /// <summary>The health the sack is being restored to: equal to the health at first, lowered by every hit,
    /// 0 once a restore has brought everything back.</summary>
    private int _restoreTo = FullHealth;

    /// <summary>The sack's picture: a sheet of three frames side by side, one per health point.</summary>
    private MeshRenderer? _renderer;

    static Fertilizer() => EngineState.RegisterReset(() =>
    {
        all.Clear();
        _deathFertilizerCount = 0;
    });

    /// <summary>A new attempt: no hits counted, no sack damaged.</summary>
    public static void Init()
    {
        _deathFertilizerCount = 0;
        Tolvek_Progress.wasFertilizerDamage = false;
    }

    /// <summary>Whether sack <paramref name="target"/> can be attacked: the level runs and that sack exists
    /// and has effective health.</summary>
    public static bool CanAttack(int target) => !GameLogic.isEnd && Sack(target) is { } sack && sack.GetHealth() > 0;

    /// <summary>An enemy hits sack <paramref name="target"/> for one point; false, doing nothing, when it
    /// cannot be attacked.</summary>
    public static bool MakeDamage(int target)
    {
        if (!CanAttack(target))
        {
            return false;
        }

        all[target].Hit(1);
        return true;
    }

    /// <summary>The summed effective health of the sacks, 0 to 6.</summary>
    public static int GetCount() => all.Sum(sack => sack.GetHealth());

    public static int GetDeathFertilizerCount() => _deathFertilizerCount;

    /// <summary>The effective health.</summary>
    public int GetHealth() => Math.Max(_restoreTo, _health);

    protected override void Awake()
    {
        all.Add(this);
        _renderer = GetComponent<MeshRenderer>();
        var scale = Vector3.One * CONST.CHARACTER_SIZE_MULTIPLIER;
        Transform.LocalScale = scale with { X = scale.X * 0.625f };
        var n = GameLogic.levelLocationNumber;
        if (n == IntroLevelNumber || (n == CONST.FIRS_AID_LEVEL_NUMBER && Tolvek_Progress.GetLevelPoints() <= 0))
        {
            _health = _restoreTo = TutorialHealth;
        }

        if (CONST.FIRS_AID_INACTIVE_LEVEL_NUMBERS.Contains(n))
        {
            _health = _restoreTo = 0;
        }
    }

    protected override void Start()
    {
        if (_renderer?.Material is { } material)
        {
            material.TextureScale = new Vector2(FrameWidth, FrameHeight);
            material.TextureOffset = new Vector2(0f, FrameHeight);
        }

        bonus?.SceneObject.SetActive(false);
        ShowFrame();
    }

    protected override void Update()
    {
        if (_time > 0f)
        {
            RestoreStep(GameTime.DeltaTime);
        }
    }

    protected override void OnDestroy() => all.Remove(this);

    /// <summary>The sack at <paramref name="index"/>, or null when there is none.</summary>
    private static Fertilizer? Sack(int index) => (uint)index < (uint)all.Count ? all[index] : null;

    /// <summary>A hit of <paramref name="value"/> points. On an empty sack it only cancels health a restore would
    /// have brought back.</summary>
    private void Hit(int value)
    {
        Tolvek_Progress.wasFertilizerDamage = true;
        _restoreTo -= value;
        if (_health <= 0)
        {
            return;
        }

        _deathFertilizerCount++;
        _health -= value;
        GameLogic.AddPoints(-CONST.FERTILIZER_POINTS * value, "DAMAGE FERTILIZER");
        SpawnEffect(HitEffect);
        if (_health <= 0)
        {
            CheckLevelLost();
        }

        ShowFrame();
        if (GameLogic.locationNumber < 0 && GetCount() % 2 == 0)
        {
            // On the intro level the planes come to help whenever the sacks have lost another two points.
            GameLogic.Annihilation();
        }
    }

    /// <summary>The level is lost once no sack has health left and none is being restored.</summary>
    private static void CheckLevelLost()
    {
        if (!all.Exists(sack => sack.GetHealth() > 0 || sack._time > 0f))
        {
            GameLogic.GameOver(false);
        }
    }

    private void SpawnEffect(int index)
    {
        if (TemplateBank.At(TemplateBank.fertelizerEffect, index) is { } effect)
        {
            Instantiate(effect, Transform, Transform.Position);
        }
    }
}
