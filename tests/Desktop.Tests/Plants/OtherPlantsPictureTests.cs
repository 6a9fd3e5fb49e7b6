/*
 * Puts one kind of plant at a time into a running level, drives it with scripted keys and mouse,
 * and takes pictures at chosen moments of its attack. Battle builds the level with the wanted
 * template and upgrade; AimAtNearestWalker then selects the middle plant, Plant(1), and leaves the
 * mouse button held, so each test decides when to release it. Most waits are for a state of the
 * game, such as a phase or an explosion, with a frame limit beside it, and a few more frames run
 * before a picture. The random source is a shared static, which is seeded for each test and put
 * back afterwards.
 */
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;
using Brambleguard.Game;
using static Brambleguard.Desktop.Tests.Support.BattleWindow;

namespace Brambleguard.Desktop.Tests.Plants;

/// <summary>
/// Each of the other plants in location 0's first level in the real window, standing in the middle place: holding
/// its aim at the nearest walker, and its shot landing (the tomato's splash, the pepper's burning strip, the
/// corn's burst, the cucumber's poisoning, the pumpkin on its cell and its explosion); and the earthquake's rocks
/// falling. The pictures are written as <see cref="BattleWindow"/> writes them.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class OtherPlantsPictureTests : IDisposable
{
    private readonly WindowTestScope _scope = new();
    /// <summary>
    /// Read when the instance is built, before the constructor body replaces Services.Random, so it
    /// holds the source that Dispose must restore.
    /// </summary>
    private readonly IRandomSource _random = Services.Random;

    /// <summary>
    /// A fixed seed gives the level the same random numbers on each run, which keeps the walkers
    /// and so the pictures repeatable.
    /// </summary>
    public OtherPlantsPictureTests() => Services.Random = new SeededRandom(5);

    public void Dispose()
    {
        Services.Random = _random;
        _scope.Dispose();
    }

    public static TheoryData<string> Kinds => ["tomato", "pepper", "corn", "cucumber"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_plant_aims_with_its_dotted_line_and_its_shot_lands_on_the_walker(string kind)
    {
        // The cucumber is the default case, so a new name in Kinds needs its own arm here or it
        // would be tested as a cucumber.
        using var window = Battle(kind switch
        {
            "tomato" => PlantTemplates.Tomato,
            "pepper" => PlantTemplates.Pepper,
            "corn" => PlantTemplates.Corn,
            _ => PlantTemplates.Cucumber,
        });
        var walker = AimAtNearestWalker(window);
        window.Run(() => Plant(1).phase == PLANT_PHASE.AIM_LOOP, 2 * FramesPerSecond);
        window.Run(6);
        // Counted while the button is still held, because the dotted line belongs to the aim; the
        // release comes after the picture.
        var dots = window.AfterRenderQuads();
        window.Save(kind + "-aiming.png");
        window.Input.ReleaseButton();
        Assert.InRange(dots, 3, 400);

        // What counts as landed differs by plant: the pepper leaves Fire objects under Control,
        // the cucumber sets the poison time of the walker aimed at, and the tomato and corn add to
        // Boom.all.
        Func<bool> landed = kind switch
        {
            "pepper" => () => Strips() > 0,
            "cucumber" => () => walker._poisonTime > 0f,
            _ => () => Boom.all.Count > 0,
        };
        window.Run(landed, 4 * FramesPerSecond);
        // The burning strip gets 8 frames before its picture, the other effects 3.
        window.Run(kind == "pepper" ? 8 : 3);
        window.Save(kind + "-landing.png");
    }

    [Fact]
    public void The_pumpkin_marks_its_cell_jumps_onto_it_and_explodes()
    {
        using var window = Battle(PlantTemplates.Pumpkin);
        var pumpkin = (Pumpkin)Plant(1);
        AimAtNearestWalker(window);
        window.Run(6);
        window.Save("pumpkin-aiming.png");
        Assert.True(pumpkin.arrow!.Enabled);
        window.Input.ReleaseButton();

        // Here AIM_LOOP is awaited after the release, not during the hold as with the shooting
        // plants; the jump is then watched from that phase.
        window.Run(() => pumpkin.phase == PLANT_PHASE.AIM_LOOP, FramesPerSecond);
        // Ends when the pumpkin is more than 1 unit above its target, or when its phase has moved
        // past AIM_LOOP, so a jump that never rises that high does not use up the whole limit.
        // This comparison and the next rely on the order of the PLANT_PHASE values.
        window.Run(() => pumpkin.Transform.Position.Y > pumpkin.targetPosition.Y + 1f || pumpkin.phase > PLANT_PHASE.AIM_LOOP, 2 * FramesPerSecond);
        window.Save("pumpkin-jumping.png");
        window.Run(() => pumpkin.phase >= PLANT_PHASE.ATTACK, 3 * FramesPerSecond);
        window.Run(4);
        window.Save("pumpkin-landed.png");
        window.Run(() => Boom.all.Count > 0, 4 * FramesPerSecond);
        window.Run(4);
        window.Save("pumpkin-explosion.png");
    }

    [Fact]
    public void The_eggplant_stands_and_raises_itself_but_makes_no_shot()
    {
        using var window = Battle(PlantTemplates.Eggplant);
        AimAtNearestWalker(window);
        window.Run(() => Plant(1).phase == PLANT_PHASE.AIM_LOOP, 2 * FramesPerSecond);
        window.Save("eggplant-aiming.png");
        window.Input.ReleaseButton();
        // Gives a shot half a hundred frames' chance less twenty to appear: after 30 frames no
        // BaseAmmo may hang under Control, where shots are looked for.
        window.Run(30);

        Assert.DoesNotContain(Control.Transform.Children, c => c.SceneObject.GetComponent<BaseAmmo>() is not null);
    }

    [Fact]
    public void The_earthquakes_rocks_fall_onto_the_field_and_burst_in_dust()
    {
        using var window = Battle(PlantTemplates.Corn);
        window.Run(() => NearestWalker() is { } w && w.Transform.Position.X < 3f, 60 * FramesPerSecond, draw: false);
        // Makes the earthquake available before its key is tapped; the last assertion expects the
        // flag to be false again once the rocks are gone.
        Bonuses.canShake = true;
        window.Tap(Key.Digit4);
        // Waits for several rocks at once so that the picture shows a fall in progress, then for
        // the count to return to 0.
        window.Run(() => Rocks() >= 3, FramesPerSecond);
        window.Save("earthquake-rocks.png");
        window.Run(() => Rocks() == 0, 3 * FramesPerSecond);
        Assert.False(Bonuses.canShake);
    }

    [Fact]
    public void Upgraded_plants_wear_their_rank_and_gadgets_make_them_glow()
    {
        using var window = Battle(PlantTemplates.Tomato, UPGRADE_ENTITY.TOMATO);

        // One gadget on the top tomato, two on the middle one, three on the bottom one.
        for (var plant = 0; plant < 3; plant++)
        {
            for (var gadget = 0; gadget <= plant; gadget++)
            {
                Plant(plant).TakeGadget();
            }
        }

        window.Run(10);
        window.Save("ranks-and-glows.png");

        // The upgrade to level 2 must show on the plant: a decoration scaled to zero would be
        // invisible.
        Assert.All(Plant(0).upgrade, decoration => Assert.NotEqual(System.Numerics.Vector3.Zero, decoration!.LocalScale));
        Assert.Equal(["glow 1", "glow 2", "glow 3"], Enumerable.Range(0, 3).Select(i => Plant(i).glow!.Name));
    }

    [Fact]
    public void At_level_two_the_corn_shows_its_coming_super_cob_and_fires_it()
    {
        using var window = Battle(PlantTemplates.Corn, UPGRADE_ENTITY.CORN);
        var corn = (Corn)Plant(1);
        window.Tap(Key.Digit2);
        window.Run(3);
        // A fixed point in the corn's own row, not a walker, so the repeated shots do not depend
        // on where the enemies are.
        var aim = ScreenOf(new System.Numerics.Vector2(3f, corn.Transform.Position.Y + 0.5f));
        // Fires ordinary cobs until the corn reports that the next one is super. Each round waits
        // for IDLE, since the press has to meet a plant that is ready, and then for the reload to
        // end or isSuper to be set. The assertion stops the loop with a message once ammoNumber
        // passes 2.
        while (!corn.isSuper)
        {
            window.Run(() => corn.phase == PLANT_PHASE.IDLE, 10 * FramesPerSecond, draw: false);
            window.Input.MovePointer(aim).PressButton();
            window.Run(2);
            window.Input.ReleaseButton();
            window.Run(() => corn.phase == PLANT_PHASE.RELOAD_END || corn.isSuper, 10 * FramesPerSecond, draw: false);
            Assert.True(corn.ammoNumber <= 2, "no super cob came after two");
        }

        // The loop can end on isSuper while the corn is still reloading, so IDLE is awaited again
        // before the picture and the next press.
        window.Run(() => corn.phase == PLANT_PHASE.IDLE, 10 * FramesPerSecond, draw: false);
        window.Run(3);
        window.Save("corn-super-loaded.png");
        window.Input.MovePointer(aim).PressButton();
        window.Run(2);
        window.Input.ReleaseButton();
        window.Run(() => Control.Transform.Children.Any(c => c.SceneObject.GetComponent<CornAmmo>() is { isSuper: true }), 2 * FramesPerSecond);
        window.Run(6);
        window.Save("corn-super-cob.png");
    }

    [Fact]
    public void At_level_two_the_pumpkin_wears_its_super_body_before_its_super_explosion()
    {
        using var window = Battle(PlantTemplates.Pumpkin, UPGRADE_ENTITY.PUMPKIN);
        var pumpkin = (Pumpkin)Plant(1);
        window.Tap(Key.Digit2);
        window.Run(3);
        var aim = ScreenOf(new System.Numerics.Vector2(0f, pumpkin.Transform.Position.Y));
        // Sends out ordinary pumpkins until the next is super. Waiting for RELOAD_START or later
        // after each release makes sure the attack has begun to end; otherwise the IDLE wait of
        // the next round could be met by the old state.
        while (!pumpkin.isSuper)
        {
            window.Run(() => pumpkin.phase == PLANT_PHASE.IDLE, 15 * FramesPerSecond, draw: false);
            window.Input.MovePointer(aim).PressButton();
            window.Run(2);
            window.Input.ReleaseButton();
            window.Run(() => pumpkin.phase >= PLANT_PHASE.RELOAD_START, 10 * FramesPerSecond, draw: false);
        }

        window.Run(() => pumpkin.phase == PLANT_PHASE.IDLE, 15 * FramesPerSecond, draw: false);
        window.Run(3);
        window.Save("pumpkin-super.png");
        // The second mesh is the super body, and it must be the very object the renderer shows.
        Assert.Same(pumpkin.meshes[1], pumpkin.smr!.Mesh);
    }

    [Fact]
    public void Every_plant_stands_readable_next_to_the_sunflowers()
    {
        using var window = new BattleWindow(_scope.DataPath);
        window.StartPlay();
        Template[] others = [PlantTemplates.Peas, PlantTemplates.Tomato, PlantTemplates.Pepper, PlantTemplates.Corn, PlantTemplates.Cucumber, PlantTemplates.Pumpkin, PlantTemplates.Eggplant];
        var lineup = new SceneObject("lineup");
        for (var i = 0; i < others.Length; i++)
        {
            // The first five stand in one row at x 4 to 8, y 4; the other two go to a lower row,
            // where i = 5 gives (6, 2) and i = 6 gives (7, 2).
            var cell = i < 5 ? new System.Numerics.Vector2(4 + i, 4) : new System.Numerics.Vector2(1 + i, 2);
            EngineObject.Instantiate(others[i], lineup.Transform, PathClass.XYToCellBottom(cell.X, cell.Y));
        }

        window.Run(20);
        window.Save("lineup.png");
        Assert.Equal(others.Length, lineup.Transform.Children.Count);
    }

    /// <summary>The level with <paramref name="plant"/> in its three places, in play; with
    /// <paramref name="upgraded"/>, that upgrade bought to level 2.</summary>
    private BattleWindow Battle(Template plant, UPGRADE_ENTITY? upgraded = null)
    {
        var window = new BattleWindow(_scope.DataPath);
        window.StartPlay();
        if (upgraded is { } entity)
        {
            Upgrade.SetValue(entity, 2);
        }

        // The level's three places take their plants from the SUNFLOWER_AG slot, so replacing that
        // template changes all three. The first StartPlay above has brought up the level and its
        // bank; PreStartLevel then sets the level up again with the new template and upgrade, and
        // play must be started a second time. The caller owns the returned window and disposes it.
        TemplateBank._this!._plantTemplates[(int)PLANT_TYPE.SUNFLOWER_AG] = plant;
        GameLogic.PreStartLevel(false);
        window.StartPlay();
        return window;
    }

    /// <summary>Waits for a walker to come near on foot (in a jump it is drawn away from where it stands), selects
    /// the middle plant and presses on the walker, holding.</summary>
    private static BaseEnemy AimAtNearestWalker(BattleWindow window)
    {
        // With no walker, or one of another type or phase, the pattern does not match and the wait
        // goes on, for up to 60 seconds' worth of frames.
        window.Run(
            () => NearestWalker() is JumpEnemy { _phase: JUMP_ENEMY_PHASE.MOVE_IN_CELL or JUMP_ENEMY_PHASE.MOVE_TO_CELL } w && w.Transform.Position.X < 3f,
            60 * FramesPerSecond,
            draw: false);
        var walker = NearestWalker()!;
        window.Tap(Key.Digit2);
        window.Run(3);
        window.Input.MovePointer(ScreenOf(Center(walker))).PressButton();
        // Returns with the button still down; the caller has to release it to end the aim.
        window.Run(2);
        return walker;
    }

    private static int Strips() => Control.Transform.Children.Count(c => c.SceneObject.GetComponent<Fire>() is not null);

    private static int Rocks() => Control.Transform.Children.Count(c => c.SceneObject.GetComponent<RockAmmo>() is not null);
}
