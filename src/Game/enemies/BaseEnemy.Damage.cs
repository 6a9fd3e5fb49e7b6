namespace Brambleguard.Game;

/// <summary>Health, the damage rule and the death step.</summary>
public partial class BaseEnemy
{
    public void ApplyDamage(float value) => ApplyDamage(value, false);

    /// <summary>Takes a hit: ignored by a dead or eaten unit; a hit that empties health starts the death, one
    /// that crosses half health changes the look.</summary>
    public virtual void ApplyDamage(float value, bool burn)
    {
        if (_health <= 0f || _isEating)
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

    /// <summary>The damaged look.</summary>
    public virtual void ChangeState()
    {
    }

    /// <summary>The death step every kind runs first: effects end and the death is reported.</summary>
    public virtual void StartDeath(bool burn)
    {
        SetDefaultEffect();
        UnsetPoisonEffect();
        ReportDeath();
    }
}
