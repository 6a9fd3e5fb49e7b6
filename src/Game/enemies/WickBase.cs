using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The tap target of a burning wick that an enemy carries: it ranks as an enemy among the tappable
/// objects and takes presses close to its point.</summary>
public abstract class WickBase : InputElementBase
{
    public override PRIORITY priority => PRIORITY.EMENY;

    /// <summary>Whether a press at <paramref name="position"/> (world units) lands on the wick at
    /// <paramref name="point"/>; never while the game is paused. The squared distance is compared with the radius
    /// itself, not its square, as the tap area was tuned that way.</summary>
    protected static bool Near(Vector3 point, Vector2 position) =>
        !GameLogic.isPause
        && Vector2.DistanceSquared(new Vector2(point.X, point.Y), position) <= CONST.KAMIKAZE_WICK_RADIUS * CONST.CELL_RADIUS;
}
