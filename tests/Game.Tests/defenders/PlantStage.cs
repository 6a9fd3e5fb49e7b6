using System.Numerics;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Game.Tests.Core;
using Brambleguard.Testing;

namespace Brambleguard.Game.Tests.Defenders;

/// <summary>
/// A battle for plant tests: a headless host at 64 frames a second (so clip lengths of 1/4 s add up exactly), a
/// level controller in play with the level's starting points, cells 1 × 0.8, and a field object the plants stand
/// on. Log lines are recorded.
/// </summary>
internal sealed class PlantStage : IDisposable
{
    public const float FrameTime = 1f / 64f;

    /// <summary>Every plant clip, 1/4 s long unless named otherwise; idle and the aim loop loop.</summary>
    public static readonly IReadOnlyDictionary<string, float> AllClips = new Dictionary<string, float>
    {
        ["idle"] = 1f,
        ["at_start"] = 0.25f,
        ["aim_loop"] = 0.5f,
        ["at"] = 0.25f,
        ["at_loop"] = 0.25f,
        ["at_end"] = 0.25f,
        ["rel_start"] = 0.25f,
        ["rel_loop"] = 0.5f,
        ["rel_end"] = 0.25f,
        ["victory"] = 1f,
    };

    private readonly GridScope _grid = new();
    private readonly ServiceScope _services = new();

    public PlantStage(float frameTime = FrameTime)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { FrameTime = frameTime });
        BareController.Place();
        GameLogic.AddPoints(CONST.START_VALUE, "TEST");
        Field = new SceneObject("field");
        new SceneObject("Main Camera").AddComponent<CameraDebug>(); // runs the plants' aim drawings
        CountedShot.made = 0;
    }

    public HeadlessHost Host { get; }

    /// <summary>The parent of the plants, and so of their projectiles.</summary>
    public SceneObject Field { get; }

    public RecordingLogSink Lines => _services.Lines;

    /// <summary>A plant template: a clip player with <paramref name="clips"/> (name and natural length), the plant
    /// behaviour, a mouth a little up and right of the plant, and <paramref name="ammo"/> as its projectile.</summary>
    public static Template PlantTemplate<T>(IReadOnlyDictionary<string, float>? clips, Template? ammo = null, Action<T>? tune = null)
        where T : BasePlant, new() => new(typeof(T).Name, root =>
    {
        ClipPlayer? player = null;
        if (clips is not null)
        {
            player = root.AddComponent<ClipPlayer>();
            foreach (var (name, length) in clips)
            {
                player.AddClip(new AnimationClip(name, length, name is "idle" or "aim_loop" ? WrapMode.Loop : WrapMode.Hold));
            }
        }

        var mouth = new SceneObject("mouth", root.Transform);
        mouth.Transform.LocalPosition = new Vector3(0.3f, 0.5f, 0f);
        var plant = root.AddComponent<T>();
        plant.anim = player;
        plant.mouth = mouth.Transform;
        plant.ammo = ammo;
        tune?.Invoke(plant);
    });

    /// <summary>A projectile template of kind <typeparamref name="T"/>.</summary>
    public static Template AmmoTemplate<T>()
        where T : BaseAmmo, new() => new(typeof(T).Name, root => root.AddComponent<T>());

    public T Place<T>(Template template, Vector3 position)
        where T : BasePlant =>
        EngineObject.Instantiate(template, Field.Transform, position).GetComponent<T>()!;

    /// <summary>A target of <paramref name="health"/> standing at <paramref name="position"/>: its box
    /// <paramref name="size"/> wide and high above it (one cell radius each by default). It can be slowed and
    /// poisoned.</summary>
    public static Dummy Target(Vector3 position, float health = 1000f, Vector2? size = null)
    {
        var dummy = new SceneObject("dummy", active: false).AddComponent<Dummy>();
        dummy.startHealth = health;
        dummy.size = size ?? new Vector2(CONST.CELL_RADIUS);
        dummy.Transform.Position = position;
        dummy.slowdownObject = new SceneObject("slowed", dummy.Transform, active: false);
        dummy.poisonObject = new SceneObject("poisoned", dummy.Transform);
        dummy.SceneObject.SetActive(true);
        return dummy;
    }

    /// <summary>A template registry whose comic word notes every word raised, in <paramref name="words"/>.</summary>
    public static TemplateBank ComicWords(List<ComicsText> words)
    {
        var bank = new SceneObject("bank").AddComponent<TemplateBank>();
        bank._comicsTextTemplate = new Template("comic", root => words.Add(root.AddComponent<ComicsText>()));
        return bank;
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, failing after <paramref name="seconds"/>.</summary>
    public void StepUntil(Func<bool> condition, float seconds, string what) =>
        Assert.True(Host.StepUntil(condition, (int)(seconds / Host.FrameTime)), what);

    public void Dispose()
    {
        Host.Dispose();
        _grid.Dispose();
        _services.Dispose();
    }
}

/// <summary>A plant whose tuning the test gives, counting the shots its phase machine asks for.</summary>
internal sealed class ScriptedPlant : BasePlant
{
    /// <summary>The tuning the plant takes when it is set up: no attack loops, 2 reload cycles, 2 salvos, an attack
    /// period of 1/4 s.</summary>
    public Func<PlantParameter> tuning = () => new PlantParameter(0, 2, 2, 0f, 0.25f);

    /// <summary>Shots made, one per call of the launch.</summary>
    public int shots;

    /// <summary>Whether it jumps at its target itself, as the pumpkin does.</summary>
    public bool jumps;

    public override bool JumpsAtTarget => jumps;

    /// <summary>The phase after each frame's clock tick.</summary>
    public readonly List<PLANT_PHASE> phases = [];

    public float time => _time;

    public override void Init()
    {
        param = tuning();
        base.Init();
    }

    public override BaseAmmo? MakeShot()
    {
        shots++;
        return base.MakeShot();
    }

    protected override void UpdatePhase()
    {
        base.UpdatePhase();
        phases.Add(_phase);
    }
}

/// <summary>A target that only takes hits, and notes the damage of each.</summary>
internal sealed class Dummy : BaseEnemy
{
    public float startHealth = 1000f;

    /// <summary>Width and height of its box, standing on its position.</summary>
    public Vector2 size;

    public readonly List<float> damages = [];

    /// <summary>Whether each hit burnt.</summary>
    public readonly List<bool> burns = [];

    /// <summary>It has reached the pumpkin's cell, whichever cell that is.</summary>
    public bool onPumpkinCell;

    public int hits => damages.Count;

    public override void Init()
    {
        _health = _healthMax = startHealth;
    }

    public override Quill.Box _GetCollider()
    {
        var position = Transform.Position;
        return new Quill.Box(
            new Vector2(position.X - (size.X / 2f), position.Y),
            new Vector2(position.X + (size.X / 2f), position.Y + size.Y));
    }

    public override void ApplyDamage(float value, bool burn)
    {
        damages.Add(value);
        burns.Add(burn);
        base.ApplyDamage(value, burn);
    }

    public override bool PumpkinCollide(Node node) => onPumpkinCell;
}

/// <summary>A sunflower shot that counts how many were made.</summary>
internal sealed class CountedShot : SunflowerAmmo
{
    public static int made;

    public override void Init()
    {
        base.Init();
        made++;
    }
}
