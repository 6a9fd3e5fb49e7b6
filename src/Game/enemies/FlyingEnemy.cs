using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// What the enemy flyers (birds and bombers) share: a speed in columns per second drawn at set-up and scaled by
/// the wave's speed factor, level flight to the left, the first-sighting report at column 11, their place among
/// the flyers of the drawing order, and a slow that halves their flight, their phase clock and the clips they fly
/// with. A freeze does not stop them.
/// </summary>
public abstract class FlyingEnemy : BaseEnemy
{
    /// <summary>Flight speed in columns per second.</summary>
    public float _speed;

    /// <summary>The first-sighting report has been made.</summary>
    public bool wasView;

    /// <summary>The normal speeds of <see cref="SlowedClips"/>, saved the first time the flyer is slowed.</summary>
    public float[]? _animSpeed;

    /// <summary>The clips a slow halves.</summary>
    protected abstract IReadOnlyList<string> SlowedClips { get; }

    /// <summary>Whether a slow acts on the phase clock now (in level flight).</summary>
    protected abstract bool InLevelFlight { get; }

    /// <summary>A flyer's speed: <paramref name="baseSpeed"/> spread by ±20 % and raised by the difficulty.</summary>
    protected static float FlySpeed(float baseSpeed) =>
        baseSpeed * (1f + (CONST.FLY_SPEED_DISPERSION * ((2f * Services.Random.NextFloat()) - 1f)))
        * CONST.FLY_SPEED_MUL[Tolvek_Progress.complexity + 2];

    public override float GetCoef() => InLevelFlight && _slowdownTime > 0f ? CONST.EFFECT_SLOWDOWN_COEF : 1f;

    public override void SetSlowdownEffect()
    {
        if (_animSpeed is null && anim is not null)
        {
            _animSpeed = [.. SlowedClips.Select(anim.GetSpeed)];
        }

        base.SetSlowdownEffect();
        SetClipSpeeds(CONST.EFFECT_SLOWDOWN_COEF);
    }

    public override void SetDefaultEffect()
    {
        base.SetDefaultEffect();
        SetClipSpeeds(1f);
    }

    /// <summary>Being eaten freezes the pose.</summary>
    public override void StartEat()
    {
        base.StartEat();
        if (anim?.CurrentClip is { } clip)
        {
            anim.SetSpeed(clip, 0f);
        }
    }

    /// <summary>The speed this appearance flies at.</summary>
    protected override void Start() => _speed *= speedScale;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EnemyDepthSort.RemoveFly(Transform);
    }

    /// <summary>Flies on to the left for this frame, slowed by <see cref="GetCoef"/>.</summary>
    protected void FlyLeft() =>
        Transform.Position -= new Vector3(_speed * GameTime.DeltaTime * CONST.CELL_SIZE.X * GetCoef(), 0f, 0f);

    /// <summary>Reports the first sighting once the flyer is left of column 11's centre; answers whether the report
    /// showed a hint.</summary>
    protected bool ReportSighting()
    {
        if (wasView || Transform.Position.X >= PathClass.XToCellCenterX(11f))
        {
            return false;
        }

        wasView = true;
        return GameLogic.ViewEnemy(GetType());
    }

    /// <summary>The clip's length, 0 for a clip the flyer lacks or a clip index outside its table.</summary>
    protected float LengthOf(int clip) => (uint)clip < (uint)animLength.Length ? animLength[clip] : 0f;

    private void SetClipSpeeds(float factor)
    {
        if (_animSpeed is null || anim is null)
        {
            return;
        }

        for (var i = 0; i < _animSpeed.Length; i++)
        {
            anim.SetSpeed(SlowedClips[i], _animSpeed[i] * factor);
        }
    }

    /// <summary>The base damage rule, for the bombers: a kill made while the flyer was slowed counts toward the
    /// slowed-bomber achievement.</summary>
    protected void ApplyDamageCountingSlowedKill(float value, bool burn)
    {
        var before = _health;
        var slowed = _slowdownTime > 0f;
        base.ApplyDamage(value, burn);
        if (slowed && before > 0f && _health <= 0f)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.PILOT_SLOW);
        }
    }
}
