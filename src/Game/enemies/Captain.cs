using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Audio;

namespace Brambleguard.Game;

/// <summary>
/// The boss of the first location. It never attacks: it idles, winces at each tenth of its health lost, waves
/// for air support when enemy bombers come, shows its wear in four pictures of a 2 × 2 sheet, and at the end
/// retires or, on the location's last level, dies; the level is won when that clip is over.
/// </summary>
public class Captain : DefaultBoss, IAirHelp
{
    /// <summary>The share of maximum health that makes up one damage step.</summary>
    public const float step = 0.1f;

    /// <summary>Seconds of idling between two idle specials.</summary>
    private const float IdleSpecialTime = 15f;

    /// <summary>The clip names by <see cref="BOSS_ENEMY_ANIM"/>.</summary>
    public static readonly ImmutableArray<string> _animName = ["idle", "idle4", "idle2", "idle3", "death", "retire"];

    /// <summary>The captain that lives now, or none.</summary>
    public static Captain? _this;

    /// <summary>0 air support, 1 the idle special, 2 the hit reaction (template).</summary>
    public AudioClip?[] sounds = new AudioClip?[3];

    /// <summary>Wear stages reached, 0 to 3.</summary>
    public int _dmg;

    /// <summary>Health fractions below which the next wear stage comes.</summary>
    public readonly float[] _percent = [0.75f, 0.5f, 0.25f];

    /// <summary>Seconds left of the one-shot clip now playing; 0 or less when idle.</summary>
    public float _time_;

    /// <summary>Seconds spent idle since the last idle special.</summary>
    public float _timeIdle;

    static Captain() => EngineState.RegisterReset(() => _this = null);

    public override ImmutableArray<string> animName => _animName;

    public override void Init() => animLength = [.. _animName.Select(ClipLength)];

    protected override void Awake()
    {
        base.Awake();
        _this = this;
        PlayAnim((int)BOSS_ENEMY_ANIM.IDLE, 0f);
    }

    protected override void OnDestroy()
    {
        if (_this == this)
        {
            _this = null;
        }

        base.OnDestroy();
    }

    /// <summary>Half health changes nothing: the captain's wear comes in its own stages.</summary>
    public override void ChangeState()
    {
    }

    /// <summary>A hit: a wince when it crosses into another tenth of health (not over a running clip), and the
    /// next wear stage when it takes health below that stage's mark.</summary>
    public override void ApplyDamage(float value, bool burn)
    {
        var stepBefore = DamageStep();
        base.ApplyDamage(value, false);
        if (IgnoresHit(value))
        {
            return;
        }

        if (DamageStep() != stepBefore && _time_ <= 0f)
        {
            PlaySound(sounds[2]);
            PlayOneShot(BOSS_ENEMY_ANIM.DAMAGE);
        }

        if (_dmg < 3 && _health / _healthMax < _percent[_dmg])
        {
            _dmg++;
            ShowWear(_dmg);
        }
    }

    /// <summary>The camera shakes; the captain dies on the location's last level and retires on the others.</summary>
    public override void Death()
    {
        CameraDebug.Shake(0.5f);
        var last = GameLogic.locationNumber == 0 && GameLogic.levelNumber == 29;
        PlayOneShot(last ? BOSS_ENEMY_ANIM.DEATH : BOSS_ENEMY_ANIM.RETIRE);
    }

    public override void HaveProblem() => ShowBubble(TalkingBubbleCount());

    /// <summary>The living captain waves for air support, unless a one-shot clip is running.</summary>
    public static void AirHelp()
    {
        if (_this is not { } captain || !Alive(captain) || captain._time_ > 0f)
        {
            return;
        }

        captain.PlayOneShot(BOSS_ENEMY_ANIM.PILOT);
        captain.PlaySound(captain.sounds[0]);
    }

    void IAirHelp.AirHelp() => AirHelp();

    /// <summary>In plain frame time: after the death clip the level is won; a one-shot clip returns to idle when
    /// it ends; every 15 s of idling brings the idle special.</summary>
    public override void PhaseUpdate()
    {
        var delta = GameTime.DeltaTime;
        if (_health <= 0f)
        {
            _time_ -= delta;
            if (_time_ <= 0f)
            {
                GameLogic.GameOver(true);
            }

            return;
        }

        if (_time_ > 0f)
        {
            _time_ -= delta;
            if (_time_ <= 0f)
            {
                PlayAnim((int)BOSS_ENEMY_ANIM.IDLE, 0f);
            }

            return;
        }

        _timeIdle += delta;
        if (_timeIdle >= IdleSpecialTime)
        {
            PlayOneShot(BOSS_ENEMY_ANIM.SPECIAL);
            _timeIdle = 0f;
            PlaySound(sounds[1]);
        }
    }

    /// <summary>Which tenth of its health the captain is in.</summary>
    private int DamageStep() => (int)MathF.Floor(_health / _healthMax / step);

    private void PlayOneShot(BOSS_ENEMY_ANIM clip)
    {
        PlayAnim((int)clip, 0f);
        _time_ = animLength[(int)clip];
    }

    /// <summary>Walks the 2 × 2 wear sheet: right, then left and up, then right again.</summary>
    private void ShowWear(int stage)
    {
        var shift = stage == 2 ? new Vector2(-0.5f, 0.5f) : new Vector2(0.5f, 0f);
        ShiftSkin(smr, shift);
        foreach (var renderer in smrAdd)
        {
            ShiftSkin(renderer, shift);
        }
    }
}
