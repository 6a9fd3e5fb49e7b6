using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// A friendly bomber crossing the sky above the field. Tapped once, it drops a bomb half a cell ahead (75 points,
/// paid back if the bomb hits), flies level until its drop clip ends and climbs away. It is no enemy: it takes no
/// damage and nothing collides with it. Its clock stops while the game is paused.
/// </summary>
public class GoodPilotBase : Behaviour, IFriendlyBomberArrival
{
    /// <summary>Points a drop costs; the bomb pays them back when it hits.</summary>
    private const int DropCost = 75;

    /// <summary>The clip names by <see cref="GOOD_PILOT_ANIM"/>.</summary>
    public static readonly ImmutableArray<string> _animName = ["mov", "at"];

    public ClipPlayer? anim;

    public float[] animLength = new float[(int)GOOD_PILOT_ANIM.ALL];

    /// <summary>The bomb it drops (template).</summary>
    public Template? ammo;

    public GOOD_PILOT_PHASE _phase = GOOD_PILOT_PHASE.NO;

    /// <summary>+1 enters at the right and flies left; -1 enters at the left and flies right.</summary>
    public float _side = 1f;

    /// <summary>Flight speed in columns per second; the kind sets it.</summary>
    public float _speed;

    public float _time;
    public int _currentAnim = -1;
    public float _currentAnimPos = -1f;
    public Vector3 _startEscapePosition;
    public Vector3 _startEscapeVelocity;

    /// <summary>The box a tap must land in, around the bomber.</summary>
    public Quill.Box GetCollider()
    {
        var at = Transform.Position;
        var r = CONST.CELL_RADIUS;
        return new Quill.Box(new Vector2(at.X - (0.8f * r), at.Y - (0.4f * r)), new Vector2(at.X + (0.8f * r), at.Y + (0.8f * r)));
    }

    /// <summary>Reads the clip lengths and picks the side it comes from; kinds then set their speed.</summary>
    public virtual void Init()
    {
        for (var i = 0; i < animLength.Length; i++)
        {
            animLength[i] = anim is not null && anim.Has(_animName[i]) ? anim.GetLength(_animName[i]) : 0f;
        }

        _side = Services.Random.NextFloat() <= 0.5f ? -1f : 1f;
    }

    /// <summary>Enters above row 0 at the edge it comes from (the level's first always at the left), mirrored to
    /// face its way.</summary>
    public void Appearance(bool first)
    {
        if (first)
        {
            _side = -1f;
        }

        Transform.Position = new Vector3(_side * PathClass.XToCellCenterX(12f), PathClass.YToCellBottomY(0f), 0.05f);
        Transform.LocalScale = new Vector3(CONST.CHARACTER_SIZE_MULTIPLIER * _side, CONST.CHARACTER_SIZE_MULTIPLIER, CONST.CHARACTER_SIZE_MULTIPLIER);
        StartMove();
        EnemyDepthSort.AddFly(Transform);
    }

    public void StartMove()
    {
        _phase = GOOD_PILOT_PHASE.MOVE;
        _time = 0f;
        PlayAnim((int)GOOD_PILOT_ANIM.MOVE, 0f);
    }

    /// <summary>Drops the bomb half a cell ahead and pays for it.</summary>
    public void StartAttack()
    {
        if (ammo is not null)
        {
            var ahead = Transform.Position - new Vector3(CONST.CELL_SIZE.X * 0.5f * _side, 0f, 0f);
            var bomb = Instantiate(ammo, Transform.Parent, ahead).GetComponent<BaseAmmo>();
            bomb?.Throw(Vector2.Zero);
            GameLogic.AddPoints(-DropCost);
            if (bomb is PilotAmmoBase pilotBomb)
            {
                pilotBomb.isPilot = true;
            }
        }

        _time = 0f;
        PlayAnim((int)GOOD_PILOT_ANIM.ATTACK, 0f);
        _phase = GOOD_PILOT_PHASE.ATTACK;
    }

