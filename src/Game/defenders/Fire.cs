using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The pepper's burning strip: a row of flames that spreads sideways from where the pepper struck, one ring a
/// tick, burns every enemy under it on each of its first 13 ticks (with the default 7 flames a side), then dies
/// out from the middle and removes itself. At pepper level 2 a second row runs upright through the same centre
/// and burns too. All flames are quads of one mesh, rebuilt in place each tick with fresh angles, so they
/// flicker. The strip runs on its own tick, at most one a frame, and stands still while the game is paused.
/// </summary>
public sealed class Fire : Behaviour
{
    /// <summary>Frames a flame shows while it lights up; the last of them is held.</summary>
    private const int LitFrame = 7;

    /// <summary>The last frame of a flame going out.</summary>
    private const int LastFrame = 11;

    /// <summary>The flame sheet's cells are a quarter of the texture each way.</summary>
    private const float SheetCell = 0.25f;

    private Mesh? _mesh;

    /// <summary>Four corners per quad, in the strip's local space.</summary>
    private Vector3[] _vertices = [];

    private Vector2[] _uv = [];

    /// <summary>The cross form: pepper level 2 when the strip starts.</summary>
    private bool _isSuper;

    /// <summary>Flames on each side of the centre.</summary>
    public int _count = 7;

    /// <summary>Size of the centre flame, in cell radii.</summary>
    public float _sizeBig = 1.5f;

    /// <summary>Size of the flames next to the centre, in cell radii; the damage box is this high.</summary>
    public float _sizeMax = 0.5f;

    /// <summary>Size of the outermost flames, in cell radii; the base width of the damage box.</summary>
    public float _sizeMin = 2.0f;

    /// <summary>Distance between neighbouring flame centres, in cell radii.</summary>
    public float _step = 0.5f;

    /// <summary>Seconds of one tick.</summary>
    public float _timeStep = 0.03f;

    /// <summary>Texture coordinates of the 12 flame frames, 4 corners each: frame 0 shows cell 11 of the 4 × 4
    /// sheet (no flame), frames 1 to 11 cells 0 to 10, cells numbered left to right and top to bottom.</summary>
    private static readonly Vector2[] _uvs = FrameCoordinates();

    /// <summary>Seconds left to the next tick.</summary>
    private float _time;

    /// <summary>Frame counter of each ring, the centre first.</summary>
    private int[] _ids = [];

    /// <summary>The strip is dying out.</summary>
    private bool _back;

    /// <summary>The damage boxes: [0] across, [1] upright.</summary>
    private readonly Quill.Box[] _collider = new Quill.Box[2];

    /// <summary>Builds the mesh, its arrays and the ring counters; until the first tick every corner is at the
    /// origin, so nothing shows.</summary>
    public void Init()
    {
        _mesh = new Mesh { Name = "fire" };
        var quads = ((_isSuper ? 4 : 2) * _count) + 1;
        _vertices = new Vector3[4 * quads];
        _uv = new Vector2[4 * quads];
        var triangles = new int[6 * quads];
        for (var q = quads - 1; q >= 0; q--)
        {
            var b = 4 * q;
            var at = 6 * (quads - 1 - q);
            triangles[at] = b;
            triangles[at + 1] = b + 1;
            triangles[at + 2] = b + 2;
            triangles[at + 3] = b + 2;
            triangles[at + 4] = b + 3;
            triangles[at + 5] = b;
        }

        Assign();
        _mesh.Triangles = triangles;
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Mesh = _mesh;
        }

