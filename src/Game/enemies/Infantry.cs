using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// The lightest walker. At its sack it goes off in a blast at the end of its attack clip and is gone; without an
/// attack loop among its clips it hits the sack once there. Shot down under its parachute or during its attack,
/// it counts toward the matching achievements.
/// </summary>
public class Infantry : JumpEnemy
{
    /// <summary>The blast's radius in cell radii and its damage; the blast is only a look and hurts no one.</summary>
    private const float BlastRadius = 2f;
    private const float BlastDamage = 4.1f;

    public override void Init()
    {
        base.Init();
        _health = _healthMax = CONST.INFANTRY_HEALTH;
        SetWalkLength(JUMP_ENEMY_ANIM.MOVE, 1f / CONST.INFANTRY_MOVE_SPEED);
    }

    /// <summary>A box 0.8 cell radius wide and one high, standing on the position.</summary>
    public override Quill.Box _GetCollider()
    {
        var position = Transform.Position;
        var r = CONST.CELL_RADIUS;
        return new Quill.Box(new Vector2(position.X - (0.4f * r), position.Y), new Vector2(position.X + (0.4f * r), position.Y + r));
    }

    /// <summary>The base damage rule; a kill under the parachute or during the attack clip is counted.</summary>
    public override void ApplyDamage(float value, bool burn)
    {
        var before = _health;
        var phase = _phase;
        base.ApplyDamage(value, burn);
        if (before <= 0f || _health > 0f)
        {
            return;
        }

        if (phase is JUMP_ENEMY_PHASE.LAND_START or JUMP_ENEMY_PHASE.LAND_LOOP or JUMP_ENEMY_PHASE.LAND_END)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.DESCENT);
        }
        else if (phase == JUMP_ENEMY_PHASE.ATTACK_START)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.INFANTRY_GRENADE);
        }
    }

    /// <summary>The end of the attack clip sets off the blast and removes the infantry; the walker base's step
    /// still runs, which hits the sack once when the kind has no attack loop.</summary>
    public override void NextPhase(bool blend)
    {
        if (_phase == JUMP_ENEMY_PHASE.ATTACK_START)
        {
            Boom.Show(Transform.Position, BlastRadius * CONST.CELL_RADIUS, BlastDamage, false, 0, false);
            Destroy(SceneObject);
        }

        base.NextPhase(blend);
    }
}
