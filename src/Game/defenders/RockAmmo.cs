using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// A rock of the earthquake: it falls straight, the faster ones larger, and bursts on the first enemy it meets,
/// damaging every enemy within half a cell radius in a cloud of dust and slowing them, with a comic word.
/// </summary>
public sealed class RockAmmo : BaseAmmo
{
    /// <summary>The dust cloud among the explosions.</summary>
    public const int DustExplosion = 3;

    /// <summary>A rock thrown at this speed has scale factor 1 and its own collision radius.</summary>
    private const float BaseSpeed = 8f;

    /// <summary>The rock picture's size against its collision radius.</summary>
    private const float PictureScale = CONST.EARTHQUAKE_RADIUS / 0.3f;

    public override void Init()
    {
        _damage = CONST.EARTHQUAKE_DAMAGE;
        _damageRadius = CONST.EARTHQUAKE_DAMAGE_RADIUS;
        _radius = CONST.EARTHQUAKE_RADIUS;
    }

    /// <summary>A rock keeps the random turn it was thrown with.</summary>
    public override void SetRotation(Vector3 velocity)
    {
    }

    /// <summary>Scales the rock by its speed (0.8 to 1.2 for the earthquake's throws), starts the fall and turns
    /// the rock at random.</summary>
    public override void Throw(Vector2 velocity)
    {
        var k = -velocity.Y / BaseSpeed;
        _transform.LocalScale *= k * PictureScale;
        _radius *= k;
        base.Throw(velocity);
        _transform.EulerAngles = new Vector3(0f, 0f, 240f + (60f * Services.Random.NextFloat()));
    }

    public override void UpdatePosition(float time) => FlyStraight(time);

    public override void CheckCollision(Vector3 oldPosition, Vector3 newPosition) => CheckCircle(newPosition, _radius);

    public override void Impact(BaseEnemy? enemy)
    {
        base.Impact(enemy);
        MakeSplashDamage(DustExplosion, false);
        MakeSplashSlowdown();
        Destroy(SceneObject);
        ComicsText.Appearance(new Vector2(_transform.Position.X, _transform.Position.Y), COMICS_TEXT.POW);
    }
}
