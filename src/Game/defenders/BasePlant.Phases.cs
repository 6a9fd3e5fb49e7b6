using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The phase machine: the clock, the step from one phase to the next, pause and resume.</summary>
public partial class BasePlant
{
    /// <summary>How many phases one step may pass through at once. A full cycle has fewer, so only a plant whose
    /// phases all last 0 (a template without clips) reaches it; such a plant settles for the frame.</summary>
    private const int MaxChainedSteps = (int)PLANT_PHASE.ALL;

    /// <summary>Seconds the reloading bubble shows after the last salvo on the first levels.</summary>
    private const float FirstLevelsBubbleTime = 15f;

    /// <summary>Seconds the reloading bubble shows after a release during a reload.</summary>
    private const float ReleaseBubbleTime = 2.5f;

    /// <summary>The last combined level number on which the reloading bubble shows by itself.</summary>
    private const int BubbleLevelLimit = 4;

    /// <summary>The reloading bubble of the template registry.</summary>
    private const int ReloadBubble = 4;

    /// <summary>Where the reloading bubble stands, from the plant.</summary>
    private static readonly Vector3 _bubbleOffset = new(0.3f, 0.6f, 0f);

    /// <summary>Steps the current step has passed through so far.</summary>
    private int _chainedSteps;

    /// <summary>
    /// The step: acts on the phase that has just ended (a shot at the end of each attack phase, the magazine and
    /// reload counts), then enters the following phase. A phase of length 0 or less is passed through at once,
    /// still acting; a shot queued during the raise fires as soon as the aim loop would begin. The clip of the
    /// phase entered plays from the carried-over time, cross-faded with <paramref name="blend"/>.
    /// </summary>
    public virtual void NextPhase(bool blend)
    {
        var next = FinishPhase();
        _phase = next;
        if (next == PLANT_PHASE.AIM_LOOP && _mustShot && _chainedSteps < MaxChainedSteps)
        {
            _mustShot = false;
            StepAgain(false);
            return;
        }

        if (PhaseLength(next) <= 0f && _chainedSteps < MaxChainedSteps)
        {
            StepAgain(blend);
            return;
        }

        PlayPhaseClip(blend);
    }

    /// <summary>The length of <paramref name="value"/>; 0 outside the table.</summary>
    public float PhaseLength(PLANT_PHASE value) =>
        value is >= PLANT_PHASE.IDLE and < PLANT_PHASE.ALL ? param.phaseLength[(int)value] : 0f;

    /// <summary>The clock: when the phase has run its length, the excess carries into the next phase. The aim loop
    /// and idle restart themselves. At most one step happens per frame.</summary>
    protected virtual void UpdatePhase()
    {
        _time += GameTime.DeltaTime;
        var length = PhaseLength(_phase);
        if (_time >= length)
        {
            _time -= length;
            if (_phase == PLANT_PHASE.AIM_LOOP && !_mustShot)
            {
                _phase = PLANT_PHASE.AIM_START;
            }
            else if (_phase == PLANT_PHASE.IDLE)
            {
                _phase = PLANT_PHASE.NO;
            }

            NextPhase(false);
        }

        UpdateReload();
    }

    /// <summary>Once a frame after the ordinary steps: the decorations, then the phase machine while the level
    /// runs or starts. While paused the clock stands and the clip is stopped, to go on where it stopped.</summary>
    protected override void LateUpdate()
    {
        ApplyUpgradeDecorations();
        if (_phase == PLANT_PHASE.VICTORY)
        {
            return;
        }

        if (!GameLogic.isPause || GameLogic.isStartingLevel)
        {
            RotateHead();
            ResumeClip();
            UpdatePhase();
        }
        else if (_currentAnimPos < 0f)
        {
            _currentAnimPos = anim?.Time ?? 0f;
            anim?.Stop();
        }
    }

    private void StepAgain(bool blend)
    {
        _chainedSteps++;
        try
        {
            NextPhase(blend);
        }
        finally
        {
            _chainedSteps--;
        }
    }

