namespace Brambleguard.Game;

/// <summary>The middling bird: two flap cycles a column.</summary>
public class Elusive : BirdEnemy
{
    public override void Init()
    {
        base.Init();
        InitFlight(CONST.ELUSIVE_HEALTH, CONST.ELUSIVE_SPEED, 0.5f, glideToo: true);
    }
}