    /// <summary>Climbs away at one and a half times its speed.</summary>
    public void StartEscape()
    {
        _startEscapePosition = Transform.Position;
        _startEscapeVelocity = Vector3.UnitX * (-1.5f * _speed * CONST.CELL_SIZE.X * _side);
        _time = 0f;
        PlayAnim((int)GOOD_PILOT_ANIM.MOVE, 0f);
        _phase = GOOD_PILOT_PHASE.ESCAPE;
    }

    /// <summary>Turns the nose along <paramref name="velocity"/>, unless that is against its way.</summary>
    public void SetRotation(Vector3 velocity)
    {
        if (velocity.X * _side > 0f)
        {
            return;
        }

        var angle = MathF.Atan2(-velocity.Y * _side, -velocity.X * _side) * 180f / MathF.PI;
        Transform.EulerAngles = new Vector3(0f, 0f, angle);
    }

    public float PlayAnim(int index, float time) => PlayAnim(index, time, false);

    /// <summary>Plays clip <paramref name="index"/> from <paramref name="time"/> and answers the time left of it; a
    /// missing clip is logged and stops the player.</summary>
    public virtual float PlayAnim(int index, float time, bool blend)
    {
        if ((uint)index < (uint)animLength.Length && animLength[index] > 0f)
        {
            if (!blend)
            {
                anim?.Play(_animName[index], time);
            }

            _currentAnim = index;
            return animLength[index] - time;
        }

        Log.Error(nameof(GoodPilotBase), "NO ANIMATION: " + ((uint)_currentAnim < (uint)_animName.Length ? _animName[_currentAnim] : string.Empty));
        anim?.Stop();
        _currentAnim = -1;
        return 0f;
    }

    protected override void Awake() => Init();

    protected override void LateUpdate()
    {
        if (GameLogic.isPause)
        {
            if (_currentAnimPos < 0f)
            {
                _currentAnimPos = _currentAnim == -1 || anim is null ? 0f : anim.Time;
                anim?.Stop();
            }

            return;
        }

        if (_currentAnimPos >= 0f)
        {
            if (_currentAnim >= 0)
            {
                PlayAnim(_currentAnim, _currentAnimPos);
            }

            _currentAnimPos = -1f;
        }

        _time += GameTime.DeltaTime;
        switch (_phase)
        {
            case GOOD_PILOT_PHASE.MOVE:
                Fly();
                break;
            case GOOD_PILOT_PHASE.ATTACK:
                if (_time > animLength[(int)GOOD_PILOT_ANIM.ATTACK])
                {
                    StartEscape();
                    Climb();
                }
                else
                {
                    Fly();
                }

                break;
            case GOOD_PILOT_PHASE.ESCAPE:
                Climb();
                break;
        }
    }

    protected override void OnDestroy() => EnemyDepthSort.RemoveFly(Transform);

    /// <summary>Level flight; gone beyond column -2 or 13.</summary>
    private void Fly()
    {
        Transform.Position -= Vector3.UnitX * (_speed * GameTime.DeltaTime * CONST.CELL_SIZE.X * _side);
        var x = Transform.Position.X;
        if (x < PathClass.XToCellCenterX(-2f) || x > PathClass.XToCellCenterX(13f))
        {
            Destroy(SceneObject);
        }
    }

    /// <summary>The climb-out curve; gone above row -2.</summary>
    private void Climb()
    {
        var old = Transform.Position;
        Transform.Position = _startEscapePosition + (_startEscapeVelocity * _time)
            - (CONST.GRAVITY * (0.05f * _time * _time * CONST.CELL_SIZE.Y));
        SetRotation(Transform.Position - old);
        if (Transform.Position.Y >= PathClass.YToCellCenterY(-2f))
        {
            Destroy(SceneObject);
        }
    }
}
