using System.Collections.Immutable;
using Brambleguard.Engine.Audio;

namespace Brambleguard.Game;

/// <summary>
/// The second location's boss. It never attacks, and nothing the plants throw hurts it: only the scripted damage
/// of the allies that reach it does. It idles in cycles broken by one of its shows, flinches at each quarter of
/// its health lost while idling, and dies or retires when beaten; the level is won when that clip ends.
/// </summary>
public class Dracula : DefaultBoss
{
    /// <summary>The table length of a clip the object lacks, so the machine's timing never rests on it.</summary>
    private const float MissingClipLength = 0.5f;

    /// <summary>The clip names by <see cref="DRACULA_PHASE"/>.</summary>
    public static readonly ImmutableArray<string> _animName = ["idle", "idle1", "idle2", "idle3", "idle4", "death", "escape", "retire"];

    /// <summary>0 to 3 the sounds of the shows "idle1", "idle2", the flinch and "idle4" (template).</summary>
    public AudioClip?[] sounds = new AudioClip?[4];

    public DRACULA_PHASE _phase = DRACULA_PHASE.NO;

    /// <summary>Idle loops left in this idle cycle.</summary>
    public int _idleLoopCount;

    /// <summary>Quarter marks passed, 0 to 3.</summary>
    public int _dmg;

    public readonly float[] _percent = [0.75f, 0.5f, 0.25f];

    public override ImmutableArray<string> animName => _animName;

    public override void Init()
    {
        animLength = [.. _animName.Select(name => ClipLength(name) is > 0f and var length ? length : MissingClipLength)];
        DrawIdleCount();
        NextPhase();
    }

    /// <summary>Plant shots, explosions, the pumpkin and poison do not hurt it.</summary>
    public override void ApplyDamage(float value, bool burn)
    {
    }

    /// <summary>Scripted damage: the boss base's damage rule, and the flinch at each quarter mark while it idles.</summary>
    public override void ApplyDamageBoss(float value)
    {
        base.ApplyDamage(value, false);
        if (IgnoresHit(value))
        {
            return;
        }

        if (_dmg < _percent.Length && _health / _healthMax < _percent[_dmg])
        {
            _dmg++;
            if (_phase == DRACULA_PHASE.IDLE)
            {
                _time = 0f;
                Enter(DRACULA_PHASE.IDLE_3, sounds[2]);
            }
        }
    }

    /// <summary>On the location's last level it dies and vanishes; elsewhere it retires. No shake, no sound.</summary>
    public override void Death()
    {
        Log.Debug(nameof(Dracula), "Dracula Death");
        _time = 0f;
        Enter(CONST.MUST_BOSS_DIE(BOSS_TYPE.DRACULA, GameLogic.locationNumber, GameLogic.levelNumber)
            ? DRACULA_PHASE.DEATH
            : DRACULA_PHASE.RETIRE, null);
    }

    public override void PhaseUpdate()
    {
        var length = (uint)_phase < (uint)animLength.Length ? animLength[(int)_phase] : 0f;
        if (_time >= length)
        {
            _time -= length;
            NextPhase();
        }
    }

    public override Quill.Box _GetCollider() => StandingBox(-0.7f, 0.4f, 1.8f);

    /// <summary>The step after the phase that ended.</summary>
    private void NextPhase()
    {
        switch (_phase)
        {
            case DRACULA_PHASE.IDLE:
                var v = Services.Random.NextFloat();
                if (--_idleLoopCount > 0)
                {
                    Enter(DRACULA_PHASE.IDLE, null);
                    break;
                }

                DrawIdleCount();
                if (v < 0.33f)
                {
                    Enter(DRACULA_PHASE.IDLE_1, sounds[0]);
                }
                else if (v < 0.66f)
                {
                    Enter(DRACULA_PHASE.IDLE_2, sounds[1]);
                }
                else
                {
                    Enter(DRACULA_PHASE.IDLE_4, sounds[3]);
                }

                break;
            case DRACULA_PHASE.NO:
            case DRACULA_PHASE.IDLE_1:
            case DRACULA_PHASE.IDLE_2:
            case DRACULA_PHASE.IDLE_3:
            case DRACULA_PHASE.IDLE_4:
                Enter(DRACULA_PHASE.IDLE, null);
                break;
            case DRACULA_PHASE.DEATH:
                Enter(DRACULA_PHASE.DEATH_END, null);
                break;
            case DRACULA_PHASE.DEATH_END:
            case DRACULA_PHASE.RETIRE:
                GameLogic.GameOver(true);
                break;
            default:
                Log.Error(nameof(Dracula), "CRITICAL ERROR!!!!");
                break;
        }
    }

    private void DrawIdleCount() =>
        _idleLoopCount = CONST.DRACULA_IDLE_MIN + (int)(Services.Random.NextFloat() * (CONST.DRACULA_IDLE_MAX - CONST.DRACULA_IDLE_MIN + 1));

    private void Enter(DRACULA_PHASE phase, AudioClip? sound)
    {
        _phase = phase;
        PlaySound(sound);
        PlayAnim((int)phase, _time);
    }
}
