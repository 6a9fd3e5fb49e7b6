using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The base of every projectile of the battle: plant shots, the earthquake's rocks and the bombs. A projectile
/// flies by a closed formula of its flight time from a start point and a start velocity, tests its last step
/// against the enemies each frame, hands the enemy it meets to its impact, and leaves when it quits the field
/// (there is no upper bound: a lobbed shot may rise above the field and come back). The kinds set their damage in
/// <see cref="Init"/> and their path in <see cref="UpdatePosition"/>.
/// </summary>
public partial class BaseAmmo : Behaviour
{
    /// <summary>Depth of projectiles in flight.</summary>
    public const float Depth = -7f;

    /// <summary>The kind id of the last projectile whose impact ran; -1 until one has.</summary>
    public static int ammo = -1;

    /// <summary>The projectile's own transform.</summary>
    protected Transform _transform = null!;

    /// <summary>Damage of a direct hit or of the splash.</summary>
    public float _damage;

    /// <summary>Splash radius in cell radii.</summary>
    public float _damageRadius;

    /// <summary>Collision radius in cell radii.</summary>
    public float _radius;

    /// <summary>Seconds since the throw, or since the current leg of a ricochet began.</summary>
    protected float _time;

    protected Vector3 _startPosition;

    /// <summary>World units per second.</summary>
    protected Vector3 _startVelocity;

    /// <summary>The projectile's kind id (template); -1 by default.</summary>
    public int ammoId = -1;

    /// <summary>The salvo of the plant that fired it; -1 by default.</summary>
    public int wave = -1;

    /// <summary>The plant that fired it; null for projectiles no plant fired.</summary>
    public BasePlant? plant;

    static BaseAmmo() => EngineState.RegisterReset(() => ammo = -1);

    /// <summary>Sets damage and radii from the upgrade level; nothing in the base.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Turns the projectile about z toward <paramref name="velocity"/>.</summary>
    public virtual void SetRotation(Vector3 velocity) =>
        _transform.EulerAngles = new Vector3(0f, 0f, MathF.Atan2(velocity.Y, velocity.X) * 57.29578f);

    /// <summary>Starts the flight from where the projectile stands, at the projectiles' depth.</summary>
    public virtual void Throw(Vector2 velocity)
    {
        _time = 0f;
        var position = _transform.Position;
        _startPosition = new Vector3(position.X, position.Y, Depth);
        _startVelocity = new Vector3(velocity, 0f);
        SetRotation(_startVelocity);
    }

    /// <summary>Places the projectile for <paramref name="time"/> seconds of flight; nothing in the base.</summary>
    public virtual void UpdatePosition(float time)
    {
    }

    /// <summary>Tests the step from <paramref name="oldPosition"/> to <paramref name="newPosition"/> against the
    /// enemies; nothing in the base.</summary>
    public virtual void CheckCollision(Vector3 oldPosition, Vector3 newPosition)
    {
    }

    public virtual void CheckCollision(Vector3 oldPosition, Vector3 newPosition, float time) =>
        CheckCollision(oldPosition, newPosition);

    /// <summary>Records the strike; a hit on an enemy is reported to the plant, which refunds its salvo once.</summary>
    public virtual void Impact(BaseEnemy? enemy)
    {
        ammo = ammoId;
        if (enemy is not null && Alive(plant))
        {
            plant.ImpactAmmo(wave);
        }
    }

    protected override void Awake()
    {
        _transform = Transform;
        _transform.LocalScale *= CONST.CHARACTER_SIZE_MULTIPLIER;
        Init();
    }

    /// <summary>The flight, while the level is not paused: move, leave the field, or test the step.</summary>
    protected override void Update()
    {
        if (GameLogic.isPause)
        {
            return;
        }

        _time += GameTime.DeltaTime;
        var oldPosition = _transform.Position;
        UpdatePosition(_time);
        var newPosition = _transform.Position;
        if (HasLeftField(newPosition))
        {
            LeaveField();
            return;
        }

        CheckCollision(oldPosition, newPosition, _time);
    }

    /// <summary>Left of column -1, right of column 13, or below row 9; there is no upper bound.</summary>
    public static bool HasLeftField(Vector3 position) =>
        position.X < PathClass.XToCellCenterX(-1f)
        || position.X > PathClass.XToCellCenterX(13f)
        || !(position.Y >= PathClass.YToCellCenterY(9f));

    /// <summary>A projectile that has left the field is destroyed; a pea pellet is only hidden, since its plant
    /// keeps it for the next fan.</summary>
    private void LeaveField()
    {
        if (this is PeasAmmo)
        {
            SceneObject.SetActive(false);
        }
        else
        {
            Destroy(SceneObject);
        }
    }
}
