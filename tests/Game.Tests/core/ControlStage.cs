using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;
using Brambleguard.Game.Tests.Defenders;

namespace Brambleguard.Game.Tests.Core;

/// <summary>
/// A battle in play for plant-control tests: three scripted plants at positions 0, 1 and 2 (plant 0 selected),
/// the two sacks, and templates for rocks, bombs, points texts, stones, the arrow and the no-fire cursor. Presses
/// are given in world units and sent as the pointer events the field target forwards.
/// </summary>
internal sealed class ControlStage : IDisposable
{
    public const string Level = "PLANTS\nPEAS SUNFLOWER_AG PEAS\n" + BattleFixture.LongSchedule;

    private readonly BattleFixture _battle = new BattleFixture().WithLevel(0, 5, Level);

    public ControlStage(Action<TemplateBank, PlantControl>? scene = null)
    {
        _battle.Build(0, 5);
        var bank = TemplateBank._this!;
        var plant = PlantStage.PlantTemplate<ScriptedPlant>(PlantStage.AllClips);
        bank._plantTemplates[(int)PLANT_TYPE.PEAS] = plant;
        bank._plantTemplates[(int)PLANT_TYPE.SUNFLOWER_AG] = plant;
        bank._pointText = new Template("points", root => root.AddComponent<PointText>().text = root.AddComponent<TextRenderer>());
        Control = _battle.Controller.plants!;
        Control.rockAmmo = PlantStage.AmmoTemplate<Dropped>();
        Control.bombAmmo = PlantStage.AmmoTemplate<Dropped>();
        Control.arrow = new SceneObject("arrow").Transform;
        Control.noCursor = NoCursor();
        for (var i = 0; i < Control.stones.Length; i++)
        {
            Control.stones[i] = new SceneObject("stone " + i, active: false).Transform;
        }

        scene?.Invoke(bank, Control);
        _battle.RunUntilPlaying();
        Dropped.made.Clear();
    }

    public Engine.Hosting.HeadlessHost Host => _battle.Host;

    public PlantControl Control { get; }

    public ScriptedPlant Plant(int position) => (ScriptedPlant)Control.GetPlant(position)!;

    public int Shots => Enumerable.Range(0, 3).Sum(i => Plant(i).shots);

    /// <summary>A point <paramref name="radii"/> cell radii right of plant <paramref name="position"/>, at its height.</summary>
    public Vector2 RightOf(int position, float radii)
    {
        var at = Plant(position).Transform.Position;
        return new Vector2(at.X + (radii * CONST.CELL_RADIUS), at.Y);
    }

    public Vector2 OnPlant(int position) => new(Plant(position).Transform.Position.X, Plant(position).Transform.Position.Y);

    public static PointerEventData Pointer(Vector2 world, PointerButton button = PointerButton.Left) => new()
    {
        Button = button,
        Position = (world / BaseMenu.pixelSize) + (new Vector2(Engine.Input.Screen.Width, Engine.Input.Screen.Height) / 2f),
    };

    public void Down(Vector2 world) => Control.OnPointerDown(Pointer(world));

    public void Move(Vector2 world) => Control.OnMove(Pointer(world));

    public void Up(Vector2 world) => Control.OnPointerUp(Pointer(world));

    public void Dispose() => _battle.Dispose();

    private static SceneObject NoCursor()
    {
        var cursor = new SceneObject("no cursor");
        var mark = new SceneObject("mark", cursor.Transform);
        mark.AddComponent<SpriteRenderer>().Material = new Material();
        return cursor;
    }
}

/// <summary>A projectile dropped by the plant control; it stays where it was thrown and notes its throw.</summary>
internal sealed class Dropped : BaseAmmo
{
    public static readonly List<(Vector3 Position, Vector2 Velocity, float Time)> made = [];

    public override void Throw(Vector2 velocity)
    {
        base.Throw(velocity);
        made.Add((Transform.Position, velocity, Engine.Time.GameTime.Time));
    }
}

/// <summary>Takes every press.</summary>
internal sealed class Grabber : InputElementBase
{
}
