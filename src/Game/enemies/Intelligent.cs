namespace Brambleguard.Game;

/// <summary>The quick bird: frail, one flap cycle a column.</summary>
public class Intelligent : BirdEnemy
{
    public override void Init()
    {
        base.Init();
        InitFlight(CONST.INTELLIGENT_HEALTH, CONST.INTELLIGENT_SPEED, 1f, glideToo: true);
    }
}
