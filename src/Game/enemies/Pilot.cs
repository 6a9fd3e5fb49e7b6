/*
 * Supplies PilotBase with one kind's health, drop count and infantry odds.
 */
namespace Brambleguard.Game;

/// <summary>The light enemy bomber: its wreck falls through everything.</summary>
public class Pilot : PilotBase
{
    public override void Init()
    {
        base.Init();
        InitFlight(CONST.PILOT_HEALTH);
    }

    /// <summary>
    /// PilotBase.Init clamps this to 0..6, one per drop slot.
    /// </summary>
    protected override int ParatrooperCount(DescentParameter level) => level.countPilot;

    protected override float InfantryChance(DescentParameter level) => level.infantryChansePilot;

    /// <summary>
    /// With no hit reported, WreckFall skips its blast and destroys the wreck at row 9's height.
    /// </summary>
    public override Quill.IntersectResult IsCollisionCircleEnemy(Quill.Circle collider) => Quill.IntersectResult.noExist;
}
