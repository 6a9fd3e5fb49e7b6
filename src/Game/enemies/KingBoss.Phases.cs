using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The king's phase machine: idle cycles and their shows, the attack choice, the aimed shot, wounds,
/// the quake, the drop-in and the death.</summary>
public partial class KingBoss
{
    /// <summary>How far toward the viewer the drop's burst stands.</summary>
    private const float BurstInFront = 0.33f;

    /// <summary>The sack effect the drop's landing shows.</summary>
    private const int LandingEffect = 2;

    /// <summary>In the drop it falls straight from twenty rows above its stand; in every phase the step comes when
    /// the clip is over.</summary>
    public override void PhaseUpdate()
    {
        var length = (uint)_phase < (uint)animLength.Length ? animLength[(int)_phase] : 0f;
        if (_phase == KING_PHASE.FALL)
        {
            var rest = length > 0f ? 1f - (_time / length) : 0f;
            Transform.Position = new Vector3(PathClass.XToCellCenterX(10.75f), PathClass.YToCellCenterY(4.5f - (20f * rest)), 0.6f);
        }

        if (_time >= length)
        {
            _time -= length;
            NextPhase();
        }
    }

    private void NextPhase()
    {
        switch (_phase)
        {
            case KING_PHASE.NO:
                Enter(KING_PHASE.IDLE);
                break;
            case KING_PHASE.IDLE:
                EndIdle();
                break;
            case KING_PHASE.WOUND:
                _prevHealth = _health;
                WoundOrIdle();
                break;
            case KING_PHASE.CRY:
            case KING_PHASE.JUMP:
            case KING_PHASE.ATTACK_END:
            case KING_PHASE.MISS:
                WoundOrIdle();
                break;
            case KING_PHASE.SPECIAL:
                GameLogic.Quake();
                WoundOrIdle();
                break;
            case KING_PHASE.AIM_START:
                _prevHealth = _health;
                Enter(KING_PHASE.AIM_LOOP);
                break;
            case KING_PHASE.AIM_LOOP:
                if (--_aimCount > 0)
                {
                    Enter(KING_PHASE.AIM_LOOP);
                    break;
                }

                _aimCount = AimCount;
                Enter(KING_PHASE.ATTACK_START);
                break;
            case KING_PHASE.ATTACK_START:
                Throw();
                Enter(KING_PHASE.ATTACK_END, sounds[3]);
                break;
            case KING_PHASE.DEATH_START:
                if (--_deathLoopCount > 0)
                {
                    Enter(KING_PHASE.DEATH_START, sounds[6]);
                }
                else
                {
                    Enter(KING_PHASE.DEATH_END, sounds[7]);
                }

                break;
            case KING_PHASE.DEATH_END:
            case KING_PHASE.RETIRE:
                GameLogic.GameOver(true);
                break;
            case KING_PHASE.FALL:
                Land();
                break;
            default:
                Log.Error(nameof(KingBoss), "CRITICAL ERROR!!!!");
                break;
        }
    }

    /// <summary>The end of an idle loop: a due wound, another loop, or the cycle's end in a show or, after the
    /// last cycle of the set, the attack choice.</summary>
    private void EndIdle()
    {
        if (_wasWounded)
        {
            _wasWounded = false;
            Enter(KING_PHASE.WOUND, sounds[2]);
            return;
        }

        var v = Services.Random.NextFloat();
        if (--_idleLoopCount > 0)
        {
            Enter(KING_PHASE.IDLE);
            return;
        }

        DrawIdleCount();
        if (--_specialCount > 0)
        {
            Enter(v >= 0.5f ? KING_PHASE.JUMP : KING_PHASE.CRY, v >= 0.5f ? sounds[1] : sounds[0]);
            return;
        }

        _specialCount = SpecialCount;
        if (v <= ShotChance)
        {
            Enter(KING_PHASE.AIM_START);
        }
        else
        {
            Enter(KING_PHASE.SPECIAL, sounds[5]);
        }
    }

    private void WoundOrIdle()
    {
        if (_wasWounded)
        {
            _wasWounded = false;
            Enter(KING_PHASE.WOUND, sounds[2]);
        }
        else
        {
            Enter(KING_PHASE.IDLE);
        }
    }

    /// <summary>A bullet from the king's hand, under the king's parent.</summary>
    private void Throw()
    {
        if (bulletTemplate is null)
        {
            return;
        }

        var from = bulletPosition ?? Transform;
        var bullet = Instantiate(bulletTemplate, Transform.Parent);
        bullet.Transform.Position = from.Position;
        bullet.Transform.Rotation = from.Rotation;
        bullet.GetComponent<KingBullet>()?.Shot();
    }

    /// <summary>The drop's end: a shake, the king exactly at its stand, and a burst in front of it.</summary>
    private void Land()
    {
        CameraDebug.Shake(0.5f);
        _phase = KING_PHASE.IDLE;
        Transform.Position = new Vector3(PathClass.XToCellCenterX(10.75f), PathClass.YToCellCenterY(4.5f), 0.6f);
        if (TemplateBank.At(TemplateBank.fertelizerEffect, LandingEffect) is { } burst)
        {
            var shown = Instantiate(burst, Transform);
            shown.Transform.Position = Transform.Position;
            shown.Transform.LocalPosition -= new Vector3(0f, 0f, BurstInFront);
        }

        PlayAnim((int)KING_PHASE.IDLE, _time);
    }
}
