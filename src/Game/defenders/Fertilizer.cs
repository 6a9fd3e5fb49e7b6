using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// A seed sack: index 0 the upper, 1 the lower one. Its effective health, max(health, the health a running
/// restore will bring back), is what every query sees. First aid books health at once and brings it in one
/// point per second, shown as a marker dropping onto the sack.
/// </summary>
public sealed class Fertilizer : Behaviour
{
    /// <summary>Health of a full sack.</summary>
    private const int FullHealth = 3;

    /// <summary>Health of the sacks on the intro level, and on the first-aid tutorial until it is won.</summary>
    private const int TutorialHealth = 2;

    /// <summary>Seconds one restored health point takes to drop in.</summary>
    private const float RestoreStepTime = 1f;

    /// <summary>Cell heights above the sack from which the restore marker drops.</summary>
    private const float MarkerDropHeight = 8f;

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

    /// <summary>The health the sack is being restored to.</summary>
    private int _restoreTo = FullHealth;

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

    /// <summary>The summed effective health of the sacks, 0 to 6.</summary>
    public static int GetCount() => all.Sum(sack => sack.GetHealth());

    public static int GetDeathFertilizerCount() => _deathFertilizerCount;

    /// <summary>First aid: each sack gets one point, two when the other sack is full, never above full.
    /// Answers the effective health gained.</summary>
    public static int RestoreHealth()
    {
        if (GetCount() <= 5)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.HEALTH);
        }

        return Restore((sack, other) =>
            Math.Min(sack._health + 1 + (other is { _health: > 2 } ? 1 : 0), FullHealth));
    }

    /// <summary>Both sacks back to full. Answers the effective health gained.</summary>
    public static int RestoreAllHealth() => Restore((_, _) => FullHealth);

    /// <summary>The effective health.</summary>
    public int GetHealth() => Math.Max(_restoreTo, _health);

    protected override void Awake()
    {
        all.Add(this);
        var scale = Vector3.One * CONST.CHARACTER_SIZE_MULTIPLIER;
        Transform.LocalScale = scale with { X = scale.X * 0.625f };
        var n = GameLogic.levelLocationNumber;
        if (n == -31 || (n == CONST.FIRS_AID_LEVEL_NUMBER && Tolvek_Progress.GetLevelPoints() <= 0))
        {
            _health = _restoreTo = TutorialHealth;
        }

        if (CONST.FIRS_AID_INACTIVE_LEVEL_NUMBERS.Contains(n))
        {
            _health = _restoreTo = 0;
        }
    }

    protected override void Start() => bonus?.SceneObject.SetActive(false);

    protected override void Update()
    {
        if (_time <= 0f)
        {
            return;
        }

        if (bonus is not null)
        {
            var fall = 1f - ((1f - _time) * (1f - _time));
            bonus.Position = Transform.Position + new Vector3(0f, fall * MarkerDropHeight * CONST.CELL_SIZE.Y, 0f);
        }

        _time -= GameTime.DeltaTime;
        if (_time > 0f)
        {
            return;
        }

        if (_health < _healthMax)
        {
            _health++;
        }

        bonus?.SceneObject.SetActive(false);
        if (TemplateBank.At(TemplateBank.fertelizerEffect, 0) is { } effect)
        {
            Instantiate(effect, Transform, Transform.Position);
        }

        if (_health < _restoreTo)
        {
            StartRestoreStep();
        }
        else
        {
            _restoreTo = 0;
        }
    }

    protected override void OnDestroy() => all.Remove(this);

    /// <summary>Books a restore on the upper, then the lower sack, up to the health <paramref name="target"/>
    /// gives it (given the sack and the other one).</summary>
    private static int Restore(Func<Fertilizer, Fertilizer?, int> target)
    {
        var upper = all.Count > 0 ? all[0] : null;
        var lower = all.Count > 1 ? all[1] : null;
        var before = (upper?.GetHealth() ?? 0) + (lower?.GetHealth() ?? 0);
        foreach (var (sack, other) in new[] { (upper, lower), (lower, upper) })
        {
            if (sack is null)
            {
                continue;
            }

            sack.StartRestoreStep();
            sack._restoreTo = Math.Max(sack._restoreTo, target(sack, other));
        }

        return (upper?.GetHealth() ?? 0) + (lower?.GetHealth() ?? 0) - before;
    }

    /// <summary>Starts one 1 s drop of the marker, unless one runs or the sack is full.</summary>
    private void StartRestoreStep()
    {
        if (_time > 0f || _health > 2)
        {
            return;
        }

        _time = RestoreStepTime;
        bonus?.SceneObject.SetActive(true);
    }
}
