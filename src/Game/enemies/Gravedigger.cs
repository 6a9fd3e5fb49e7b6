namespace Brambleguard.Game;

/// <summary>A gravedigger that carries its slab out of harm's way: shot dead with it, the slab counts as
/// destroyed too.</summary>
public class Gravedigger : GravediggerBase
{
    public override void Init()
    {
        base.Init();
        InitWalk(CONST.GRAVEDIGGER_HEALTH, CONST.GRAVEDIGGER_MOVE_SPEED);
    }

    /// <summary>A burning death drops the slab first; otherwise a slab still carried is paid as a kill of its own.</summary>
    public override void StartDeath(bool burn)
    {
        if (burn)
        {
            _isItem = false;
        }

        base.StartDeath(burn);
        if (_isItem)
        {
            ReportCarriedDeath(plate, typeof(PlateEnemy));
        }
    }

    protected override Quill.Box CarryingBox() => StandingBox(-0.5f, 0.4f, 1.8f);
}
