namespace Brambleguard.Game;

/// <summary>The friendly pilot: 1.4 columns a second, ±20 %.</summary>
public sealed class PilotGood : GoodPilotBase
{
    public override void Init()
    {
        base.Init();
        _speed = CONST.GOOD_PILOT_MOVE_SPEED * (1f + (0.2f * ((2f * Services.Random.NextFloat()) - 1f)));
    }
}
