using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// A pea pellet: a straight shot that strikes one enemy, and at upgrade level 2 ricochets once from the point of
/// impact in a new direction, its second leg dealing three quarters of the damage and never striking the same
/// enemy. Its plant keeps it for the next fan: a pellet that leaves the field or ends its last leg is hidden.
/// </summary>
public class PeasAmmo : BaseAmmo
{
    /// <summary>The enemy the first leg struck; the second leg ignores it.</summary>
    public BaseEnemy? _enemy;

    /// <summary>The pellet is on its last leg.</summary>
    public bool _second;

    public override void Init() =>
        _second = !SetShotDamage(UPGRADE_ENTITY.PEAS, CONST.PEAS_DAMAGE, CONST.PEAS_DAMAGE_2, CONST.PEAS_ADD_DAMAGE);

    /// <summary>A pellet never turns.</summary>
    public override void SetRotation(Vector3 velocity)
    {
    }

    public override void UpdatePosition(float time) => FlyStraight(time);

    public override void CheckCollision(Vector3 oldPosition, Vector3 newPosition) =>
        CheckStep(oldPosition, newPosition, _enemy);

    public override void Impact(BaseEnemy? enemy)
    {
        base.Impact(enemy);
        if (enemy is null)
        {
            return;
        }

        MakeDamage(enemy);
        if (Upgrade.GetValue(UPGRADE_ENTITY.PEAS) < 2 || !_second)
        {
            Peas.hitCount++;
            if (Peas.hitCount > 4)
            {
                Tolvek_Progress.IncParam(ACHIEVEMENT.PEAS_AMMO);
            }
        }

        if (_second)
        {
            SceneObject.SetActive(false);
            return;
        }

        _enemy = enemy;
        _second = true;
        Ricochet();
        _damage *= CONST.PEAS_SECOND_DAMAGE_MUL;
    }
}
