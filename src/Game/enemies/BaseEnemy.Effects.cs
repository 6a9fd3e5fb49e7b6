using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>Slow, freeze and poison: timers in unscaled frame time. Slow and freeze exclude each other; poison
/// is independent of both. A unit without the matching effect object cannot take the effect.</summary>
public partial class BaseEnemy
{
    /// <summary>Shown while slowed; without it the unit cannot be slowed.</summary>
    public SceneObject? slowdownObject;

    /// <summary>Plays while frozen; without it the unit cannot be frozen.</summary>
    public SceneObject? freezeObject;

    /// <summary>The thaw burst, played once when a freeze runs out.</summary>
    public SceneObject? freezeDestroyObject;

    /// <summary>Its presence allows poisoning.</summary>
    public SceneObject? poisonObject;

    public float _slowdownTime;
    public float _freezeTime;
    public float _poisonTime;

    /// <summary>True only while poison damages a unit that was alive just before: tells the death step the kill
    /// came from poison.</summary>
    public static bool poisonAch;

    /// <summary>Slows every live enemy for <see cref="CONST.EFFECT_SLOWDOWN_TIME"/>; answers how many took it.</summary>
    public static int SlowdownAll() => CountAccepted(enemy => enemy.Slowdown(CONST.EFFECT_SLOWDOWN_TIME));

    /// <summary>Freezes every live enemy for <see cref="CONST.EFFECT_FREEZE_TIME"/>; answers how many took it.</summary>
    public static int FreezeAll() => CountAccepted(enemy => enemy.Freeze(CONST.EFFECT_FREEZE_TIME));

    /// <summary>Poisons every live enemy for <see cref="CONST.EFFECT_POISON_TIME"/>.</summary>
    public static void PoisonAll()
    {
        foreach (var enemy in all.ToArray())
        {
            enemy.Poison(CONST.EFFECT_POISON_TIME);
        }
    }

    /// <summary>Starts or extends a slow; refused while frozen.</summary>
    public virtual bool Slowdown(float time)
    {
        if (time <= 0f || slowdownObject is null || _freezeTime > 0f)
        {
            return false;
        }

        if (_slowdownTime > 0f)
        {
            _slowdownTime = Math.Max(_slowdownTime, time);
        }
        else
        {
            _slowdownTime = time;
            SetSlowdownEffect();
        }

        return true;
    }

    public virtual void SetSlowdownEffect() => slowdownObject?.SetActive(true);

    /// <summary>Starts or extends a freeze; a freeze ends any slow.</summary>
    public virtual bool Freeze(float time)
    {
        if (time <= 0f || freezeObject is null)
        {
            return false;
        }

        var left = _freezeTime;
        SetDefaultEffect();
        _freezeTime = left > 0f ? Math.Max(time, left) : time;
        SetFreezeEffect();
        return true;
    }

    public virtual void SetFreezeEffect() => Particles(freezeObject)?.Play();

    /// <summary>Starts or extends poisoning.</summary>
    public virtual void Poison(float time)
    {
        if (time <= 0f || poisonObject is null)
        {
            return;
        }

        if (_poisonTime > 0f)
        {
            _poisonTime = Math.Max(_poisonTime, time);
        }
        else
        {
            _poisonTime = time;
            SetPoisonEffect();
        }
    }

    public virtual void SetPoisonEffect()
    {
    }

    public virtual void UnsetPoisonEffect() => _poisonTime = 0f;

    /// <summary>Ends slow and freeze; poison is untouched.</summary>
    public virtual void SetDefaultEffect()
    {
        _slowdownTime = 0f;
        slowdownObject?.SetActive(false);
        _freezeTime = 0f;
        if (Particles(freezeObject) is { } particles)
        {
            particles.Stop();
            particles.Clear();
        }
    }

    /// <summary>Runs the effect timers by <paramref name="deltaTime"/>; poison deals its damage through the
    /// unit's own damage operation.</summary>
    public virtual void UpdateEffect(float deltaTime)
    {
        if (_slowdownTime > 0f)
        {
            _slowdownTime -= deltaTime;
            if (_slowdownTime <= 0f)
            {
                SetDefaultEffect();
            }
        }
        else if (_freezeTime > 0f)
        {
            _freezeTime -= deltaTime;
            if (_freezeTime <= 0f)
            {
                Particles(freezeDestroyObject)?.Play();
                SetDefaultEffect();
            }
        }

        if (_poisonTime > 0f)
        {
            _poisonTime -= deltaTime;
            if (_poisonTime <= 0f)
            {
                UnsetPoisonEffect();
            }

            poisonAch = _health > 0f;
            ApplyDamage(deltaTime * CONST.EFFECT_POISON_DAMAGE, false);
            if (poisonAch && _health <= 0f)
            {
                Tolvek_Progress.IncParam(ACHIEVEMENT.POISON);
            }

            poisonAch = false;
        }
    }

    /// <summary>The particle effect an effect object carries, if any.</summary>
    protected static ParticleSystem? Particles(SceneObject? effect) => effect?.GetComponent<ParticleSystem>();

    /// <summary>While paused the freeze look holds; after a pause it plays on while the freeze lasts.</summary>
    private void HoldFreezeLook(bool paused)
    {
        if ((!paused && _freezeTime <= 0f) || Particles(freezeObject) is not { } particles)
        {
            return;
        }

        if (paused && particles.IsPlaying)
        {
            particles.Pause();
        }
        else if (!paused && _freezeTime > 0f && (!particles.IsPlaying || particles.IsPaused))
        {
            particles.Play();
        }
    }

    private static int CountAccepted(Func<BaseEnemy, bool> effect)
    {
        var count = 0;
        foreach (var enemy in all.ToArray())
        {
            if (effect(enemy))
            {
                count++;
            }
        }

        return count;
    }
}
