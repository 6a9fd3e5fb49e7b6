using System.Numerics;
using Brambleguard.Engine.Audio;

namespace Brambleguard.Game;

/// <summary>
/// A tough, lean walker. Once it has lost half its health it puts on a short show with the comic word FLASH and
/// from then on runs at two and a half times its pace, keeping to its platform wherever the path allows.
/// </summary>
public class Brisko : JumpEnemy
{
    /// <summary>Walk phase base length in seconds, and the run's share of it.</summary>
    private const float RunShare = 0.4f;

    /// <summary>The special run is on; once set it stays set.</summary>
    public bool _spc;

    /// <summary>Played when the special starts.</summary>
    public AudioClip? specSound;

    public override void Init()
    {
        base.Init();
        _health = _healthMax = CONST.BRISKO_HEALTH;
        SetWalkLength(JUMP_ENEMY_ANIM.MOVE, 1f / CONST.BRISKO_MOVE_SPEED);
        SetWalkLength(JUMP_ENEMY_ANIM.MOVE_2, RunShare / CONST.BRISKO_MOVE_SPEED);
    }

    /// <summary>During the run a walk plays the run clip, and lasts its length.</summary>
    public override float PlayAnim(int anim, float time, bool blend) =>
        base.PlayAnim(_spc && anim == (int)JUMP_ENEMY_ANIM.MOVE ? (int)JUMP_ENEMY_ANIM.MOVE_2 : anim, time, blend);

    /// <summary>Below half health, at the first arrival after that, the show starts (once).</summary>
    public override bool StartSpecial()
    {
        if (_spc || _health >= CONST.BRISKO_HEALTH_SPECIAL * _healthMax)
        {
            return false;
        }

        _spc = true;
        SetPhase(JUMP_ENEMY_PHASE.SPECIAL_START, JUMP_ENEMY_ANIM.SPECIAL_START);
        PlaySound(specSound);
        return true;
    }

    /// <summary>The show ends straight into the next step, and FLASH bursts out a cell radius above its box.</summary>
    public override void StartSpecialEnd()
    {
        _phase = JUMP_ENEMY_PHASE.SPECIAL_END;
        NextPhase(false);
        var box = GetCollider();
        var middle = (box.start + box.end) * 0.5f;
        ComicsText.Appearance(middle + new Vector2(0f, CONST.CELL_RADIUS), COMICS_TEXT.FLASH);
    }

    /// <summary>While running it keeps to its platform: the last cell on it of the cells that lead on to its
    /// sack (or to the other one) rather than the cell chosen.</summary>
    public override void StartMoveToCell(Node node)
    {
        if (_spc && _currentNode is { } current)
        {
            var candidates = current.shelfNodes[_target];
            if (candidates.Count == 0)
            {
                candidates = current.shelfNodes[1 - _target];
            }

            var onPlatform = candidates.FindLast(n => n.shelf == current.shelf);
            if (onPlatform is not null)
            {
                _nextNode = onPlatform;
                SetPhase(JUMP_ENEMY_PHASE.MOVE_TO_CELL, JUMP_ENEMY_ANIM.MOVE);
                return;
            }
        }

        base.StartMoveToCell(node);
    }

    /// <summary>The base damage rule; a kill during the run counts toward its achievement.</summary>
    public override void ApplyDamage(float value, bool burn)
    {
        var before = _health;
        var running = _spc;
        base.ApplyDamage(value, burn);
        if (running && before > 0f && _health <= 0f)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.FAST_BRISKO);
        }
    }

    public override Quill.Box _GetCollider() => StandingBox(-0.4f, 0.2f, 1.4f);

    /// <summary>One the frog ate counts toward its achievement.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_isEating)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.THRILLER);
        }
    }
}
