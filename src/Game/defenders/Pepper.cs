namespace Brambleguard.Game;

/// <summary>The pepper: lobs one pepper per salvo, two salvos a load; where a pepper meets an enemy it leaves a
/// burning strip.</summary>
public sealed class Pepper : LobbingPlant
{
    protected override PlantParameter Tuning =>
        new(0, CONST.PEPPER_CHARGE_COUNT, CONST.PEPPER_AMMO_COUNT, 0f, CONST.PEPPER_PERIOD);
}
