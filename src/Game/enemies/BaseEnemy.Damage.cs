namespace Brambleguard.Game;

/// <summary>Health, the damage rule and the death step.</summary>
public partial class BaseEnemy
{
    /// <summary>The smallest hit that still lands after the level has ended.</summary>
    protected const float FinishingDamage = 10000f;

    public void ApplyDamage(float value) => ApplyDamage(value, false);

    /// <summary>Takes a hit: ignored by a dead or eaten unit; a hit that empties health starts the death, one
    /// that crosses half health changes the look.</summary>
    public virtual void ApplyDamage(float value, bool burn)
    {
        if (_health <= 0f || _isEating)
        {
            return;
        }

        // Once the level has ended only the finishing blows of the level end still land.
        if (GameLogic.isEnd && value < FinishingDamage)
        {
            return;
        }

        var before = _health;
        _health -= value;
        if (_health <= 0f)
        {
            StartDeath(burn);
        }
        else if (before > 0.5f * _healthMax && _health <= 0.5f * _healthMax)
        {
            ChangeState();
        }
    }


    /// <summary>The death step every kind runs first: effects end, a kill poison did not make breaks the poison
    /// series, and the death is reported.</summary>
    public virtual void StartDeath(bool burn)
    {
        PlaySound(deathSound);
        SetDefaultEffect();
        UnsetPoisonEffect();
        if (!poisonAch && !GameLogic.isEnd)
        {
            Tolvek_Progress.ResetParam(ACHIEVEMENT.POISON);
        }

        ReportDeath();
    }
}
