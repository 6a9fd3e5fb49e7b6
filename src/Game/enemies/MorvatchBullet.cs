using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// The cannon boss's ball. A real shot flies for half a second in an arc onto a seed sack; a misfired ball drops,
/// drifts away and is gone after a second, harming nothing.
/// </summary>
public class MorvatchBullet : BossBullet
{
    /// <summary>A misfire: it starts in front of the scene, aimed at nothing.</summary>
    public void Fall() => Launch();

    /// <summary>A real shot: it starts like a misfire, aimed at a sack.</summary>
    public void Shot()
    {
        Fall();
        ChooseSack();
    }

    public override void PhaseUpdate()
    {
        var t = _time;
        if (_target >= 0)
        {
            Fly(2f * t);
            return;
        }

        var cell = CONST.CELL_SIZE;
        Transform.Position = _startPosition - (Vector3.UnitY * (4f * cell.Y * t * t)) - (Vector3.UnitX * (cell.X * t));
        if (t >= 1f)
        {
            Destroy(SceneObject);
        }
    }
}
