using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The cucumber: fires one straight shot per salvo, two salvos a load, that bursts on the first enemy it
/// meets and poisons every enemy around it.</summary>
public sealed class Cucumber : BasePlant
{
    public override void Init()
    {
        param = new PlantParameter(0, CONST.CUCUMBER_CHARGE_COUNT, CONST.CUCUMBER_AMMO_COUNT, 0f, CONST.CUCUMBER_PERIOD);
        base.Init();
    }

    public override BaseAmmo? MakeShot()
    {
        if (base.MakeShot() is not { } shot)
        {
            return null;
        }

        shot.Throw(Vector2.Normalize(_aimPosition - Flat(mouthPosition)) * CONST.CUCUMBER_AMMO_MAX_SPEED);
        return shot;
    }

    public override void RotateHead() => TurnHeadWithAim();

    /// <summary>The base step, cut over at once when the aim loop is left.</summary>
    public override void NextPhase(bool blend) => base.NextPhase(blend && _phase != PLANT_PHASE.AIM_LOOP);

    public override void ShowAim()
    {
        if (_phase == PLANT_PHASE.AIM_LOOP)
        {
            ShowStraightAim();
        }
    }
}
