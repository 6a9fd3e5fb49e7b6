namespace Brambleguard.Game;

/// <summary>Slow and freeze act on walking only: the phase clock of the two walk phases slows or stops, and
/// the walk clips slow or stop with it. A freeze that comes while landing, jumping or in a special move waits
/// for the next walk.</summary>
public partial class JumpEnemy
{
    /// <summary>Saved normal speeds of "mov" and "mov2"; made at the first effect.</summary>
    public float[]? _animSpeed;

    /// <summary>A freeze waiting for the next walk into a cell; 0 when none.</summary>
    public float _mustSetFreezeEffectTime;

    private bool isWalking => _phase is JUMP_ENEMY_PHASE.MOVE_IN_CELL or JUMP_ENEMY_PHASE.MOVE_TO_CELL;

    public override float GetCoef()
    {
        if (!isWalking)
        {
            return 1f;
        }

        if (_slowdownTime > 0f)
        {
            return CONST.EFFECT_SLOWDOWN_COEF;
        }

        return _freezeTime > 0f ? 0f : 1f;
    }

    public override bool Slowdown(float time) => _phase < JUMP_ENEMY_PHASE.CHANGE_START && base.Slowdown(time);

    public override void SetSlowdownEffect()
    {
        SaveDefaultValues();
        base.SetSlowdownEffect();
        SetWalkSpeeds(0.5f);
    }

    public override bool Freeze(float time)
    {
        if (_phase >= JUMP_ENEMY_PHASE.CHANGE_START)
        {
            return false;
        }

        if (isWalking)
        {
            return base.Freeze(time);
        }

        _mustSetFreezeEffectTime = Math.Max(time, _mustSetFreezeEffectTime);
        return true;
    }

    public override void SetFreezeEffect()
    {
        SaveDefaultValues();
        base.SetFreezeEffect();
        SetWalkSpeeds(0f);
    }

    public override void Poison(float time)
    {
        if (_phase <= JUMP_ENEMY_PHASE.ATTACK_LOOP)
        {
            base.Poison(time);
        }
    }

    public override void SetDefaultEffect()
    {
        base.SetDefaultEffect();
        if (_animSpeed is not null)
        {
            SetWalkSpeeds(1f);
        }
    }

    /// <summary>Saves the walk clips' playback speeds, the first time only.</summary>
    public void SaveDefaultValues()
    {
        if (_animSpeed is not null || anim is null)
        {
            return;
        }

        _animSpeed =
        [
            anim.GetSpeed(_animName[(int)JUMP_ENEMY_ANIM.MOVE]),
            HasMove2 ? anim.GetSpeed(_animName[(int)JUMP_ENEMY_ANIM.MOVE_2]) : 0f,
        ];
    }

    private bool HasMove2 => animLength[(int)JUMP_ENEMY_ANIM.MOVE_2] > 0f;

    /// <summary>Sets the walk clips to <paramref name="factor"/> of their saved speeds.</summary>
    private void SetWalkSpeeds(float factor)
    {
        if (_animSpeed is null || anim is null)
        {
            return;
        }

        anim.SetSpeed(_animName[(int)JUMP_ENEMY_ANIM.MOVE], _animSpeed[0] * factor);
        if (HasMove2)
        {
            anim.SetSpeed(_animName[(int)JUMP_ENEMY_ANIM.MOVE_2], _animSpeed[1] * factor);
        }
    }
}
