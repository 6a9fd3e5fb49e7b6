namespace Brambleguard.Game;

/// <summary>The friendly heavy bomber: slower (1.2 columns a second, ±20 %), with a stronger bomb.</summary>
public sealed class VostrelGood : GoodPilotBase
{
    public override void Init()
    {
        base.Init();
        _speed = CONST.GOOD_VOSTREL_MOVE_SPEED * (1f + (0.2f * ((2f * Services.Random.NextFloat()) - 1f)));
    }
}
