using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// A sunflower shot: a straight shot that turns to its flight and strikes one enemy; at upgrade level 2 it
/// ricochets once with its full damage, never striking the same enemy twice. It is destroyed at its last hit.
/// </summary>
public class SunflowerAmmo : BaseAmmo
{
    /// <summary>The enemy the first leg struck; the second leg ignores it.</summary>
    public BaseEnemy? _enemy;

    /// <summary>The shot is on its last leg.</summary>
    public bool _second;

    public override void Init() =>
        _second = !SetShotDamage(UPGRADE_ENTITY.SUNFLOWER, CONST.SUNFLOWER_DAMAGE, CONST.SUNFLOWER_DAMAGE_2, CONST.SUNFLOWER_ADD_DAMAGE);

    public override void UpdatePosition(float time) => FlyStraight(time);

    public override void CheckCollision(Vector3 oldPosition, Vector3 newPosition) => CheckStep(oldPosition, newPosition, _enemy);

    public override void Impact(BaseEnemy? enemy)
    {
        base.Impact(enemy);
        if (enemy is null)
        {
            return;
        }

        MakeDamage(enemy);
        if (_second)
        {
            Destroy(SceneObject);
            return;
        }

        _enemy = enemy;
        _second = true;
        Ricochet();
    }
}
