using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The tomato: lobs one tomato per salvo, two salvos a load, on a parabola through the aim point. The tomato
/// waiting in its mouth hides while the plant lowers after a throw and while its reload begins.
/// </summary>
public sealed class Tomato : LobbingPlant
{
    protected override PlantParameter Tuning =>
        new(0, CONST.TOMATO_CHARGE_COUNT, CONST.TOMATO_AMMO_COUNT, 0f, CONST.TOMATO_PERIOD);

    public override BaseAmmo? MakeShot()
    {
        var shot = base.MakeShot();
        if (shot is not null)
        {
            GameLogic.ShotTomato(true);
        }

        return shot;
    }

    public override void NextPhase(bool blend)
    {
        base.NextPhase(blend);
        if (mouth?.SceneObject.GetComponent<Renderer>() is { } loaded)
        {
            loaded.Enabled = _phase is not (PLANT_PHASE.ATTACK_END or PLANT_PHASE.RELOAD_START);
        }
    }
}
