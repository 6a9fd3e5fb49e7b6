using System.Numerics;

namespace Brambleguard.Game;

/// <summary>A slower, tougher walker in armour that attacks its sack by the walker base's rules.</summary>
public class HeavyInfantry : JumpEnemy
{
    public override void Init()
    {
        base.Init();
        _health = _healthMax = CONST.HEAVY_INFANTRY_HEALTH;
        SetWalkLength(JUMP_ENEMY_ANIM.MOVE, 1f / CONST.HEAVY_INFANTRY_MOVE_SPEED);
    }

    /// <summary>A box from half a cell radius behind to 0.4 ahead, 1.3 cell radii high, 1.5 during a jump.</summary>
    public override Quill.Box _GetCollider()
    {
        var position = Transform.Position;
        var r = CONST.CELL_RADIUS;
        var top = _phase == JUMP_ENEMY_PHASE.JUMP ? 1.5f : 1.3f;
        return new Quill.Box(new Vector2(position.X - (0.5f * r), position.Y), new Vector2(position.X + (0.4f * r), position.Y + (top * r)));
    }
}
