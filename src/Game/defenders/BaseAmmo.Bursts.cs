using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The bursting shots of the tomato, pepper, corn and cucumber and the earthquake's rock: the lobbed
/// flight and the small circle they meet enemies with.</summary>
public partial class BaseAmmo
{
    /// <summary>The collision radius of the bursting plant shots, in cell radii.</summary>
    protected const float BurstShotRadius = 0.25f;

    /// <summary>The lobbed flight: the start point moved along the start velocity under gravity.</summary>
    protected void FlyLobbed(float time) =>
        _transform.Position = PathClass.CalculatePositionParabola(_startPosition, _startVelocity, time);

    /// <summary>The first enemy that a circle of <paramref name="radius"/> cell radii around
    /// <paramref name="center"/> meets receives the impact.</summary>
    protected void CheckCircle(Vector3 center, float radius) =>
        IsCollisionCircleEnemy(new Quill.Circle(new Vector2(center.X, center.Y), radius * CONST.CELL_RADIUS));

    /// <summary>Damage by the upgrade level of <paramref name="kind"/> (the first value at level 0 or below, the
    /// second above, plus the bonus while the damage bonus is owned), the splash radius and the collision radius.</summary>
    protected void SetBurstDamage(UPGRADE_ENTITY kind, float damage, float upgradedDamage, float addDamage, float damageRadius)
    {
        SetShotDamage(kind, damage, upgradedDamage, addDamage);
        _damageRadius = damageRadius;
        _radius = BurstShotRadius;
    }
}
