using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The king's thrown bullet: 0.4 s in a spinning arc onto a seed sack.</summary>
public class KingBullet : BossBullet
{
    private const float FlightTime = 0.4f;

    /// <summary>The spin about the up axis, in degrees a second of frame time.</summary>
    private const float Spin = 1000f;

    public void Shot()
    {
        Launch();
        ChooseSack();
    }

    public override void PhaseUpdate()
    {
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Spin * GameTime.DeltaTime * (MathF.PI / 180f));
        Fly(_time / FlightTime);
    }
}