    /// <summary>What the phase that has just ended does, and which phase follows it.</summary>
    private PLANT_PHASE FinishPhase()
    {
        switch (_phase)
        {
            case PLANT_PHASE.ATTACK:
                var afterAttack = PLANT_PHASE.ATTACK_END;
                if (param.attackLoopCount >= 1)
                {
                    _attackLoopCount = param.attackLoopCount;
                    afterAttack = PLANT_PHASE.ATTACK_LOOP;
                }

                _ammoCount--;
                ammoInfo?.SetInfo(_ammoCount, param.ammoCount);
                _mustShot = false;
                MakeShot(true);
                return afterAttack;

            case PLANT_PHASE.ATTACK_LOOP:
                _attackLoopCount--;
                MakeShot();
                return _attackLoopCount >= 1 ? PLANT_PHASE.ATTACK_LOOP : PLANT_PHASE.ATTACK_END;

            case PLANT_PHASE.ATTACK_END:
                if (_ammoCount >= 1)
                {
                    return PLANT_PHASE.IDLE;
                }

                BeginReloadAfterLastSalvo();
                return PLANT_PHASE.RELOAD_START;

            case PLANT_PHASE.RELOAD_START:
                if (param.reloadLoopCount < 1 || Bonuses.isReload)
                {
                    return PLANT_PHASE.RELOAD_END;
                }

                _reloadLoopCount = param.reloadLoopCount;
                return PLANT_PHASE.RELOAD_LOOP;

            case PLANT_PHASE.RELOAD_LOOP:
                _reloadLoopCount--;
                if (_reloadLoopCount >= 1 && !Bonuses.isReload)
                {
                    return PLANT_PHASE.RELOAD_LOOP;
                }

                HideBubble();
                return PLANT_PHASE.RELOAD_END;

            case PLANT_PHASE.RELOAD_END:
                ammoInfo?.SetInfo(param.ammoCount, param.ammoCount);
                _canBuble = true;
                _ammoCount = param.ammoCount;
                return PLANT_PHASE.IDLE;

            case PLANT_PHASE.VICTORY:
                return PLANT_PHASE.VICTORY;

            default:
                return _phase + 1;
        }
    }

    /// <summary>The magazine is empty: the reload sound, on the first levels the reloading bubble, and a full
    /// reload pie.</summary>
    private void BeginReloadAfterLastSalvo()
    {
        PlaySound(relSound);
        if (GameLogic.levelLocationNumber <= BubbleLevelLimit)
        {
            ShowReloadBubble(FirstLevelsBubbleTime);
        }

        ammoInfo?.Reload(1f);
    }

    /// <summary>A release during a reload: the reloading bubble shows briefly, once per reload.</summary>
    protected void TellReloading()
    {
        if (_canBuble)
        {
            ShowReloadBubble(ReleaseBubbleTime);
        }
    }

    private void ShowReloadBubble(float time)
    {
        _buble = BubleText.Create(Transform.Position + _bubbleOffset, ReloadBubble, time);
        _canBuble = false;
    }

    private void HideBubble()
    {
        if (Alive(_buble))
        {
            _buble.Hide();
        }
    }

    /// <summary>Plays the current phase's clip from the carried-over time.</summary>
    private void PlayPhaseClip(bool blend)
    {
        if (anim is null || _phase is < PLANT_PHASE.IDLE or >= PLANT_PHASE.ALL)
        {
            return;
        }

        var name = _animName[(int)_phase];
        var speed = anim.GetSpeed(name);
        if (blend)
        {
            anim.CrossFade(name, speed * anim.GetLength(name) * 0.125f);
        }
        else
        {
            anim.Play(name);
        }

        anim.Time = _time * speed;
    }

    /// <summary>After a pause the current clip goes on from the time saved when the pause began.</summary>
    private void ResumeClip()
    {
        if (_currentAnimPos < 0f)
        {
            return;
        }

        if (anim is not null && _phase is >= PLANT_PHASE.IDLE and < PLANT_PHASE.ALL)
        {
            anim.Play(_animName[(int)_phase]);
            anim.Time = _currentAnimPos;
        }

        _currentAnimPos = -1f;
    }
}
