using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// The cannon boss's ball. A real shot flies for half a second in an arc onto a seed sack, hits it once and
/// explodes without harming the field; a misfired ball drops, drifts away and is gone after a second. It has no
/// health, and shots pass through it.
/// </summary>
public class MorvatchBullet : BaseEnemy
{
    /// <summary>How far in front of the scene the ball flies.</summary>
    private const float FlightDepth = -7f;

    /// <summary>The explosion at the sack: its radius in cell radii and its (harmless) damage.</summary>
    private const float BlastRadius = 2f;
    private const float BlastDamage = 4.1f;

    public Vector3 _startPosition;

    /// <summary>The sack aimed at; −1 for a misfired ball.</summary>
    public int _target = -1;

    /// <summary>Starts from where it stands, in front of the scene, with the clock at 0; aimed at nothing.</summary>
    public void Fall()
    {
        _startPosition = Transform.Position with { Z = FlightDepth };
        Transform.Position = _startPosition;
        _time = 0f;
    }

    /// <summary>Starts like a misfire, aimed at a sack that can be attacked (at random when both or neither can).</summary>
    public void Shot()
    {
        Fall();
        var first = Fertilizer.CanAttack(0);
        var second = Fertilizer.CanAttack(1);
        _target = first != second ? (first ? 0 : 1) : Services.Random.NextFloat() >= 0.5f ? 1 : 0;
    }

    public override void PhaseUpdate()
    {
        var t = _time;
        var cell = CONST.CELL_SIZE;
        if (_target < 0)
        {
            Transform.Position = _startPosition - (Vector3.UnitY * (4f * cell.Y * t * t)) - (Vector3.UnitX * (cell.X * t));
            if (t >= 1f)
            {
                Destroy(SceneObject);
            }

            return;
        }

        var u = Math.Min(2f * t, 1f);
        var end = PathClass.XYToCellBottom(2f, (2f * _target) + 4f);
        Transform.Position = ((1f - u) * _startPosition) + (u * end) + (Vector3.UnitY * (u * (1f - u) * cell.Y * ((2f * _target) + 1f)));
        if (u >= 1f)
        {
            Destroy(SceneObject);
            Fertilizer.MakeDamage(_target);
            Boom.Show(end, BlastRadius * CONST.CELL_RADIUS, BlastDamage, false, 0, false);
        }
    }

    public override Quill.Box _GetCollider() => NoBox();

    /// <summary>Shots and explosions pass through a ball.</summary>
    public override bool CanCollide() => false;

    public override bool CanEat() => false;
}
