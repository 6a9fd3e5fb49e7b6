using System.Numerics;
using Brambleguard.Engine.Audio;

namespace Brambleguard.Game;

/// <summary>
/// A walker with a bomb on its back whose wick lights by itself now and then. While the wick burns the player can
/// tap it to blow the kamikaze up with everything around it; a kamikaze that reaches its sack goes off there.
/// </summary>
public class Kamikaze : JumpEnemy
{
    /// <summary>The blast at the sack: its radius in cell radii and its damage (a look only: it hurts no one).</summary>
    private const float BlastRadius = 2f;
    private const float BlastDamage = 4.1f;

    /// <summary>The column of the sacks' cells: a jump there puts the wick out.</summary>
    private const int SackColumn = 2;

    /// <summary>Its wick, a child of the template.</summary>
    public KamikazeWick? wick;

    /// <summary>The ignition sound.</summary>
    public AudioClip? specSound;

    public override void Init()
    {
        base.Init();
        _health = _healthMax = CONST.KAMIKAZE_HEALTH;
        var moveSpeed = GameLogic.kamikazeParameter is { moveSpeed: > 0f } level ? level.moveSpeed : CONST.KAMIKAZE_MOVE_SPEED;
        SetWalkLength(JUMP_ENEMY_ANIM.MOVE, 0.5f / moveSpeed);
    }

    /// <summary>Whether its wick may burn and be tapped: walking or jumping, and not burning.</summary>
    public bool WickEnabled() =>
        _phase is >= JUMP_ENEMY_PHASE.MOVE_IN_CELL and <= JUMP_ENEMY_PHASE.JUMP_END && _burnTime <= 0f;

    public void FireWick() => PlaySound(specSound);

    /// <summary>A box 0.9 cell radius wide and 1.5 high; during a jump it rides higher, legs tucked.</summary>
    public override Quill.Box _GetCollider()
    {
        var position = Transform.Position;
        var r = CONST.CELL_RADIUS;
        return _phase == JUMP_ENEMY_PHASE.JUMP
            ? new Quill.Box(new Vector2(position.X - (0.5f * r), position.Y + (0.5f * r)), new Vector2(position.X + (0.4f * r), position.Y + (2.1f * r)))
            : new Quill.Box(new Vector2(position.X - (0.4f * r), position.Y), new Vector2(position.X + (0.5f * r), position.Y + (1.5f * r)));
    }

    /// <summary>A burning death puts the wick out within a second.</summary>
    public override void StartDeath(bool burn)
    {
        base.StartDeath(burn);
        if (burn)
        {
            wick?.Disable(1f);
        }
    }

    /// <summary>At the end of its attack clip it goes off (a look only) and is gone; the jump onto a sack's cell
    /// puts the wick out before it lands.</summary>
    public override void NextPhase(bool blend)
    {
        if (_phase == JUMP_ENEMY_PHASE.ATTACK_START)
        {
            Boom.Show(WickPosition(), BlastRadius * CONST.CELL_RADIUS, BlastDamage, false, 0, false);
            Destroy(SceneObject);
        }

        base.NextPhase(blend);
        if (_phase == JUMP_ENEMY_PHASE.JUMP_START && _nextNode?.x == SackColumn)
        {
            wick?.Disable(animLength[(int)JUMP_ENEMY_ANIM.JUMP]);
        }
    }

    /// <summary>The tapped wick's kill: reported once, even when its own blast has already killed it.</summary>
    internal void ReportTapped() => ReportDeath();

    private Vector3 WickPosition() => Alive(wick) ? wick.Transform.Position : Transform.Position;
}
