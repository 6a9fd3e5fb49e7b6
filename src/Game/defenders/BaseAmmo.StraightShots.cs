using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The straight shots of the pea shooter and the sunflower: damage by upgrade level, the straight flight,
/// the step test and the ricochet.</summary>
public partial class BaseAmmo
{
    /// <summary>Damage by the upgrade level of <paramref name="kind"/>: the first value at level 0 or below, the
    /// second above, plus the bonus while the damage bonus is owned. Answers whether the shot ricochets (level 2).</summary>
    protected bool SetShotDamage(UPGRADE_ENTITY kind, float damage, float upgradedDamage, float addDamage)
    {
        var level = Upgrade.GetValue(kind);
        _damage = level <= 0 ? damage : upgradedDamage;
        if (Upgrade.IsAddDamage())
        {
            _damage += addDamage;
        }

        return level >= 2;
    }

    /// <summary>Turns <paramref name="vector"/> about z by <paramref name="degrees"/>.</summary>
    public static Vector2 Turn(Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));

    /// <summary>A new leg from where the projectile stands, its velocity turned by a random 45 degrees either way.</summary>
    protected void Ricochet()
    {
        _startPosition = _transform.Position;
        var turned = Turn(new Vector2(_startVelocity.X, _startVelocity.Y), (90f * Services.Random.NextFloat()) - 45f);
        _startVelocity = new Vector3(turned, _startVelocity.Z);
        SetRotation(_startVelocity);
        _time = 0f;
    }

    /// <summary>The straight flight: the start point moved by the start velocity for <paramref name="time"/> seconds.</summary>
    protected void FlyStraight(float time) =>
        _transform.Position = PathClass.CalculatePositionLine(_startPosition, _startVelocity, time);

    /// <summary>The step from <paramref name="oldPosition"/> to <paramref name="newPosition"/> against the enemies: the
    /// first one crossed, other than <paramref name="excludeEnemy"/>, receives the impact.</summary>
    protected void CheckStep(Vector3 oldPosition, Vector3 newPosition, BaseEnemy? excludeEnemy) =>
        IsCollisionPointEnemy(
            new Quill.Segment(new Vector2(oldPosition.X, oldPosition.Y), new Vector2(newPosition.X, newPosition.Y)),
            false,
            excludeEnemy);
}
