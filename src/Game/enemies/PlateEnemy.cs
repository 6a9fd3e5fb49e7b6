using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The gravestone slab a gravedigger carries. Carried it is a hidden child of its walker; thrown, it flies in an
/// arc for a second onto a free cell of column 4 or 5 and lies there as an enemy of its own: it cannot move or
/// attack, but it soaks up shots and explosions, can be eaten by the frog and hit by the pumpkin, and pays its
/// points when it breaks.
/// </summary>
public class PlateEnemy : BaseEnemy
{
    /// <summary>The flight lasts this long.</summary>
    public const float TIME = 1f;

    /// <summary>Effects of the registry: the slab breaking, the dust of its landing.</summary>
    private const int BrokenEffect = 5;
    private const int LandingEffect = 6;

    /// <summary>The columns a slab lands in.</summary>
    private const int NearColumn = 4;
    private const int FarColumn = 5;

    /// <summary>Every live slab, carried or not, in wake order.</summary>
    public static new readonly List<PlateEnemy> all = [];

    public PLATE_PHASE _phase = PLATE_PHASE.NO;

    /// <summary>The cell it will lie in, reserved by <see cref="Prepare"/>.</summary>
    public Node? node;

    public int _y;

    public Vector3 _startThrowPosition;
    public Vector3 _endThrowPosition;

    /// <summary>Tilt at the start of the flight and on landing, in degrees.</summary>
    public float _startAngle;
    public float _endAngle = -90f;

    /// <summary>The slab's own picture: off while carried (the walker's body shows it), on from the throw.</summary>
    public MeshRenderer? plateRenderer;

    static PlateEnemy() => EngineState.RegisterReset(all.Clear);

    /// <summary>How many slabs lie on the field.</summary>
    public static int GetCount() => all.Count(plate => plate._phase == PLATE_PHASE.STAY);

    public static void Add(PlateEnemy plate) => all.Add(plate);

    public static void Remove(PlateEnemy plate) => all.Remove(plate);

    public override void Init()
    {
        base.Init();
        _health = _healthMax = CONST.PLATE_HEALTH;
    }

    /// <summary>Reserves a free cell of column 4 or 5 to land in, at random; false when none is free.</summary>
    public bool Prepare()
    {
        var free = Node.all.FindAll(n => n.x is NearColumn or FarColumn && !n.isBusy);
        if (free.Count == 0)
        {
            return false;
        }

        node = free[(int)(free.Count * Services.Random.NextFloat())];
        node.isBusy = true;
        return true;
    }

    /// <summary>Starts the flight from where the walker held it to the reserved cell; <paramref name="y"/> is not
    /// used, the row comes from the cell.</summary>
    public void Throw(int y)
    {
        _phase = PLATE_PHASE.THROW;
        _time = 0f;
        _startThrowPosition = Transform.Position;
        _startAngle = Transform.LocalEulerAngles.X;
        _endAngle += ((2f * Services.Random.NextFloat()) - 1f) * 10f;
        _endThrowPosition = PathClass.NodeToCellBottom(node!);
        _y = node!.y;
        if (plateRenderer is not null)
        {
            plateRenderer.Enabled = true;
        }

        EnemyDepthSort.AddItem(this);
    }

    /// <summary>The flight: an arc 2.5 cell heights above the straight line at mid-flight, turning from its start
    /// tilt to its landing tilt; at the end it lies, the camera shakes and dust rises.</summary>
    public override void PhaseUpdate()
    {
        if (_phase != PLATE_PHASE.THROW)
        {
            return;
        }

        var k = Math.Clamp(_time, 0f, 1f);
        var position = (k * _endThrowPosition) + ((1f - k) * _startThrowPosition)
            + new Vector3(0f, k * (1f - k) * 10f * CONST.CELL_SIZE.Y, 0f);
        Transform.Position = position with { Z = Transform.Position.Z };
        Transform.LocalEulerAngles = new Vector3(0f, 0f, Tilt((k * _endAngle) + ((1f - k) * _startAngle)));
        if (_time >= TIME)
        {
            _phase = PLATE_PHASE.STAY;
            CameraDebug.Shake();
            ShowEffect(LandingEffect, Transform, Transform.Position);
        }
    }

    /// <summary>Lying: 0.7 cell radius wide and 1.25 high; carried or flying, a box of no size.</summary>
    public override Quill.Box _GetCollider() => _phase == PLATE_PHASE.STAY ? StandingBox(-0.35f, 0.35f, 1.25f) : NoBox();

    public override bool CanCollide() => base.CanCollide() && _phase == PLATE_PHASE.STAY;

    public override bool PumpkinCollide(Node node) => _phase == PLATE_PHASE.STAY && NextTo(this.node, node);

    public override bool CanEat() => base.CanEat() && _phase == PLATE_PHASE.STAY;

    public override int GetY() => _y;

    /// <summary>Breaks: chips fly (not from a carried slab), its points are paid, and it is gone.</summary>
    public override void StartDeath(bool burn)
    {
        if (_phase >= PLATE_PHASE.THROW)
        {
            ShowEffect(BrokenEffect, Transform.Parent, Transform.Position + new Vector3(0f, 0.6f * CONST.CELL_RADIUS, 0f));
        }

        ReportDeath();
        Destroy(SceneObject);
    }

    /// <summary>The slab's picture moves to its cracked twin.</summary>
    public override void ChangeState()
    {
        ShowDamagedSkin(plateRenderer);
        if (smr is not null)
        {
            base.ChangeState();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Add(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Remove(this);
        EnemyDepthSort.RemoveItem(this);
        if (node is not null)
        {
            node.isBusy = false;
            node = null;
        }
    }

    /// <summary>Our slabs are flat pictures: the tilt about the view axis, so that a slab thrown lying flat (0)
    /// lands standing (-90, give or take 10 degrees).</summary>
    private static float Tilt(float angle) => angle + 90f;
}
