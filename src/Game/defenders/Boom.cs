using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// An explosion and the battle's one area-damage operation. The explosion plays a sheet of frames once on a quad
/// and removes itself; the damage hits every enemy whose box meets a circle, counts the kills and pays the
/// multi-kill bonus.
/// </summary>
public sealed class Boom : Behaviour
{
    /// <summary>An explosion's quad is this many damage radii across.</summary>
    private const float SizePerRadius = 2.4f;

    /// <summary>Explosions are drawn in front of units and shots.</summary>
    private const float Depth = -8f;

    /// <summary>Kills from which one explosion counts toward the achievement and shows the comic word.</summary>
    private const int GodlikeKills = 5;

    /// <summary>The live explosions, in creation order.</summary>
    public static readonly List<Boom> all = [];

    /// <summary>The damage radius the explosion was shown with.</summary>
    public float radius;

    /// <summary>Time left of the animation.</summary>
    private float _time;

    /// <summary>Length of the animation.</summary>
    public float maxTime = 0.75f;

    /// <summary>Columns and rows of the sheet.</summary>
    public int width = 4;
    public int height = 4;

    /// <summary>The quad whose texture coordinates pick the frame; its vertices run lower-right, upper-right,
    /// upper-left, lower-left.</summary>
    private Mesh? _meshFilter;

    static Boom() => EngineState.RegisterReset(all.Clear);

    public static int Show(Vector3 pos, float radius, float damage, bool splashDamage, int boomId, bool burn) =>
        Show(pos, radius, damage, splashDamage, boomId, burn, out _);

    /// <summary>Shows explosion <paramref name="boomId"/> (none when negative) at <paramref name="pos"/> and, with
    /// <paramref name="splashDamage"/>, deals the area damage. Answers the kills.</summary>
    public static int Show(Vector3 pos, float radius, float damage, bool splashDamage, int boomId, bool burn, out int hitCount)
    {
        if (boomId >= 0 && TemplateBank.At(TemplateBank.boom, boomId) is { } template)
        {
            var explosion = Instantiate(template, Enemies.GetTransform(), pos);
            explosion.Transform.LocalScale = Vector3.One * radius * SizePerRadius;
            if (explosion.GetComponent<Boom>() is { } boom)
            {
                boom.radius = radius;
            }
        }

        if (splashDamage)
        {
            return MakeDamage(pos, radius, damage, burn, out hitCount);
        }

        hitCount = 0;
        return 0;
    }

    public static int MakeDamage(Vector3 pos, float radius, float damage, bool burn) =>
        MakeDamage(pos, radius, damage, burn, out _);

    /// <summary>Damages every living enemy whose box meets the circle around <paramref name="pos"/>; a hit that
    /// leaves it at 0 health or below is a kill. The walk goes over the enemies as they were when it began, so
    /// deaths that spawn or remove units cannot upset it. Pays the multi-kill points and answers the kills.</summary>
    public static int MakeDamage(Vector3 pos, float radius, float damage, bool burn, out int hitCount)
    {
        hitCount = 0;
        var kills = 0;
        var circle = new Quill.Circle(new Vector2(pos.X, pos.Y), radius);
        foreach (var enemy in BaseEnemy.all.ToArray())
        {
            if (!Alive(enemy) || enemy.health <= 0f || !enemy.IsCollision(circle).isExist)
            {
                continue;
            }

            enemy.ApplyDamage(damage, burn);
            hitCount++;
            if (enemy.health <= 0f)
            {
                kills++;
            }
        }

        if (kills >= GodlikeKills)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.GODLIKE);
            ComicsText.Appearance(new Vector2(pos.X, pos.Y), COMICS_TEXT.GODLIKE);
        }

        GameLogic.AddPoints(CONST.KILL_POINTS[Math.Min(kills, CONST.KILL_POINTS.Length - 1)], "MULTI DEATH " + kills.ToStringMy("0"));
        return kills;
    }

    protected override void Awake()
    {
        all.Add(this);
        _meshFilter = GetComponent<MeshRenderer>()?.Mesh;
    }

    protected override void Start()
    {
        _time = maxTime;
        Transform.Position = Transform.Position with { Z = Depth };
        ShowFrame((width * height) - 1);
    }

    protected override void Update()
    {
        if (GameLogic.isPause)
        {
            return;
        }

        _time -= GameTime.DeltaTime;
        ShowFrame((int)(_time / maxTime * width * height));
        if (_time <= 0f)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnDestroy() => all.Remove(this);

    /// <summary>Points the quad at frame <paramref name="frame"/>, counted from the sheet's bottom-right cell
    /// leftward and upward, so a count-down plays the sheet in reading order.</summary>
    private void ShowFrame(int frame)
    {
        if (_meshFilter is null || width <= 0 || height <= 0)
        {
            return;
        }

        var p = Math.Clamp(frame, 0, (width * height) - 1);
        var cell = new Vector2(1f / width, 1f / height);
        var corner = new Vector2(cell.X * (width - 1 - (p % width)), cell.Y * (p / width));
        // Written into the quad's own coordinates: a new array every frame of every explosion would be garbage.
        var uvs = _meshFilter.Uvs.Length == 4 ? _meshFilter.Uvs : _meshFilter.Uvs = new Vector2[4];
        uvs[0] = corner + new Vector2(cell.X, 0f);
        uvs[1] = corner + cell;
        uvs[2] = corner + new Vector2(0f, cell.Y);
        uvs[3] = corner;
    }
}
