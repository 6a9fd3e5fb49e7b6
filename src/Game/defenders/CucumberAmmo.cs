using System.Numerics;

namespace Brambleguard.Game;

/// <summary>A cucumber shot: it flies straight without turning and bursts on the first enemy it meets, without an
/// explosion picture; every enemy within 1.3 cell radii takes the damage and is poisoned, longer above level 0,
/// and at level 2 slowed as well, dying ones included.</summary>
public sealed class CucumberAmmo : BaseAmmo
{
    public override void Init() =>
        SetBurstDamage(UPGRADE_ENTITY.CUCUMBER, CONST.CUCUMBER_DAMAGE, CONST.CUCUMBER_DAMAGE_2, CONST.CUCUMBER_ADD_DAMAGE, CONST.CUCUMBER_DAMAGE_RADIUS);

    /// <summary>The shot never turns.</summary>
    public override void SetRotation(Vector3 velocity)
    {
    }

    public override void UpdatePosition(float time) => FlyStraight(time);

    public override void CheckCollision(Vector3 oldPosition, Vector3 newPosition) => CheckCircle(newPosition, BurstShotRadius);

    public override void Impact(BaseEnemy? enemy)
    {
        base.Impact(enemy);
        MakeSplashDamage(-1, false);
        var level = Upgrade.GetValue(UPGRADE_ENTITY.CUCUMBER);
        MakeSplashPoison(level <= 0 ? CONST.EFFECT_POISON_AMMO_TIME : CONST.EFFECT_POISON_AMMO_TIME * CONST.CUCUMBER_POISON_TIME_MUL);
        if (level > 1)
        {
            MakeSplashSlowdown();
        }

        Destroy(SceneObject);
    }
}
