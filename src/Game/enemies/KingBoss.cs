using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The last location's boss. Between idle cycles it cries or jumps; after every few cycles it either quakes the
/// ground under the plants or aims for a few loops and throws a bullet onto a seed sack, and enough damage while
/// it aims makes it miss. Heavy hits wound it. On the intro level it waits hidden and drops in from the sky
/// once the schedule is done, with easier numbers. Its wear moves its texture a quarter at 75, 50 and 25 %.
/// </summary>
public partial class KingBoss : DefaultBoss
{
    /// <summary>The clip names by <see cref="KING_PHASE"/>.</summary>
    public static readonly ImmutableArray<string> _animName =
    [
        "idle", "idle2", "idle3", "idle4", "spc", "attack_start", "attack_loop", "attack_end1a", "attack_end1b",
        "attack_end2", "death_start", "death_end", "retire", "idle",
    ];

    /// <summary>How far above the field the hidden king waits.</summary>
    private const float HiddenHeight = 100f;

    /// <summary>0 cry, 1 jump, 2 wound, 3 the shot, 4 the miss, 5 the quake, 6 the fall, 7 the last fall (template).</summary>
    public AudioClip?[] sounds = new AudioClip?[8];

    public KING_PHASE _phase = KING_PHASE.NO;

    /// <summary>The king waits hidden to drop in (intro level).</summary>
    public bool mustFall;

    public int _idleLoopCount;
    public int _specialCount;
    public int _aimCount;
    public int _deathLoopCount;

    /// <summary>Where the bullet starts, and its rotation; and the bullet's template (template).</summary>
    public Transform? bulletPosition;
    public Template? bulletTemplate;

    public int _dmg;
    public readonly float[] _percent = [0.75f, 0.25f];

    /// <summary>A wound is due at the next free phase change.</summary>
    public bool _wasWounded;

    /// <summary>Health at the last reference point for wounds and misses; 0 until the first hit.</summary>
    public float _prevHealth;

    public override ImmutableArray<string> animName => _animName;

    private static bool IsIntro => GameLogic.locationNumber < 0;

    public override void Init()
    {
        animLength = [.. _animName.Select(ClipLength)];
        DrawIdleCount();
        _specialCount = SpecialCount;
        _aimCount = AimCount;
        _deathLoopCount = IsIntro ? CONST.INTRO_KING_DEATH_LOOP_COUNT : CONST.KING_DEATH_LOOP_COUNT;
        NextPhase();
    }

    /// <summary>The boss base's start-up; on the intro level the king is then switched off and hidden above.</summary>
    protected override void Start()
    {
        base.Start();
        mustFall = IsIntro;
        if (mustFall)
        {
            Enabled = false;
            Transform.Position += new Vector3(0f, HiddenHeight, 0f);
            RefreshCollider();
        }
    }

    /// <summary>Switched on after waiting hidden: the drop begins.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!mustFall)
        {
            return;
        }

        mustFall = false;
        _phase = KING_PHASE.FALL;
        _time = 0f;
        PlayAnim((int)KING_PHASE.FALL, 0f);
    }

    /// <summary>A hidden king meets nothing: shots must not vanish into it.</summary>
    public override bool CanCollide() => !mustFall && base.CanCollide();

    public override bool PumpkinCollide(Node node) => !mustFall && base.PumpkinCollide(node);

    /// <summary>The boss base's damage; then a miss while aiming, a wound otherwise, and the wear.</summary>
    public override void ApplyDamage(float value, bool burn)
    {
        base.ApplyDamage(value, false);
        if (IgnoresHit(value))
        {
            return;
        }

        if (_prevHealth <= 0f)
        {
            _prevHealth = _healthMax;
        }

        var loss = (_prevHealth - _health) / _healthMax;
        if (_phase == KING_PHASE.AIM_LOOP)
        {
            if (loss >= MissShare)
            {
                _time = 0f;
                _prevHealth = _health;
                Enter(KING_PHASE.MISS);
            }
        }
        else if (loss >= WoundShare)
        {
            if (_phase == KING_PHASE.IDLE)
            {
                _time = 0f;
                Enter(KING_PHASE.WOUND);
            }
            else
            {
                _wasWounded = true;
            }
        }

        if (_dmg < _percent.Length && _health / _healthMax < _percent[_dmg])
        {
            _dmg++;
            ChangeState();
        }
    }

    /// <summary>The wear: every body part but the crown takes the next quarter of the sheet.</summary>
    public override void ChangeState()
    {
        var shift = new Vector2(0.25f, 0f);
        ShiftSkin(smr, shift);
        foreach (var renderer in smrAdd)
        {
            ShiftSkin(renderer, shift);
        }
    }

    /// <summary>A shake; it falls on the location's last level and retires elsewhere, from the clock reached.</summary>
    public override void Death()
    {
        CameraDebug.Shake(0.5f);
        Enter(CONST.MUST_BOSS_DIE(BOSS_TYPE.KING, GameLogic.locationNumber, GameLogic.levelNumber)
            ? KING_PHASE.DEATH_START
            : KING_PHASE.RETIRE, sounds[6]);
    }

    public override void HaveProblem() => ShowBubble(3);

    /// <summary>Clip events may take these; nothing else calls them.</summary>
    public bool WasWounded()
    {
        var wounded = _wasWounded;
        _wasWounded = false;
        return wounded;
    }

    public void Quake() => GameLogic.Quake();

    public override Quill.Box _GetCollider() => StandingBox(
        _phase == KING_PHASE.WOUND ? -1.5f : -0.7f,
        0.4f,
        _phase switch { KING_PHASE.CRY => 2.4f, KING_PHASE.JUMP => 2.5f, KING_PHASE.WOUND => 2.1f, _ => 1.8f });

    private static int SpecialCount => IsIntro ? CONST.INTRO_KING_SPECIAL : CONST.KING_SPECIAL;

    private static int AimCount => IsIntro ? CONST.INTRO_KING_AIM_COUNT : CONST.KING_AIM_COUNT;

    private static float WoundShare => IsIntro ? CONST.INTRO_KING_WOUND_PERCENT : CONST.KING_WOUND_PERCENT;

    private static float MissShare => IsIntro ? CONST.INTRO_KING_MISS_PERCENT : CONST.KING_MISS_PERCENT;

    private static float ShotChance => IsIntro ? CONST.INTRO_KING_SHOT_CHANCE : CONST.KING_SHOT_CHANCE;

    private void DrawIdleCount()
    {
        var (min, max) = IsIntro ? (CONST.INTRO_KING_IDLE_MIN, CONST.INTRO_KING_IDLE_MAX) : (CONST.KING_IDLE_MIN, CONST.KING_IDLE_MAX);
        _idleLoopCount = min + (int)(Services.Random.NextFloat() * (max - min + 1));
    }

    private void Enter(KING_PHASE phase, AudioClip? sound = null)
    {
        _phase = phase;
        PlaySound(sound);
        PlayAnim((int)phase, _time);
    }
}
