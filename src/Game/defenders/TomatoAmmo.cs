using System.Numerics;

namespace Brambleguard.Game;

/// <summary>A lobbed tomato: it bursts on the first enemy it meets, damaging every enemy within 1.2 cell radii,
/// and at upgrade level 2 slowing them too. It passes through platforms.</summary>
public sealed class TomatoAmmo : BaseAmmo
{
    /// <summary>The tomato's burst picture among the explosions.</summary>
    private const int BurstExplosion = 1;

    public override void Init() =>
        SetBurstDamage(UPGRADE_ENTITY.TOMATO, CONST.TOMATO_DAMAGE, CONST.TOMATO_DAMAGE_2, CONST.TOMATO_ADD_DAMAGE, CONST.TOMATO_DAMAGE_RADIUS);

    public override void UpdatePosition(float time) => FlyLobbed(time);

    public override void CheckCollision(Vector3 oldPosition, Vector3 newPosition) => CheckCircle(newPosition, BurstShotRadius);

    public override void Impact(BaseEnemy? enemy)
    {
        base.Impact(enemy);
        MakeSplashDamage(BurstExplosion, false);
        if (Upgrade.GetValue(UPGRADE_ENTITY.TOMATO) > 1)
        {
            MakeSplashSlowdown();
        }

        Destroy(SceneObject);
    }
}
