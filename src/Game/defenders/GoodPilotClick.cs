using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The tap target of a friendly bomber: the first tap in its box, in play, drops the bomb and the
/// target is gone, so a bomber can be tapped once.</summary>
public class GoodPilotClick : InputElementBase
{
    public GoodPilotBase? owner;

    public override PRIORITY priority => PRIORITY.BONUS;

    public override InputElementBase? Press(Vector2 position)
    {
        if (!CanProcess() || GameLogic.isPause || GameLogic.isEnd || !HitTest(position))
        {
            return null;
        }

        Activate();
        return this;
    }

    /// <summary>The press lies in the box of a bomber still flying in.</summary>
    public bool HitTest(Vector2 position)
    {
        if (!Alive(owner) || owner._phase != GOOD_PILOT_PHASE.MOVE)
        {
            return false;
        }

        var box = owner.GetCollider();
        return position.X >= box.start.X && position.X <= box.end.X && position.Y >= box.start.Y && position.Y <= box.end.Y;
    }

    /// <summary>The bomb drops and this tap target is gone (the bomber flies on).</summary>
    public virtual void Activate()
    {
        owner?.StartAttack();
        Enabled = false;
        Destroy(SceneObject);
    }
}
