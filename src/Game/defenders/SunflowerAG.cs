using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// The sunflower: each salvo is a burst of five single shots 0.13 s apart (one at the end of the attack and one at
/// the end of each of four attack loops), each within 2 degrees of the aim.
/// </summary>
public class SunflowerAG : BasePlant
{
    /// <summary>The head's tilt at a level aim, in degrees.</summary>
    private const float HeadRestTilt = 15f;

    public override void Init()
    {
        param = new PlantParameter(
            CONST.SUNFLOWER_AMMO_PER_SHOOT - 1,
            CONST.SUNFLOWER_CHARGE_COUNT,
            CONST.SUNFLOWER_AMMO_COUNT,
            CONST.SUNFLOWER_DISPERSION,
            CONST.SUNFLOWER_PERIOD);
        base.Init();
    }

    /// <summary>One shot of the burst toward the aim, turned by up to the spread either way.</summary>
    public override BaseAmmo? MakeShot()
    {
        if (base.MakeShot() is not { } shot)
        {
            return null;
        }

        var direction = Vector2.Normalize(_aimPosition - Flat(mouthPosition)) * CONST.SUNFLOWER_AMMO_MAX_SPEED;
        direction = BaseAmmo.Turn(direction, ((2f * Services.Random.NextFloat()) - 1f) * param.ammoDispersion);
        shot.Throw(direction);
        return shot;
    }

    /// <summary>The disc turns to the aim while the plant raises (blending in), holds and fires, and blends back
    /// after the salvo.</summary>
    public override void RotateHead() => TurnHeadTo((0.85f * AimAngle()) + HeadRestTilt);

    public override void ShowAim()
    {
        if (_phase == PLANT_PHASE.AIM_LOOP)
        {
            ShowStraightAim();
        }
    }
}
