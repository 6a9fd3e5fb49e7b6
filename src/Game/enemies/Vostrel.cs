namespace Brambleguard.Game;

/// <summary>The heavy enemy bomber: its wreck explodes on the walkers it falls onto.</summary>
public class Vostrel : PilotBase
{
    public override void Init()
    {
        base.Init();
        InitFlight(CONST.VOSTREL_HEALTH);
    }

    protected override int ParatrooperCount(DescentParameter level) => level.countVostrel;

    protected override float InfantryChance(DescentParameter level) => level.infantryChanseVostrel;
}
