namespace Brambleguard.Game;

/// <summary>The cost of a salvo, its refund on its first hit, and the reload display.</summary>
public partial class BasePlant
{
    /// <summary>Makes a shot; with <paramref name="spendPoints"/> it begins a new salvo and charges its cost.</summary>
    public BaseAmmo? MakeShot(bool spendPoints)
    {
        if (spendPoints)
        {
            _wave++;
            if (kind is { Word: { } word } paying)
            {
                GameLogic.AddPoints(-paying.ShotCost, word + " SHOT");
            }
        }

        return MakeShot();
    }

    /// <summary>A projectile of salvo <paramref name="wave"/> hit: the salvo's cost comes back, once.</summary>
    public void ImpactAmmo(int wave)
    {
        if (!_waves.Add(wave))
        {
            return;
        }

        if (kind is { Word: { } word } paying)
        {
            GameLogic.AddPoints(paying.ShotCost, word + " HIT");
        }
    }

    /// <summary>The reload pie during the three reload phases: from 1 when a reload begins to 0 when it ends.</summary>
    protected void UpdateReload()
    {
        if (ammoInfo is null || _phase is not (PLANT_PHASE.RELOAD_START or PLANT_PHASE.RELOAD_LOOP or PLANT_PHASE.RELOAD_END))
        {
            return;
        }

        var start = PhaseLength(PLANT_PHASE.RELOAD_START);
        var loop = PhaseLength(PLANT_PHASE.RELOAD_LOOP);
        var end = PhaseLength(PLANT_PHASE.RELOAD_END);
        var total = start + (loop * Math.Max(0, param.reloadLoopCount)) + end;
        if (total <= 0f)
        {
            return;
        }

        var length = PhaseLength(_phase);
        var left = length > 0f ? (length - _time) / length : 0f;
        var fill = _phase switch
        {
            PLANT_PHASE.RELOAD_START => 1f - ((1f - left) * start / total),
            PLANT_PHASE.RELOAD_LOOP => (end + ((left + _reloadLoopCount - 1) * loop)) / total,
            _ => left * end / total,
        };
        ammoInfo.Reload(fill);
    }
}
