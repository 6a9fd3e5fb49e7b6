using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The tap target a bird carries when it can be tapped out of the air.</summary>
public class SturdlyFellowClick : InputElementBase
{
    public BirdEnemy? bird;

    public override PRIORITY priority => PRIORITY.EMENY;

    public override InputElementBase? Press(Vector2 position) =>
        !GameLogic.isPause && CanProcess() && Alive(bird) && bird.Click(position) ? this : null;
}
