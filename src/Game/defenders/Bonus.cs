using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// A bonus pickup from an opened box or the frog's mouth: its kind is drawn when it starts, it is thrown up from
/// its start speed, falls onto the first platform under it and can be tapped for 7 seconds, blinking ever faster
/// towards the end. Taking it shows the kind's comic word and applies it; the level's end pops it.
/// </summary>
public sealed class Bonus : InputElementBase
{
    /// <summary>The pickup's size in character units.</summary>
    public const float SIZE = 0.5f;

    /// <summary>Seconds a pickup lives.</summary>
    private const float LifeTime = 7f;

    /// <summary>The depth pickups are drawn at.</summary>
    private const float Depth = -7.7f;

    /// <summary>How far toward the camera its burst is shown.</summary>
    private const float EffectNearer = 0.5f;

    /// <summary>Every live pickup, in creation order.</summary>
    public static new readonly List<Bonus> all = [];

    /// <summary>The corner of each kind's picture in the pickup sheet (quarter steps), by kind 0 to 7.</summary>
    public static readonly ImmutableArray<Vector2> _offset =
    [
        new(0.5f, 0.75f), new(0.25f, 0.5f), new(0.75f, 0.75f), new(0.25f, 0.25f),
        new(0.5f, 0.5f), new(0.75f, 0.5f), new(0f, 0.5f), new(0f, 0.25f),
    ];

    /// <summary>The comic word each kind shows when taken; the reload shows none.</summary>
    private static readonly ImmutableArray<COMICS_TEXT> _words =
    [
        COMICS_TEXT.UNKNOWN, COMICS_TEXT.SEEDS, COMICS_TEXT.FREEZE, COMICS_TEXT.STUN,
        COMICS_TEXT.COINS_SILVER, COMICS_TEXT.COINS_GOLD, COMICS_TEXT.POISON, COMICS_TEXT.ROCKS,
    ];

    /// <summary>Upward speed at the start, world units per second (template; the frog sets its own).</summary>
    public float startSpeed;

    /// <summary>The burst shown where the pickup is taken or popped (template).</summary>
    public Template? effect;

    /// <summary>The renderer whose material shows the kind's picture and the blink (template).</summary>
    public MeshRenderer? look;

    public BONUS_TYPE _type;
    public float _time;
    public Vector3 _startPosition;

    /// <summary>Falling; false once it has landed on a platform.</summary>
    public bool _fall = true;

    static Bonus() => EngineState.RegisterReset(all.Clear);

    public override PRIORITY priority => PRIORITY.BONUS;

    /// <summary>The kind drawn for this pickup.</summary>
    public BONUS_TYPE type => _type;

    /// <summary>The blink curve at <paramref name="position"/> (share of the life, 0..1): steady, then ever
    /// faster blinks, then gone.</summary>
    public static float getFlastValue(float position)
    {
        var times = CONST.BONUS_FLASH_TIMES;
        var values = CONST.BONUS_FLASH_VALUES;
        for (var i = 0; i + 1 < times.Length; i++)
        {
            if (position <= times[i + 1])
            {
                var s = (position - times[i]) / (times[i + 1] - times[i]);
                return ((1f - s) * values[i]) + (s * values[i + 1]);
            }
        }

        return 0f;
    }

    /// <summary>A press within reach of the pickup.</summary>
    public bool HitTest(Vector2 position) =>
        Vector2.DistanceSquared(Flat(Transform.Position), position) <= CONST.CHARACTER_SIZE_MULTIPLIER * 0.5f * 0.5f;

    public override InputElementBase? Press(Vector2 position)
    {
        if (base.Press(position) is null || GameLogic.isPause || !HitTest(position))
        {
            return null;
        }

        if (_words[(int)_type] is var word and not COMICS_TEXT.UNKNOWN)
        {
            ComicsText.Appearance(Flat(Transform.Position), word);
        }

        GameLogic.TakeBonus(_type);
        Vanish();
        return this;
    }

    protected override void Awake()
    {
        base.Awake();
        all.Add(this);
    }

    protected override void Start()
    {
        _type = Bonuses.GetBonusType();
        if (_type == BONUS_TYPE.EARTHQUAKE)
        {
            GameLogic.ViewEnemy(typeof(Bonus));
        }

        if (look?.Material is { } material)
        {
            material.TextureOffset = _offset[(int)_type];
        }

        _startPosition = Transform.Position with { Z = Depth };
        Transform.LocalScale = new Vector3(CONST.CHARACTER_SIZE_MULTIPLIER * SIZE);
    }

    protected override void Update()
    {
        if (GameLogic.isEnd)
        {
            Vanish();
            return;
        }

        if (GameLogic.isPause)
        {
            return;
        }

        _time += GameTime.DeltaTime;
        if (_fall)
        {
            Fall();
        }

        if (_time / LifeTime > 1f || Transform.Position.Y < PathClass.YToCellCenterY(9f))
        {
            Destroy(SceneObject);
        }

        if (look?.Material is { } material)
        {
            material.Color = material.Color.WithAlpha(getFlastValue(_time / LifeTime));
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        all.Remove(this);
        Bonuses.CheckBonusLevelWin();
    }

    /// <summary>Up from the start speed and down under gravity; on the way down the first platform it meets
    /// catches it.</summary>
    private void Fall()
    {
        var oldY = Transform.Position.Y;
        var t = _time;
        var position = _startPosition + (((Vector3.UnitY * startSpeed) + (CONST.GRAVITY * (0.25f * t * CONST.CELL_SIZE.Y))) * t);
        Transform.Position = position;
        if (position.Y > oldY)
        {
            return;
        }

        var reach = CONST.CHARACTER_SIZE_MULTIPLIER * 0.25f;
        var circle = new Quill.Circle(Flat(position), reach);
        foreach (var shelf in Shelf.all)
        {
            var hit = shelf.IsCollision(circle);
            if (hit.isExist)
            {
                Transform.Position = new Vector3(hit.position.X, hit.position.Y + reach, Depth);
                _fall = false;
                return;
            }
        }
    }

    /// <summary>The burst where the pickup stands, and the pickup is gone.</summary>
    private void Vanish()
    {
        if (effect is not null)
        {
            Instantiate(effect, Transform.Parent, Transform.Position - new Vector3(0f, 0f, EffectNearer));
        }

        Destroy(SceneObject);
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
