using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// A boss's thrown or fired projectile: it starts in front of the scene, picks a sack it can reach, flies in an
/// arc onto it, hits it once and explodes without harming the field. It has no health, and shots, explosions and
/// the frog pass it by.
/// </summary>
public abstract class BossBullet : BaseEnemy
{
    /// <summary>How far in front of the scene the projectile flies.</summary>
    private const float FlightDepth = -7f;

    /// <summary>The explosion at the sack: its radius in cell radii and its (harmless) damage.</summary>
    private const float BlastRadius = 2f;
    private const float BlastDamage = 4.1f;

    public Vector3 _startPosition;

    /// <summary>The sack aimed at; −1 for one aimed at nothing.</summary>
    public int _target = -1;

    /// <summary>Starts from where it stands, in front of the scene, with the clock at 0.</summary>
    protected void Launch()
    {
        _startPosition = Transform.Position with { Z = FlightDepth };
        Transform.Position = _startPosition;
        _time = 0f;
    }

    /// <summary>Aims at a sack that can be attacked, at random when both or neither can.</summary>
    protected void ChooseSack()
    {
        var first = Fertilizer.CanAttack(0);
        var second = Fertilizer.CanAttack(1);
        _target = first != second ? (first ? 0 : 1) : Services.Random.NextFloat() >= 0.5f ? 1 : 0;
    }

    /// <summary>Places the projectile <paramref name="u"/> (0..1) along its arc; at the end it is gone, the sack
    /// takes one point of damage (a sack already empty refuses it) and the explosion shows.</summary>
    protected void Fly(float u)
    {
        u = Math.Min(u, 1f);
        var end = PathClass.XYToCellBottom(2f, (2f * _target) + 4f);
        Transform.Position = ((1f - u) * _startPosition) + (u * end)
            + (Vector3.UnitY * (u * (1f - u) * CONST.CELL_SIZE.Y * ((2f * _target) + 1f)));
        if (u < 1f)
        {
            return;
        }

        Destroy(SceneObject);
        Fertilizer.MakeDamage(_target);
        Boom.Show(end, BlastRadius * CONST.CELL_RADIUS, BlastDamage, false, 0, false);
    }

    public override Quill.Box _GetCollider() => NoBox();

    public override bool CanCollide() => false;

    public override bool CanEat() => false;
}
