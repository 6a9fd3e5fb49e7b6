/*
 * Checks what gadgets and bought upgrades do to the plants: magazine, reload, damage, glow, badges
 * and the reload display. Place turns a class given as data into a plant on a PlantStage, and a
 * step then lets it start before the test acts on it. Gadgets are taken by calling TakeGadget
 * directly, and the results are read from the plant's param, or from the projectile it fires.
 * Upgrade levels are set before the plant is placed, because the tests look at what it picks up
 * from them at its start.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class GadgetTests
{
    /// <summary>Each kind's magazine and reload cycles after its first, second and third gadget.</summary>
    public static TheoryData<string, Type, int[], int[]> Gadgets => new()
    {
        // kind, class, salvos after each gadget, reload cycles after each gadget
        { "pea shooter", typeof(Peas), [3, 3, 4], [3, 2, 2] },
        { "sunflower", typeof(SunflowerAG), [3, 3, 4], [3, 2, 2] },
        { "tomato", typeof(Tomato), [2, 2, 3], [9, 7, 7] },
        { "cucumber", typeof(Cucumber), [2, 2, 3], [9, 7, 7] },
        { "corn", typeof(Corn), [1, 1, 1], [9, 7, 5] },
        { "pepper", typeof(Pepper), [2, 2, 2], [10, 8, 6] },
        { "pumpkin, which takes no extra salvos", typeof(Pumpkin), [1, 1, 1], [10, 8, 6] },
        // No reload cycles become one: a count of exactly 0 is taken as broken.
        { "eggplant, which takes nothing", typeof(Eggplant), [0, 0, 0], [1, 1, 1] },
    };

    /// <summary>
    /// The expected numbers are totals after each gadget, not steps. A pea shooter's 3, 3, 4 salvos
    /// and 3, 2, 2 cycles mean that its second gadget saves a cycle and its third adds a salvo.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gadgets))]
    public void Each_gadget_adds_the_kinds_salvos_and_saves_its_reload_cycles_and_refills_the_magazine(
        string kind, Type type, int[] salvos, int[] cycles)
    {
        using var stage = new PlantStage();
        var plant = Place(stage, type);
        stage.Host.Step();

        for (var gadget = 0; gadget < 3; gadget++)
        {
            plant.TakeGadget();
            Assert.Equal(salvos[gadget], plant.param.ammoCount);
            Assert.Equal(cycles[gadget], plant.param.reloadLoopCount);
            // The plant's own ammoCount is what is loaded now, while the one in param is the
            // magazine's size; equal means refilled.
            Assert.Equal(plant.param.ammoCount, plant.ammoCount);
            Assert.Equal(gadget + 1, plant.GetGadgetLevel());
        }
    }

    [Fact]
    public void With_the_damage_bonus_a_pea_shooters_gadgets_never_take_its_reload_below_one_cycle()
    {
        using var stage = new PlantStage();
        // Must come before the plant is placed, so that the plant starts with the bonus and its
        // reload is already down to 2 cycles.
        Upgrade.AddDamage();
        var plant = Place(stage, typeof(Peas));
        stage.Host.Step();
        Assert.Equal(2, plant.param.reloadLoopCount);

        // The first gadget takes the reload from 2 cycles to 1, and the other two must leave it
        // there.
        var cycles = new List<int>();
        for (var gadget = 0; gadget < 3; gadget++)
        {
            plant.TakeGadget();
            cycles.Add(plant.param.reloadLoopCount);
        }

        Assert.Equal([1, 1, 1], cycles);
        // The bonus does not touch the salvos: the third gadget still adds its one.
        Assert.Equal(CONST.PEAS_AMMO_COUNT + 1, plant.param.ammoCount);
    }

    [Fact]
    public void A_fourth_gadget_changes_nothing_not_even_the_glow()
    {
        using var stage = new PlantStage();
        // Three glows with different names, so that the one worn tells which gadget put it there.
        var glows = new Template?[] { Glow("glow 1"), Glow("glow 2"), Glow("glow 3") };
        var plant = Place(stage, typeof(Tomato), glows);
        stage.Host.Step();
        for (var gadget = 0; gadget < 3; gadget++)
        {
            plant.TakeGadget();
        }

        // Kept as a reference, because Assert.Same then also rules out that the fourth gadget made
        // a fresh copy of the same glow.
        var glow = plant.glow;
        var tuning = (plant.param.ammoCount, plant.param.reloadLoopCount);

        plant.TakeGadget();

        Assert.Same(glow, plant.glow);
        Assert.Equal("glow 3", glow!.Name);
        Assert.Equal(tuning, (plant.param.ammoCount, plant.param.reloadLoopCount));
        Assert.Equal(3, plant.GetGadgetLevel());
    }

    /// <summary>
    /// The bonus depends on the kind and the level: one gadget gives a tomato 0.75, and three give
    /// a corn 3. Each row brings its projectile's template, since a plant without one would have no
    /// damage to measure.
    /// </summary>
    public static TheoryData<string, Type, Template, int, float> Damages => new()
    {
        // kind, class, projectile, gadget level, damage of the projectile made
        { "tomato, one gadget", typeof(Tomato), PlantStage.AmmoTemplate<TomatoAmmo>(), 1, CONST.TOMATO_DAMAGE + 0.75f },
        { "corn, three gadgets", typeof(Corn), PlantStage.AmmoTemplate<CornAmmo>(), 3, CONST.CORN_DAMAGE + 3f },
        { "sunflower, two gadgets", typeof(SunflowerAG), PlantStage.AmmoTemplate<SunflowerAmmo>(), 2, CONST.SUNFLOWER_DAMAGE + 0.61f },
        { "cucumber, no gadget", typeof(Cucumber), PlantStage.AmmoTemplate<CucumberAmmo>(), 0, CONST.CUCUMBER_DAMAGE },
        // The pea shooter sets its pellets' damage anew after the plant base made them.
        { "pea shooter, three gadgets", typeof(Peas), PlantStage.AmmoTemplate<PeasAmmo>(), 3, CONST.PEAS_DAMAGE },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_gadget_adds_the_kinds_damage_bonus_to_every_shot_but_the_pea_pellets(
        string kind, Type type, Template ammo, int gadgets, float damage)
    {
        using var stage = new PlantStage();
        var plant = Place(stage, type, ammo: ammo);
        stage.Host.Step();
        for (var gadget = 0; gadget < gadgets; gadget++)
        {
            plant.TakeGadget();
        }

        // A plant fires in the course of its attack phases and not within Shot, so the projectile
        // is looked for only once ATTACK_END is reached.
        plant.Aim(new Vector2(4f, 3f));
        plant.Shot();
        stage.StepUntil(() => plant.phase == PLANT_PHASE.ATTACK_END, 2f, "the plant never fired");

        // Projectiles are direct children of the field. First throws if there is none, so a plant
        // that made no shot fails here.
        var shot = stage.Field.Transform.Children.Select(c => c.SceneObject.GetComponent<BaseAmmo>()).OfType<BaseAmmo>().First();
        // Compared with a tolerance, since sums with bonuses such as 0.61 are not exact in a
        // float.
        Assert.True(MathF.Abs(damage - shot._damage) < 1e-4f, $"{kind}: {shot._damage}");
    }

    [Fact]
    public void The_eggplant_goes_through_its_phases_without_a_shot_or_a_charge()
    {
        using var stage = new PlantStage();
        var plant = Place(stage, typeof(Eggplant), ammo: null);
        stage.Host.Step();
        // Read before aiming, so a charge at any point up to the return to rest would show.
        var points = GameLogic.levelPoints;

        plant.Aim(new Vector2(4f, 1f));
        stage.StepUntil(() => plant.phase == PLANT_PHASE.AIM_LOOP, 1f, "the eggplant never aimed");
        plant.Shot();
        stage.StepUntil(() => plant.phase == PLANT_PHASE.IDLE, 3f, "the eggplant never came back to rest");

        Assert.Equal(points, GameLogic.levelPoints);
        Assert.DoesNotContain(stage.Field.Transform.Children, c => c.SceneObject.GetComponent<BaseAmmo>() is not null);
    }

    /// <summary>
    /// A level of -1 stands for a plant not yet bought, and it must look the same as level 0.
    /// </summary>
    public static TheoryData<string, int, bool, bool> Ranks => new()
    {
        { "not bought", -1, false, false },
        { "level 0", 0, false, false },
        { "level 1 shows the badge", 1, true, false },
        { "level 2 shows both", 2, true, true },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void A_plant_wears_its_badge_from_level_one_and_its_star_from_level_two_and_a_hidden_one_stays_hidden(
        string rank, int level, bool badge, bool star)
    {
        using var stage = new PlantStage();
        // Set before the plant is placed, as the plant settles at its start which marks it wears.
        Upgrade.SetValue(UPGRADE_ENTITY.TOMATO, level);
        var plant = stage.Place<Tomato>(PlantTemplates.Tomato, Vector3.Zero);
        stage.Host.Step();

        // A hidden mark is scaled to zero and not removed. Index 0 is the badge and index 1 the
        // star.
        Assert.Equal(badge, (plant.upgrade[0]!.LocalScale != Vector3.Zero));
        Assert.Equal(star, (plant.upgrade[1]!.LocalScale != Vector3.Zero));

        // Raising the level on a standing plant must not bring out a star it started without, so
        // the rows below level 2 still expect none.
        Upgrade.SetValue(UPGRADE_ENTITY.TOMATO, 2);
        plant.AfterUpgrade();
        stage.Host.Step();
        Assert.Equal(star, (plant.upgrade[1]!.LocalScale != Vector3.Zero));
    }

    [Fact]
    public void A_gadget_taken_during_a_reload_fills_the_magazine_but_the_display_keeps_showing_the_reload()
    {
        using var stage = new PlantStage();
        var plant = Place(stage, typeof(Cucumber));
        var display = new SceneObject("ammo info", plant.Transform).AddComponent<AmmoInfo>();
        // The pie starts inactive, so finding it active below proves that the reload switched it
        // on.
        display.reload = new SceneObject("pie", active: false).AddComponent<CircleFillMesh>();
        plant.ammoInfo = display;
        stage.Host.Step();
        plant.StartReload();
        stage.Host.Step();
        Assert.True(display.reload.SceneObject.ActiveSelf);

        plant.TakeGadget();

        // The magazine is full at once, yet the phase stays RELOAD_START: the gadget does not cut
        // the reload short.
        Assert.Equal(plant.param.ammoCount, plant.ammoCount);
        Assert.Equal(PLANT_PHASE.RELOAD_START, plant.phase);
        Assert.True(display.reload.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// An empty object is enough, as the tests read only its name and identity.
    /// </summary>
    private static Template Glow(string name) => new(name, _ => { });

    private static BasePlant Place(PlantStage stage, Type type, Template?[]? glows = null, Template? ammo = null)
    {
        // Without glows the plant keeps the gadgets it already has.
        void Fit(BasePlant plant) => plant.gadgets = glows ?? plant.gadgets;
        var clips = PlantStage.AllClips;
        // A type argument must be known when compiling, so the class is matched by name to its own
        // generic call. A kind not listed falls through to the eggplant without an error, so a new
        // kind needs its own arm here.
        var template = type.Name switch
        {
            nameof(Peas) => PlantStage.PlantTemplate<Peas>(clips, ammo, Fit),
            nameof(SunflowerAG) => PlantStage.PlantTemplate<SunflowerAG>(clips, ammo, Fit),
            nameof(Tomato) => PlantStage.PlantTemplate<Tomato>(clips, ammo, Fit),
            nameof(Cucumber) => PlantStage.PlantTemplate<Cucumber>(clips, ammo, Fit),
            nameof(Corn) => PlantStage.PlantTemplate<Corn>(clips, ammo, Fit),
            nameof(Pepper) => PlantStage.PlantTemplate<Pepper>(clips, ammo, Fit),
            nameof(Pumpkin) => PlantStage.PlantTemplate<Pumpkin>(clips, ammo, Fit),
            _ => PlantStage.PlantTemplate<Eggplant>(clips, ammo, Fit),
        };
        return stage.Place<BasePlant>(template, Vector3.Zero);
    }
}
