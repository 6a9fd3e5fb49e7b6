using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// A corn cob: it flies straight and bursts where its tip meets an enemy, burning every enemy within 1.4 cell
/// radii. A super cob bursts 1.5 times as wide with twice the damage, centred on the cob, shakes the camera and
/// shows its own effect and a comic word.
/// </summary>
public sealed class CornAmmo : BaseAmmo
{
    /// <summary>Where the super shot's effect stands among the one-shot effects.</summary>
    private const int SuperShotEffect = 4;

    /// <summary>How far ahead of its centre the cob's tip lies, before the character scale.</summary>
    private const float TipDistance = 0.3f;

    private static readonly Color SuperTrailColor = new(0.5f, 0f, 0f, 1f);

    /// <summary>A super cob; the corn sets it before the throw.</summary>
    public bool isSuper;

    /// <summary>The cob's renderer (template).</summary>
    public Renderer? _renderer;

    /// <summary>The cob's trail (template); may be absent.</summary>
    public Renderer? _smoke;

    public override void Init() =>
        SetBurstDamage(UPGRADE_ENTITY.CORN, CONST.CORN_DAMAGE, CONST.CORN_DAMAGE_2, CONST.CORN_ADD_DAMAGE, CONST.CORN_DAMAGE_RADIUS);

    /// <summary>The base throw; a super cob also reddens its trail and shows the super cob's picture.</summary>
    public override void Throw(Vector2 velocity)
    {
        base.Throw(velocity);
        if (!isSuper)
        {
            return;
        }

        if (_smoke?.Material is { } trail)
        {
            trail.Color = SuperTrailColor;
        }

        if (_renderer?.Material is { } look)
        {
            look.TextureOffset += Corn.SuperCobOffset;
        }
    }

    public override void UpdatePosition(float time) => FlyStraight(time);

    /// <summary>The cob's tip, a little ahead of its centre along the flight, meets the enemies.</summary>
    public override void CheckCollision(Vector3 oldPosition, Vector3 newPosition)
    {
        var ahead = _startVelocity.LengthSquared() > 0f ? Vector3.Normalize(_startVelocity) : Vector3.Zero;
        CheckCircle(newPosition + (ahead * (TipDistance * CONST.CHARACTER_SIZE_MULTIPLIER)), BurstShotRadius);
    }

    public override void Impact(BaseEnemy? enemy)
    {
        base.Impact(enemy);
        var position = _transform.Position;
        if (isSuper)
        {
            CameraDebug.Shake();
            if (TemplateBank.At(TemplateBank.fertelizerEffect, SuperShotEffect) is { } effect)
            {
                Instantiate(effect, Transform.Parent, position);
            }

            Boom.MakeDamage(
                position,
                _damageRadius * CONST.CORN_SUPER_DAMAGE_RADIUS_COEF * CONST.CELL_RADIUS,
                _damage * CONST.CORN_SUPER_DAMAGE_COEF,
                true);
            ComicsText.Appearance(new Vector2(position.X, position.Y), COMICS_TEXT.KABOOM);
        }
        else
        {
            MakeSplashDamage(0, true);
        }

        Destroy(SceneObject);
    }
}
