namespace Brambleguard.Game;

/// <summary>The friendly heavy bomber's bomb: more damage over a wider splash.</summary>
public class VostrelAmmo : PilotAmmoBase
{
    private const float Damage = 5f;

    /// <summary>Splash radius in cell radii.</summary>
    private const float DamageRadius = 1.8f;

    public override void Init()
    {
        _damage = Damage;
        _damageRadius = DamageRadius;
        base.Init();
    }
}