        _ids = new int[_count + 1];
        for (var i = 0; i < _ids.Length; i++)
        {
            _ids[i] = -i;
        }
    }

    /// <summary>Hands the corners and their coordinates to the mesh.</summary>
    public void Assign()
    {
        if (_mesh is null)
        {
            return;
        }

        _mesh.Vertices = _vertices;
        _mesh.Uvs = _uv;
    }

    protected override void Start()
    {
        _isSuper = Upgrade.GetValue(UPGRADE_ENTITY.PEPPER) > 1;
        Init();
    }

    protected override void Update()
    {
        if (GameLogic.isPause)
        {
            return;
        }

        _time -= GameTime.DeltaTime;
        if (_time > 0f)
        {
            return;
        }

        _time += _timeStep;
        Tick();
    }

    /// <summary>One tick: the rings move a frame on, the flames are redrawn at fresh angles, and while the strip is
    /// not dying out it burns what it covers.</summary>
    private void Tick()
    {
        var lit = 0;
        for (var i = 0; i <= _count; i++)
        {
            _ids[i]++;
            if (_ids[i] >= 1)
            {
                lit = i;
            }
        }

        if (!_back && _ids[_count] >= LitFrame)
        {
            _back = true;
            for (var i = 0; i <= _count; i++)
            {
                _ids[i] = LitFrame - i;
            }
        }

        if (_back && _ids[_count] > LastFrame)
        {
            Destroy(SceneObject);
        }

        for (var j = 2 * _count; j >= 0; j--)
        {
            PlaceFlame(j);
        }

        if (!_back)
        {
            Burn(lit);
        }

        Assign();
    }

    /// <summary>Quad <paramref name="j"/>: 0 the centre, odd ones right of it and even ones left, ring by ring; in
    /// the cross form the same flame again on the upright arm.</summary>
    private void PlaceFlame(int j)
    {
        var ring = (j + 1) / 2;
        var side = j % 2 == 1 ? 1f : -1f;
        var size = j == 0 ? _sizeBig : Blend((float)ring / _count);
        var angle = 2f * MathF.PI * Services.Random.NextFloat();
        var (sin, cos) = MathF.SinCos(angle);
        Span<Vector2> corners =
        [
            new(-cos - sin, sin - cos),
            new(sin - cos, cos + sin),
            new(cos + sin, cos - sin),
            new(cos - sin, -sin - cos),
        ];
        var frame = FrameOf(ring);
        var radius = CONST.CELL_RADIUS;
        var offset = ring * _step * side;
        for (var n = 0; n < 4; n++)
        {
            var corner = 0.5f * size * corners[n];
            _vertices[(4 * j) + n] = new Vector3(offset + corner.X, corner.Y, 0f) * radius;
            _uv[(4 * j) + n] = _uvs[(4 * frame) + n];
            if (_isSuper && j >= 1)
            {
                var upright = (4 * j) + (8 * _count) + n;
                _vertices[upright] = new Vector3(corner.X, offset + corner.Y, 0f) * radius;
                _uv[upright] = _uvs[(4 * frame) + n];
            }
        }
    }

    /// <summary>The frame ring <paramref name="ring"/> shows: lighting up to the held full flame, then going out;
    /// no flame before it lights or after it is out.</summary>
    private int FrameOf(int ring)
    {
        var frame = _back ? Math.Max(_ids[ring], LitFrame) : Math.Min(_ids[ring], LitFrame);
        return frame is < 0 or > LastFrame ? 0 : frame;
    }

    /// <summary>The outermost flames are the biggest, those next to the centre the smallest.</summary>
    private float Blend(float t) => (t * _sizeMin) + ((1f - t) * _sizeMax);

    /// <summary>Every enemy whose box meets the lit part of the strip (or, in the cross form, its upright arm)
    /// takes one tick's share of the burn, once a tick.</summary>
    private void Burn(int lit)
    {
        var level = Upgrade.GetValue(UPGRADE_ENTITY.PEPPER);
        var total = level <= 0 ? CONST.PEPPER_DAMAGE : CONST.PEPPER_DAMAGE_2;
        if (Upgrade.IsAddDamage())
        {
            total += CONST.PEPPER_ADD_DAMAGE;
        }

        var damage = total / ((2 * _count) - 1);
        var p = Transform.Position;
        var w = ((0.5f * _sizeMin) + (lit * _step)) * CONST.CELL_RADIUS;
        var h = 0.5f * _sizeMax * CONST.CELL_RADIUS;
        _collider[0] = new Quill.Box(new Vector2(p.X - w, p.Y - h), new Vector2(p.X + w, p.Y + h));
        _collider[1] = new Quill.Box(new Vector2(p.X - h, p.Y - w), new Vector2(p.X + h, p.Y + w));
        var enemies = BaseEnemy.all;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!Alive(enemy))
            {
                continue;
            }

            var box = enemy.GetCollider();
            if (Quill.CollisionClass.GetIntersect(_collider[0], box).isExist
                || (_isSuper && Quill.CollisionClass.GetIntersect(_collider[1], box).isExist))
            {
                enemy.ApplyDamage(damage, true);
            }
        }
    }

    private static Vector2[] FrameCoordinates()
    {
        var uvs = new Vector2[48];
        for (var frame = 0; frame < 12; frame++)
        {
            var cell = frame == 0 ? 11 : frame - 1;
            var u = SheetCell * (cell % 4);
            var v = 0.75f - (SheetCell * (cell / 4));
            uvs[4 * frame] = new Vector2(u, v);
            uvs[(4 * frame) + 1] = new Vector2(u, v + SheetCell);
            uvs[(4 * frame) + 2] = new Vector2(u + SheetCell, v + SheetCell);
            uvs[(4 * frame) + 3] = new Vector2(u + SheetCell, v);
        }

        return uvs;
    }
}
