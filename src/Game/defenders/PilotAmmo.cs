/*
 * Gives the pilot's bomb its damage and damage radius before the base set-up runs.
 */
namespace Brambleguard.Game;

/// <summary>The friendly pilot's bomb.</summary>
public class PilotAmmo : PilotAmmoBase
{
    public override void Init()
    {
        _damage = CONST.PILOT_AMMO_DAMAGE;
        _damageRadius = CONST.PILOT_AMMO_DAMAGE_RADIUS;
        base.Init();
    }
}
