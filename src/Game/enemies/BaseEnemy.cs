using System.Collections.Immutable;
using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The base of every unit the battle treats as an enemy: the walkers, flyers, bosses and their bullets, plates
/// and rockets, the carrot allies and the parachuted plant boxes. It owns the registry of live enemies, health
/// and the damage rule, the cached collision box, the slow, freeze and poison timers, clip playback by index,
/// the phase clock, and the late step that drives a kind's phase machine.
/// </summary>
public partial class BaseEnemy : Behaviour
{
    /// <summary>Every live enemy, in wake order.</summary>
    public static readonly List<BaseEnemy> all = [];

    public int _index;
    public float _health;
    public float _healthMax;

    /// <summary>The collision box as of the last placement or late step.</summary>
    public Quill.Box _collider = Quill.Box.zero;

    /// <summary>Whether <see cref="_collider"/> was ever computed; a box never computed meets nothing.</summary>
    private bool _hasCollider;

    /// <summary>Passed with the death report; the spawner sets it.</summary>
    public float pointsMul = 1f;

    public bool _retireStarted;

    /// <summary>Movement factor of this appearance; the spawner sets it.</summary>
    public float speedScale = 1f;

    /// <summary>The phase clock in seconds, advanced by frame time × <see cref="GetCoef"/>.</summary>
    public float _time;

    /// <summary>True once the frog started eating the unit; never cleared.</summary>
    public bool _isEating;

    /// <summary>Whether the level controller has been told of this unit's death or retirement.</summary>
    private bool _deathReported;

    static BaseEnemy() => EngineState.RegisterReset(() =>
    {
        all.Clear();
        poisonAch = false;
    });

    public float health => _health;

    /// <summary>Whether the unit's death or retirement has been reported.</summary>
    protected bool deathReported => _deathReported;

    public float healthMax => _healthMax;

    /// <summary>The kind's clip names by clip index; none in the base.</summary>
    public virtual ImmutableArray<string> animName => [];

    public int GetIndex() => _index;

    /// <summary>The cached collision box (not recomputed).</summary>
    public Quill.Box GetCollider() => _collider;

    public static void Add(BaseEnemy enemy)
    {
        enemy._index = all.Count;
        all.Add(enemy);
    }

    public static void Remove(BaseEnemy enemy) => all.Remove(enemy);

    /// <summary>Sets health, clip lengths and speeds; called when the unit wakes.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Places a new unit and starts its first phase; the spawner calls it right after creation.</summary>
    public virtual void Appearance()
    {
    }

    /// <summary>The unit's box: a cell radius wide, a cell radius high, standing on its position.</summary>
    public virtual Quill.Box _GetCollider()
    {
        var position = Transform.Position;
        var half = 0.5f * CONST.CELL_RADIUS;
        return new Quill.Box(
            new Vector2(position.X - half, position.Y),
            new Vector2(position.X + half, position.Y + CONST.CELL_RADIUS));
    }

    /// <summary>Computes the box now, for a unit its creator has just placed.</summary>
    public void RefreshCollider()
    {
        _collider = _GetCollider();
        _hasCollider = true;
    }

    public virtual Quill.IntersectResult IsCollision(Quill.Circle circle) =>
        CanCollide() && _hasCollider
            ? Quill.CollisionClass.GetIntersect(circle, _collider)
            : Quill.IntersectResult.noExist;

    public virtual Quill.IntersectResult IsCollision(Quill.Segment segment) =>
        CanCollide() && _hasCollider
            ? Quill.CollisionClass.GetIntersect(segment, _collider)
            : Quill.IntersectResult.noExist;

    public virtual bool CanCollide() => !_isEating;

    /// <summary>Whether the unit stands next to the pumpkin's node.</summary>
    public virtual bool PumpkinCollide(Node node) => false;

    /// <summary>Begins the attack; the base plays the attack sound.</summary>
    public virtual void StartAttack() => PlaySound(attackSound);

    /// <summary>Leaves the field at a won level's end; a unit still alive and not yet reported scores like a
    /// kill.</summary>
    public virtual void StartRetire()
    {
        _retireStarted = true;
        if (_health > 0f)
        {
            ReportDeath();
        }
    }

    /// <summary>Advances the kind's phase machine; nothing in the base.</summary>
    public virtual void PhaseUpdate()
    {
    }

    /// <summary>The factor applied to frame time for the phase clock.</summary>
    public virtual float GetCoef() => 1f;

    /// <summary>The grid row used by the drawing order.</summary>
    public virtual int GetY() => 0;

    /// <summary>Whether the frog may start eating the unit: not eaten yet and alive.</summary>
    public virtual bool CanEat() => !_isEating && _health >= 0f && !_deathReported;

    public virtual void StartEat() => _isEating = true;

    /// <summary>Tells the level controller of the unit's death or retirement, once.</summary>
    protected void ReportDeath()
    {
        if (_deathReported)
        {
            return;
        }

        _deathReported = true;
        GameLogic.DeathEnemy(GetType(), pointsMul);
    }

    /// <summary>Pays for <paramref name="carried"/>, a unit this one carries and takes with it in death, by
    /// reporting it dead, so the retire order of a won level does not pay it again while it is still in the dying
    /// unit's hands; a carried unit already gone is paid as <paramref name="kind"/>.</summary>
    protected void ReportCarriedDeath(BaseEnemy? carried, Type kind)
    {
        if (Alive(carried))
        {
            carried.ReportDeath();
        }
        else
        {
            GameLogic.DeathEnemy(kind, pointsMul);
        }
    }

    protected override void Awake()
    {
        Add(this);
        Init();
        AddAudio();
        SetDefaultEffect();
        UnsetPoisonEffect();
        if (Particles(freezeDestroyObject) is { } thaw)
        {
            thaw.Stop();
            thaw.Clear();
        }

        RefreshCollider();
    }

    protected override void OnDestroy() => Remove(this);

    protected override void LateUpdate()
    {
        if (GameLogic.isPause)
        {
            HoldClip();
            return;
        }

        ResumeClip();
        HoldFreezeLook(false);
        _time += GameTime.DeltaTime * GetCoef();
        UpdateEffect(GameTime.UnscaledDeltaTime);
        if (!_isEating)
        {
            PhaseUpdate();
        }

        RefreshCollider();
    }
}
