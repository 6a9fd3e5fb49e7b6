using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The bomb under a parachute: tapped, it blows up every enemy within three cell radii; popped by the
/// level's end it only bursts. Either way the camera shakes and the parachute is gone.</summary>
public sealed class Aerobomb : AeroBase
{
    /// <summary>The burst among the one-shot effects.</summary>
    public const int BurstEffect = 4;

    protected override void OnActivate(bool notGameOver)
    {
        var position = Transform.Position;
        ShowEffect(BurstEffect, position - new Vector3(0f, 0f, 0.1f));
        if (notGameOver)
        {
            ComicsText.Appearance(new Vector2(position.X, position.Y), COMICS_TEXT.KABOOM);
            Boom.MakeDamage(position, CONST.CELL_RADIUS * CONST.AEROBOMB_DAMAGE_RADIUS, CONST.AEROBOMB_DAMAGE, true);
        }

        CameraDebug.Shake();
        Destroy(Carrier);
    }
}
