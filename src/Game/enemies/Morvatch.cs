using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The third location's boss, beside its cannon. It reloads in a long loop, then shows off or misfires, and every
/// eighth reload fires a cannon ball in an arc onto a seed sack. Its wear moves its texture a quarter at 75, 50
/// and 25 % of health; beaten, it dies or retires, and the level is won when that clip ends.
/// </summary>
public partial class Morvatch : DefaultBoss
{
    /// <summary>The clip names by <see cref="MORVATCH_PHASE"/>.</summary>
    public static readonly ImmutableArray<string> _animName =
    [
        "idle_start", "idle_loop", "idle_end", "idle2", "idle4", "idle3_start", "idle3_end", "at_start", "at_end",
        "at2_start", "at2_end", "death", "retire",
    ];

    /// <summary>The shift of the wear stages on the boss's sheet.</summary>
    private static readonly Vector2 WearShift = new(0.25f, 0f);

    /// <summary>0 the first show, 1 the misfire, 2 the second show (template).</summary>
    public AudioClip?[] sounds = new AudioClip?[3];

    /// <summary>The cannon holds a ball.</summary>
    public bool _charged;

    public MORVATCH_PHASE _phase = MORVATCH_PHASE.NO;

    /// <summary>The ball the boss handles while reloading; hidden while the cannon holds it (template).</summary>
    public Transform? ball;

    /// <summary>The sparks before a shot or a misfire (template).</summary>
    public ParticleSystem? stars;

    public int _reloadLoopCount;

    /// <summary>Reload cycles left before the next real shot.</summary>
    public int _specialCount;

    /// <summary>The cannon's bang (template).</summary>
    public AudioClip? boomSound;

    /// <summary>The cannon ball each shot copies, and where it stands at the cannon's mouth (template).</summary>
    public Template? bullet;
    public Transform? bulletPlace;

    public int _dmg;
    public readonly float[] _percent = [0.75f, 0.25f];

    public override ImmutableArray<string> animName => _animName;

    public override void Init()
    {
        animLength = [.. _animName.Select(ClipLength)];
        DrawReloadCount();
        _specialCount = CONST.MORVATCH_SPECIAL;
        NextPhase();
    }

    /// <summary>The boss base's damage, then the next wear stage when the hit took health below its mark.</summary>
    public override void ApplyDamage(float value, bool burn)
    {
        base.ApplyDamage(value, false);
        if (IgnoresHit(value) || _dmg >= _percent.Length || _health / _healthMax >= _percent[_dmg])
        {
            return;
        }

        _dmg++;
        ShiftSkin(smr, WearShift);
        foreach (var renderer in smrAdd)
        {
            ShiftSkin(renderer, WearShift);
        }
    }

    /// <summary>A shake; it dies on the location's last level and retires elsewhere, from the clock it had reached.</summary>
    public override void Death()
    {
        CameraDebug.Shake(0.5f);
        Enter(CONST.MUST_BOSS_DIE(BOSS_TYPE.MORVATCH, GameLogic.locationNumber, GameLogic.levelNumber)
            ? MORVATCH_PHASE.DEATH
            : MORVATCH_PHASE.RETIRE);
    }

    public override void HaveProblem() => ShowBubble(TalkingBubbleCount());

    /// <summary>The phase step when the clip is over; the ball stays hidden while the cannon holds it.</summary>
    public override void PhaseUpdate()
    {
        var length = (uint)_phase < (uint)animLength.Length ? animLength[(int)_phase] : 0f;
        if (_time >= length)
        {
            _time -= length;
            NextPhase();
        }

        if (_charged && ball is not null)
        {
            ball.LocalScale = Vector3.Zero;
        }
    }

    public override Quill.Box _GetCollider() => StandingBox(-1f, 0.2f, 2f);

    /// <summary>Clip events may mark the reload; nothing else calls these.</summary>
    public void StartReload() => _phase = MORVATCH_PHASE.RELOAD_START;

    public void ReloadLoop()
    {
        _charged = true;
        _phase = MORVATCH_PHASE.RELOAD_LOOP;
    }

    public void ReloadEnd() => CountReloadLoop();

    private void DrawReloadCount() =>
        _reloadLoopCount = CONST.MORVATCH_RELOAD_MIN
            + (int)(Services.Random.NextFloat() * (CONST.MORVATCH_RELOAD_MAX - CONST.MORVATCH_RELOAD_MIN + 1));

    private void Enter(MORVATCH_PHASE phase, AudioClip? sound = null)
    {
        _phase = phase;
        PlaySound(sound);
        PlayAnim((int)phase, _time);
    }
}
