using System.Numerics;

namespace Brambleguard.Game;

/// <summary>A gorilla's motion and phase steps: the swing or slide on the vine, the jump to the upper sack, the
/// hop to the lower one, the drumming, the hit and the drop.</summary>
public partial class GorillaEnemy
{
    /// <summary>The small gorilla's pendulum: its length in cell radii, and the widest angle of its swing.</summary>
    private const float PendulumLength = 10f;
    private const float SwingAngle = MathF.PI / 3f;

    /// <summary>The big gorilla slides down from this many rows above the upper sack's cell.</summary>
    private const float SlideRows = 6f;

    public override void PhaseUpdate()
    {
        var length = (uint)_phase < (uint)animLength.Length ? animLength[(int)_phase] : 0f;
        if (_time >= length)
        {
            if (_phase is GORILLA_PHASE.DEATH_START or GORILLA_PHASE.DEATH_START_2)
            {
                _phase = GORILLA_PHASE.DEATH_LOOP;
                PlayAnim((int)GORILLA_PHASE.DEATH_LOOP, 0f);
            }
            else if (_phase != GORILLA_PHASE.DEATH_LOOP)
            {
                _time -= length;
                NextPhase();
                return;
            }
        }

        var f = length > 0f ? _time / length : 0f;
        var z = Transform.Position.Z;
        var r = CONST.CELL_RADIUS;
        var h = CONST.CELL_SIZE.Y;
        switch (_phase)
        {
            case GORILLA_PHASE.MOVE:
                var u = (_moveLoopCount - f) / _moveLoopTotalCount;
                if (_isBig)
                {
                    Transform.Position = (PathClass.XYToCellBottom(3f, 4f) + new Vector3(0f, SlideRows * u * h, 0f)) with { Z = z };
                }
                else
                {
                    var a = u * SwingAngle;
                    var swing = new Vector3(MathF.Sin(a), 1f - MathF.Cos(a), 0f) * PendulumLength * r;
                    Transform.Position = (PathClass.XYToCellBottom(5f, 4f) + swing) with { Z = z };
                    Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = a * 180f / MathF.PI };
                }

                break;
            case GORILLA_PHASE.JUMP_START:
                Transform.Position = Vector3.Lerp(_startPosition, PathClass.XYToCellBottom(2.25f, 4f) with { Z = _startPosition.Z }, f);
                break;
            case GORILLA_PHASE.CHANGE:
                var end = PathClass.XYToCellBottom(2.25f, (3 * _target) + 3) with { Z = _startPosition.Z };
                Transform.Position = Vector3.Lerp(_startPosition, end, f) + new Vector3(0f, f * (1f - f) * 3f * h, 0f);
                break;
            case GORILLA_PHASE.DEATH_START or GORILLA_PHASE.DEATH_START_2 or GORILLA_PHASE.DEATH_LOOP:
                Transform.Position = _startPosition + (CONST.GRAVITY * 0.5f * h * _time * _time);
                if (Transform.Position.Y <= PathClass.YToCellCenterY(9f))
                {
                    Destroy(SceneObject);
                }

                break;
        }
    }

    /// <summary>The step at the end of a phase's clip; then the clip of the phase that follows plays on.</summary>
    public void NextPhase()
    {
        switch (_phase)
        {
            case GORILLA_PHASE.MOVE:
                _moveLoopCount--;
                if (_moveLoopCount <= 0)
                {
                    _startPosition = Transform.Position;
                    _phase = GORILLA_PHASE.JUMP_START;
                    Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = 0f };
                    if (liana is not null)
                    {
                        LetGo();
                    }
                }

                break;
            case GORILLA_PHASE.JUMP_START:
                _startPosition = PathClass.XYToCellBottom(2.25f, 4f) with { Z = _startPosition.Z };
                Transform.Position = _startPosition;
                _phase = GORILLA_PHASE.JUMP_END;
                CameraDebug.Shake(0.5f);
                PlaySound(jumpEndSound);
                break;
            case GORILLA_PHASE.JUMP_END:
                ChooseSack();
                break;
            case GORILLA_PHASE.CHANGE when _target == 2:
                Destroy(SceneObject);
                return;
            case GORILLA_PHASE.CHANGE:
                if (_retireStarted || !Fertilizer.CanAttack(1))
                {
                    StartEscape();
                }
                else
                {
                    StartAttack();
                }

                break;
            case GORILLA_PHASE.SPECIAL_START:
                _specialLoopCount = DrumLoops;
                _phase = GORILLA_PHASE.SPECIAL_LOOP;
                break;
            case GORILLA_PHASE.SPECIAL_LOOP:
                _specialLoopCount--;
                if (_specialLoopCount <= 0)
                {
                    _phase = GORILLA_PHASE.ATTACK_START;
                }

                break;
            case GORILLA_PHASE.ATTACK_START:
                Fertilizer.MakeDamage(_target);
                PlaySound(attackSound);
                _phase = GORILLA_PHASE.ATTACK_END;
                break;
            case GORILLA_PHASE.ATTACK_END:
                StartEscape();
                break;
        }

        PlayAnim((int)_phase, _time);
    }

    /// <summary>Landed before the upper sack: it attacks that one when it can (half the time while the lower one
    /// can be hit too), else hops down to the lower one; a retiring gorilla leaves.</summary>
    private void ChooseSack()
    {
        if (_retireStarted)
        {
            StartEscape();
        }
        else if (Fertilizer.CanAttack(0) && (!Fertilizer.CanAttack(1) || Services.Random.NextFloat() < 0.5f))
        {
            StartAttack();
        }
        else
        {
            _target = 1;
            _phase = GORILLA_PHASE.CHANGE;
            _startPosition = Transform.Position;
        }
    }
}
