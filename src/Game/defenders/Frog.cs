using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The frog: a friendly creature that jumps onto a free cell of the lower field, sits there for five idle loops
/// and leaves. Tapped while it idles, it shoots its tongue at an enemy, pulls it into its mouth (a kill), chews,
/// spits out a bonus pickup and jumps away. Its clock stops while the game is paused and ignores slow and freeze.
/// </summary>
public sealed partial class Frog : InputElementBase, IFrogArrival
{
    /// <summary>The clip of each phase, by <see cref="FROG_PHASE"/>.</summary>
    public static readonly ImmutableArray<string> animName =
    [
        "jump_start", "idle", "idle2", "idle3", "spc_start", "spc_loop", "spc_end", "spc_loop2", "spit", "spit_end",
        "jump_end", "victory",
    ];

    /// <summary>How far toward the viewer it sits in front of its cell.</summary>
    private const float SitNearer = 6.5f;

    /// <summary>The squared reach of a tap around the frog's middle, in world units.</summary>
    private const float TapReach = 0.3f;

    private static int _Count;

    public ClipPlayer? anim;

    /// <summary>The pickup it spits out (template).</summary>
    public Template? bonusTemplate;

    /// <summary>The tongue's origin, and the tongue, stretched along its length (template).</summary>
    public Transform? mouth;
    public Transform? tongue;

    public AudioClip? jumpSound;
    public AudioClip? attackSound;
    public AudioClip? chewSound;
    public AudioClip? splitSound;

    public float[] animLength = new float[(int)FROG_PHASE.ALL];

    public FROG_PHASE _phase = FROG_PHASE.NO;
    public float _time;
    public int _visibleCount = CONST.FROG_VISIBLE_COUNT;
    public int _chewCount = CONST.FROG_CHEW_COUNT;

    /// <summary>The cell it sits on, busy while it sits.</summary>
    public Node? node;

    public int _currentAnim = -1;
    public float _currentAnimPos = -1f;
    public BaseEnemy? _targetEnemy;
    public Vector3 _targetEnemyScale;
    public Vector2 _target;

    private AudioSource? _audio;

    static Frog() => EngineState.RegisterReset(() => _Count = 0);

    /// <summary>Frogs alive.</summary>
    public static int Count => _Count;

    public override PRIORITY priority => PRIORITY.BONUS;

    /// <summary>The spawner's start: the frog takes a free cell and jumps in.</summary>
    public void Appearance() => NextPhase();

    /// <summary>A tap on an idling frog, in play, sends its tongue after an enemy, if there is one to eat.</summary>
    public override InputElementBase? Press(Vector2 position) =>
        CanProcess() && !GameLogic.isPause && !GameLogic.isEnd && HitTest(position) && StartSpecial() ? this : null;

    public bool HitTest(Vector2 position)
    {
        if (_phase is not (FROG_PHASE.IDLE_1 or FROG_PHASE.IDLE_2 or FROG_PHASE.IDLE_3))
        {
            return false;
        }

        var middle = new Vector2(Transform.Position.X, Transform.Position.Y + (0.5f * CONST.CELL_SIZE.Y));
        return Vector2.DistanceSquared(middle, position) <= TapReach;
    }

    public float PlayAnim(int index, float time) => PlayAnim(index, time, false);

    /// <summary>Plays the clip of phase <paramref name="index"/> from <paramref name="time"/> (of its stored length)
    /// and answers the time left of it; a missing clip is logged and stops the player.</summary>
    public float PlayAnim(int index, float time, bool blend)
    {
        var length = (uint)index < (uint)animLength.Length ? animLength[index] : 0f;
        if (length <= 0f)
        {
            Log.Error(nameof(Frog), "NO ANIMATION: " + ((uint)_currentAnim < (uint)animName.Length ? animName[_currentAnim] : string.Empty));
            anim?.Stop();
            _currentAnim = -1;
            return 0f;
        }

        if (!blend && anim is not null)
        {
            var name = animName[index];
            anim.Play(name, time / length * anim.GetLength(name));
        }

        _currentAnim = index;
        return length - time;
    }

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < animLength.Length; i++)
        {
            animLength[i] = anim is not null && anim.Has(animName[i]) ? anim.GetLength(animName[i]) : 0f;
        }

        _audio = ZeroZed.AddSoundChild(Transform);
        _Count++;
        Transform.LocalScale *= CONST.CHARACTER_SIZE_MULTIPLIER;
        PlayAnim((int)FROG_PHASE.IDLE_1, 0f);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _Count--;
        if (node is not null)
        {
            node.isBusy = false;
        }
    }

    protected override void LateUpdate()
    {
        if (GameLogic.isPause)
        {
            if (anim is not null && _currentAnimPos < 0f)
            {
                _currentAnimPos = _currentAnim == -1 ? 0f : anim.Time;
                anim.Stop();
            }

            return;
        }

        if (_currentAnimPos >= 0f)
        {
            if (_currentAnim >= 0 && anim is not null)
            {
                anim.Play(animName[_currentAnim], _currentAnimPos);
            }

            _currentAnimPos = -1f;
        }

        _time += GameTime.DeltaTime;
        var length = CurrentLength();
        if (_time >= length)
        {
            _time -= length;
            NextPhase();
        }

        if (_phase == FROG_PHASE.SPECIAL_LOOP)
        {
            StretchTongue();
        }
        else if (tongue is not null)
        {
            tongue.LocalScale = Vector3.Zero;
        }
    }

    private float CurrentLength() => (uint)_currentAnim < (uint)animLength.Length ? animLength[_currentAnim] : 0f;

    private void PlaySound(AudioClip? clip)
    {
        if (clip is not null)
        {
            _audio?.PlayOneShot(clip);
        }
    }
}
