using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Enemies;

/// <summary>An enemy that only stands where it is put, with the health it is given and something to do at its
/// death.</summary>
internal sealed class Target : BaseEnemy
{
    public Action<Target>? onDeath;

    public static Target Place(float health, float x = 0f, Action<Target>? onDeath = null)
    {
        var target = new SceneObject("target").AddComponent<Target>();
        target.Transform.Position = new Vector3(x, 0f, 0f);
        target._health = target._healthMax = health;
        target.onDeath = onDeath;
        target.RefreshCollider();
        return target;
    }

    public override void StartDeath(bool burn)
    {
        base.StartDeath(burn);
        onDeath?.Invoke(this);
    }
}
