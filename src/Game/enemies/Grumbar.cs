using System.Collections.Immutable;
using Brambleguard.Engine.Audio;

namespace Brambleguard.Game;

/// <summary>
/// The boss that walks: it crosses the field over the path graph very slowly, shows off after every step to a
/// new cell, shakes the ground at every jump landing and idles long after it. Beaten, it walks off the field
/// (or on one level falls dead), and the level is won when it is gone.
/// </summary>
public class Grumbar : JumpEnemy
{
    /// <summary>The draw bound that decides the special after a step: above any draw, so every step ends in it.</summary>
    private const float SpecialBound = 5.2f;

    /// <summary>How long a jump landing shakes the camera.</summary>
    private const float LandingShake = 1.5f;

    /// <summary>0 the jump landing, 1 the special (template).</summary>
    public AudioClip?[] sounds = new AudioClip?[2];

    /// <summary>The clip names by <see cref="JUMP_ENEMY_ANIM"/>; "NO" marks a slot it never plays.</summary>
    public static readonly ImmutableArray<string> _grumbarAnimName =
    [
        "NO", "idle", "mov", "jump_start", "jump", "jump_end", "mov2", "jump_start2", "jump2", "jump_end2",
        "spc", "NO", "at", "at_loop", "at2", "at_loop2", "death", "death_loop", "death2", "death_loop2",
    ];

    /// <summary>Idle loops left after a jump landing.</summary>
    public int _idleCount;

    public override ImmutableArray<string> animName => _grumbarAnimName;

    /// <summary>The walker's set-up, the level's boss health, and a walk at the level's boss pace.</summary>
    public override void Init()
    {
        base.Init();
        _health = _healthMax = GameLogic.GetBossHealth(BOSS_TYPE.GRUMBAR);
        var move = (int)JUMP_ENEMY_ANIM.MOVE;
        var natural = animLength[move];
        animLength[move] = 1f / GameLogic.grumbarSpeed;
        if (natural > 0f)
        {
            anim?.SetSpeed(_grumbarAnimName[move], natural / animLength[move]);
        }
    }

    public override Quill.Box _GetCollider() => StandingBox(-0.5f, 0.3f, 2f);

    /// <summary>After a step on its platform the show; after a jump the landing idle.</summary>
    public override bool StartSpecial()
    {
        if (_phase == JUMP_ENEMY_PHASE.MOVE_TO_CELL)
        {
            if (Services.Random.NextFloat() > SpecialBound)
            {
                return false;
            }

            SetPhase(JUMP_ENEMY_PHASE.SPECIAL_START, JUMP_ENEMY_ANIM.SPECIAL_START);
            PlaySound(sounds[1]);
            return true;
        }

        if (_phase == JUMP_ENEMY_PHASE.JUMP_END)
        {
            _currentNode = _nextNode;
            SetPhase(JUMP_ENEMY_PHASE.LAND_END, JUMP_ENEMY_ANIM.LAND_END);
            _idleCount = CONST.GRUMBAR_IDLE_COUNT;
            return true;
        }

        return false;
    }

    /// <summary>The show ends straight into the next step, with no clip of its own.</summary>
    public override void StartSpecialEnd()
    {
        _phase = JUMP_ENEMY_PHASE.SPECIAL_END;
        NextPhase(false);
    }

    /// <summary>A jump's end shakes the ground; the landing idle plays its loops out before the walk goes on.</summary>
    public override void NextPhase(bool blend)
    {
        if (_phase == JUMP_ENEMY_PHASE.JUMP)
        {
            PlaySound(sounds[0]);
            CameraDebug.Shake(LandingShake);
        }
        else if (_phase == JUMP_ENEMY_PHASE.LAND_END && --_idleCount > 0)
        {
            PlayAnim((int)JUMP_ENEMY_ANIM.LAND_END, _time);
            return;
        }

        base.NextPhase(blend);
    }

    /// <summary>Beaten: on its one level it falls dead (never burning); elsewhere it turns to leave at the walk
    /// clip's own pace, keeping its place in the cell. Either way every enemy gets the retire order.</summary>
    public override void StartDeath(bool burn)
    {
        if (CONST.MUST_BOSS_DIE(BOSS_TYPE.GRUMBAR, GameLogic.locationNumber, GameLogic.levelNumber))
        {
            base.StartDeath(false);
        }
        else
        {
            EnemyDeathStep(false);
            _retireStarted = true;
            _idleCount = 0;
            var move = (int)JUMP_ENEMY_ANIM.MOVE;
            var natural = ClipLength(_grumbarAnimName[move]);
            if (_currentAnim == move && animLength[move] > 0f)
            {
                _time = _time * natural / animLength[move];
            }

            animLength[move] = natural;
            anim?.SetSpeed(_grumbarAnimName[move], 1f);
            if (_currentAnim == move)
            {
                PlayAnim(move, _time);
            }
        }

        Enemies.StartWin();
    }

    /// <summary>Gone after its health was: walked off or fallen dead, it wins the level. One the frog ate, or
    /// one removed while still standing, does not.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_health <= 0f && !_isEating
            && _phase is JUMP_ENEMY_PHASE.ESCAPE or JUMP_ENEMY_PHASE.DEATH_LOOP or JUMP_ENEMY_PHASE.DEATH_START)
        {
            GameLogic.GameOver(true);
        }
    }
}
