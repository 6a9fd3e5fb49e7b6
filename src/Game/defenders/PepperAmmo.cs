using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>A lobbed pepper: it does no damage itself; where it meets an enemy it leaves a burning strip. It passes
/// through platforms, and one that meets no enemy falls out of the field and leaves nothing.</summary>
public sealed class PepperAmmo : BaseAmmo
{
    /// <summary>The burning strip it leaves (template).</summary>
    public Template? fire;

    public override void Init() => _radius = BurstShotRadius;

    public override void UpdatePosition(float time) => FlyLobbed(time);

    public override void CheckCollision(Vector3 oldPosition, Vector3 newPosition) => CheckCircle(newPosition, BurstShotRadius);

    public override void Impact(BaseEnemy? enemy)
    {
        base.Impact(enemy);
        Destroy(SceneObject);
        if (fire is not null)
        {
            Instantiate(fire, Transform.Parent, Transform.Position);
        }
    }
}
