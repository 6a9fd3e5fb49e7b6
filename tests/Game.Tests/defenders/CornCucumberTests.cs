/*
 * Tests the corn and cucumber plants on a PlantStage, from the upgrade level down to the damage
 * that their shots deal. The corn tests fire real shots through Fire and wait for each reload,
 * because the corn decides during the reload which cob comes next. The burst tests skip the plant:
 * they instantiate a shot, throw it at placed targets and read the hits, burns and effect times
 * recorded there. Levels go through the static Upgrade values, which are set before the plant or
 * shot is created.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class CornCucumberTests
{
    /// <summary>
    /// Each flag is one shot in order. At level 2 shots 3 and 6 are super, and seven shots are
    /// enough to show that the count starts again after each super cob.
    /// </summary>
    public static TheoryData<string, int, bool[]> Cycles => new()
    {
        { "at level 2 every third cob is super", 2, [false, false, true, false, false, true, false] },
        { "at level 1 no cob is super", 1, [false, false, false, false, false, false, false] },
        { "below level 0 no cob is super", -1, [false, false, false, false, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void The_corns_super_cob_comes_every_third_cob_at_level_two_and_its_head_shows_it_beforehand(
        string cycle, int level, bool[] supers)
    {
        using var stage = new PlantStage();
        Upgrade.SetValue(UPGRADE_ENTITY.CORN, level);
        var corn = PlaceCorn(stage);
        // Copied, so that later changes to the head's mesh cannot alter the look kept for
        // comparison.
        var ordinary = corn.head!.Mesh!.Uvs.ToArray();
        var fired = new List<bool>();
        var shown = new List<bool>();

        foreach (var _ in supers)
        {
            var cob = Fire(stage, corn);
            fired.Add(cob.isSuper);
            stage.StepUntil(() => corn.phase == PLANT_PHASE.IDLE, 8f, "the corn never reloaded");
            // Noted after the reload, so entry i describes shot i + 1. That is why the comparison
            // below drops the first expected flag and the last noted one: after shot 2 the head
            // must already announce shot 3.
            shown.Add(corn.isSuper);
        }

        Assert.True(supers.SequenceEqual(fired), $"{cycle}: {string.Join(", ", fired)}");
        // After each reload the head shows whether the coming cob is super.
        Assert.Equal(supers.Skip(1), shown.SkipLast(1));
        // The super look is the ordinary one with each texture corner moved by the same offset, so
        // a single mesh serves both.
        var expected = corn.isSuper ? ordinary.Select(uv => uv + Corn.SuperCobOffset) : ordinary;
        Assert.Equal(expected, corn.head.Mesh!.Uvs);
    }

    [Fact]
    public void A_corn_whose_level_falls_below_two_shows_its_ordinary_cob_at_once()
    {
        using var stage = new PlantStage();
        Upgrade.SetValue(UPGRADE_ENTITY.CORN, 2);
        var corn = PlaceCorn(stage);
        var ordinary = corn.head!.Mesh!.Uvs.ToArray();
        // Two shots bring a corn of level 2 to the point where its third cob, the super one, is
        // loaded and shown.
        for (var i = 0; i < 2; i++)
        {
            Fire(stage, corn);
            stage.StepUntil(() => corn.phase == PLANT_PHASE.IDLE, 8f, "the corn never reloaded");
        }

        Assert.True(corn.isSuper);
        Upgrade.SetValue(UPGRADE_ENTITY.CORN, 1);
        // The loaded cob is re-examined in this call, without waiting for the next reload. Both
        // the head and the cob fired afterwards must be ordinary.
        corn.AfterUpgrade();

        Assert.False(corn.isSuper);
        Assert.Equal(ordinary, corn.head.Mesh!.Uvs);
        Assert.False(Fire(stage, corn).isSuper);
    }

    /// <summary>
    /// The two distances lie on either side of the ordinary radius: 1.2 is inside 1.4 and 1.9 is
    /// outside, while the 2.1 of a super cob takes in both.
    /// </summary>
    public static TheoryData<string, bool, float, float> Cobs => new()
    {
        // case, super, damage near (1.2 radii below the burst), damage far (1.9 radii below)
        { "an ordinary cob bursts 1.4 radii wide", false, CONST.CORN_DAMAGE, 0f },
        { "a super cob bursts 2.1 radii wide with twice the damage", true, 2f * CONST.CORN_DAMAGE, 2f * CONST.CORN_DAMAGE },
    };

    [Theory]
    [MemberData(nameof(Cobs))]
    public void A_cob_bursts_where_its_tip_meets_an_enemy_and_burns_everything_around(string cob, bool super, float near, float far)
    {
        using var stage = new PlantStage();
        var words = new List<ComicsText>();
        PlantStage.ComicWords(words);
        var radius = CONST.CELL_RADIUS;
        var struck = PlantStage.Target(new Vector3(2f, 0f, 0f));
        // A slow cob meets the target's left edge with its tip, so it bursts a tip's length and a tip circle short
        // of that edge.
        var burst = new Vector2(2f - (0.5f * radius) - (0.25f * radius) - (0.3f * CONST.CHARACTER_SIZE_MULTIPLIER), 0.3f);
        // The extra 0.1 makes up for the target's own height, so that the 1.2 radii are measured
        // to its near edge. The tiny size keeps the distance test sharp.
        var nearby = PlantStage.Target(new Vector3(burst.X, burst.Y - (1.2f * radius) - 0.1f, 0f), size: new Vector2(0.1f));
        var distant = PlantStage.Target(new Vector3(burst.X, burst.Y - (1.9f * radius) - 0.1f, 0f), size: new Vector2(0.1f));
        var shot = EngineObject.Instantiate(PlantStage.AmmoTemplate<CornAmmo>(), null, new Vector3(-1f, burst.Y, 0f)).GetComponent<CornAmmo>()!;
        // Set before the throw, since the shot is created directly here and no corn decides its
        // kind.
        shot.isSuper = super;
        // At speed 1 the way from x = -1 to the burst is shorter than 3 units, which fits the
        // limit of 3 seconds below.
        shot.Throw(new Vector2(1f, 0f));

        stage.StepUntil(() => shot.IsDestroyed, 3f, "the cob never burst");

        // The struck enemy stands inside the burst as well, so exactly one hit shows that it is
        // not charged once for the contact and again for the burst.
        Assert.True(struck.hits == 1 && struck.burns.Single(), cob);
        Assert.Equal(near, nearby.damages.Sum(), 4);
        Assert.Equal(far, distant.damages.Sum(), 4);
        // The cob moves in frame steps, so it may stop slightly past the computed point but never
        // before it.
        Assert.InRange(shot.Transform.Position.X, burst.X, burst.X + 0.02f);
        Assert.Equal(super ? [COMICS_TEXT.KABOOM] : [], words.Select(w => w.type));
    }

    /// <summary>
    /// Level 2 keeps the poison time of level 1 and adds the slowdown; the time is not multiplied
    /// again.
    /// </summary>
    public static TheoryData<string, int, float, bool> Poisons => new()
    {
        { "level 0", 0, CONST.EFFECT_POISON_AMMO_TIME, false },
        { "level 1 poisons longer", 1, CONST.EFFECT_POISON_AMMO_TIME * CONST.CUCUMBER_POISON_TIME_MUL, false },
        { "level 2 also slows", 2, CONST.EFFECT_POISON_AMMO_TIME * CONST.CUCUMBER_POISON_TIME_MUL, true },
    };

    [Theory]
    [MemberData(nameof(Poisons))]
    public void A_cucumber_burst_poisons_every_enemy_around_it_the_dying_too_and_at_level_two_slows_them(
        string level, int value, float poison, bool slows)
    {
        using var stage = new PlantStage();
        Upgrade.SetValue(UPGRADE_ENTITY.CUCUMBER, value);
        // Half a health point does not survive the burst, so this target shows that poison and
        // slowdown are applied to a dying enemy too.
        var dying = PlantStage.Target(new Vector3(2f, 0f, 0f), health: 0.5f);
        var beside = PlantStage.Target(new Vector3(2f + CONST.CELL_RADIUS, 0f, 0f));
        var shot = EngineObject.Instantiate(PlantStage.AmmoTemplate<CucumberAmmo>(), null, new Vector3(-1f, 0.3f, 0f)).GetComponent<BaseAmmo>()!;
        shot.Throw(new Vector2(CONST.CUCUMBER_AMMO_MAX_SPEED, 0f));

        // A fixed number of frames rather than a wait, so that the effect times are read soon
        // after the burst.
        stage.Host.Step(16);

        Assert.True(shot.IsDestroyed, level);
        Assert.All(new[] { dying, beside }, enemy =>
        {
            // The time has been running down since the burst, so up to 0.3 may be missing, but it
            // may never exceed the full value.
            Assert.InRange(enemy._poisonTime, poison - 0.3f, poison);
            Assert.Equal(slows, enemy._slowdownTime > 0f);
        });
        // The burst's damage comes first, then the poison's.
        Assert.Equal(value <= 0 ? CONST.CUCUMBER_DAMAGE : CONST.CUCUMBER_DAMAGE_2, beside.damages[0], 4);
        Assert.DoesNotContain(true, beside.burns);
    }

    /// <summary>A corn whose loaded cob is a quad of its own.</summary>
    private static Corn PlaceCorn(PlantStage stage) =>
        stage.Place<Corn>(PlantStage.PlantTemplate<Corn>(PlantStage.AllClips, PlantStage.AmmoTemplate<CornAmmo>(), corn =>
        {
            // Ties the plant to the level that the tests set; the super cob depends on it.
            corn.upgradeEntity = UPGRADE_ENTITY.CORN;
            var cob = new SceneObject("cob", corn.Transform);
            corn.head = cob.AddComponent<MeshRenderer>();
            corn.head.Mesh = Mesh.Quad(0.2f, 0.1f);
        }), Vector3.Zero);

    /// <summary>Aims far over every target, fires, and answers the cob.</summary>
    private static CornAmmo Fire(PlantStage stage, Corn corn)
    {
        // A shot is only asked for at rest, so the wait comes before aiming.
        stage.StepUntil(() => corn.phase == PLANT_PHASE.IDLE, 1f, "the corn was not at rest");
        corn.Aim(new Vector2(4f, 3f));
        corn.Shot();
        stage.StepUntil(() => corn.phase == PLANT_PHASE.ATTACK_END, 3f, "the corn never fired");
        // Earlier cobs may still be in flight under the field, so the last child that carries a
        // CornAmmo is taken as the one just fired.
        return stage.Field.Transform.Children.Select(c => c.SceneObject.GetComponent<CornAmmo>()).OfType<CornAmmo>().Last();
    }
}
