/*
 * Checks the pumpkin's whole round: choosing a platform cell, jumping there, waiting, exploding
 * and reloading at home. Stage opens a field without platforms, each test adds its own to the
 * static Shelf.all, and PlacePumpkin then puts a pumpkin at Home. Jump aims and fires, which takes
 * the pumpkin from IDLE to AIM_START; from there AIM_LOOP, ATTACK, ATTACK_LOOP, ATTACK_END and
 * RELOAD_START follow as frames are stepped, and IDLE returns. Tests wait on these phases instead
 * of counting frames, and must see IDLE again before the next jump.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class PumpkinTests
{
    /// <summary>Column and row of the pumpkin's home, on the left edge.</summary>
    private static readonly Vector2 Home = new(0.5f, 4f);

    /// <summary>
    /// A platform of column c and width w covers columns c to c + w - 1, so [0, 4, 3] offers
    /// columns 0, 1 and 2, of which 2 alone may be landed on. In the tie rows a press at column 5
    /// lies two columns from both 3 and 7, and the order of the list decides.
    /// </summary>
    public static TheoryData<string, int[][], float, float, int[]?> Choices => new()
    {
        // case, platforms (column, row, width), press (column, row), cell chosen (column, row) or none
        { "the cell pressed on", [[4, 2, 3]], 5f, 2f, [5, 2] },
        { "the nearest cell however far the press", [[4, 2, 3]], -3f, 20f, [4, 2] },
        { "the nearest of two platforms", [[4, 2, 3], [7, 6, 2]], 8f, 5f, [8, 6] },
        { "columns 0 and 1 are not landed on", [[0, 4, 3]], 0f, 4f, [2, 4] },
        { "column 12 is not landed on", [[11, 6, 2]], 12.5f, 6f, [11, 6] },
        { "a tie goes to the platform met first", [[3, 4, 1], [7, 4, 1]], 5f, 4f, [3, 4] },
        { "a tie goes to the platform met first, either way round", [[7, 4, 1], [3, 4, 1]], 5f, 4f, [7, 4] },
        { "no platform cell in columns 2 to 11", [[0, 2, 2], [12, 4, 1]], 5f, 4f, null },
        { "no platform at all", [], 5f, 4f, null },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_press_chooses_the_nearest_platform_cell_in_columns_two_to_eleven(
        string choice, int[][] platforms, float column, float row, int[]? chosen)
    {
        using var stage = Stage();
        foreach (var p in platforms)
        {
            Shelf.all.Add(new Shelf(p[0], p[1], p[2]));
        }

        var pumpkin = PlacePumpkin(stage);
        stage.Host.Step();
        // Read before the aim, so the later comparison also catches a cost charged by aiming
        // alone.
        var points = GameLogic.levelPoints;

        pumpkin.Aim(Flat(PathClass.XYToCellCenter(column, row)));

        // With no cell expected the node must be null; otherwise it must exist and match in both
        // column and row.
        Assert.True(chosen is null ? pumpkin.node is null : pumpkin.node is { } n && n.x == chosen[0] && n.y == chosen[1],
            $"{choice}: {pumpkin.node}");
        Assert.Equal(chosen is not null, pumpkin.arrow!.Enabled);
        // Firing without a chosen cell must do nothing: the pumpkin stays IDLE and no points are
        // taken. With one, the cost is charged at once, before the pumpkin leaves the ground.
        pumpkin.Shot();
        Assert.False(pumpkin.arrow.Enabled);
        Assert.Equal(chosen is null ? PLANT_PHASE.IDLE : PLANT_PHASE.AIM_START, pumpkin.phase);
        Assert.Equal(chosen is null ? points : points - CONST.PUMPKIN_SHOT_AMMO_POINTS, GameLogic.levelPoints);
    }

    /// <summary>
    /// The change is measured from before the jump. The cost is taken on firing, so 0 means the
    /// explosion paid the same amount back.
    /// </summary>
    public static TheoryData<string, bool, int> Landings => new()
    {
        { "an explosion that hits pays the jump back", true, 0 },
        { "an explosion that hits nothing keeps the jump's cost", false, -CONST.PUMPKIN_SHOT_AMMO_POINTS },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void The_pumpkin_jumps_to_its_cell_waits_eight_loops_explodes_and_reloads_at_home(string landing, bool enemy, int change)
    {
        using var stage = Stage();
        Shelf.all.Add(new Shelf(6, 4, 2));
        var pumpkin = PlacePumpkin(stage);
        var home = pumpkin.Transform.Position;
        // In the miss case the target stands at height 30, far outside the blast, so the same
        // assertions can run on it in both rows.
        var target = PlantStage.Target(enemy ? PathClass.XYToCellBottom(7f, 4f) : new Vector3(0f, 30f, 0f));
        stage.Host.Step();
        var points = GameLogic.levelPoints;

        Jump(pumpkin, 7f, 4f);
        stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.ATTACK, 3f, "the pumpkin never landed");
        Assert.Equal(pumpkin.targetPosition.X, pumpkin.Transform.Position.X, 4);
        // Counting starts on landing, so the length of the flight does not enter. The parts add up
        // to 0.25 + 8 * 0.25 + 0.25 = 2.5 s, and the range checked below leaves room for frame
        // rounding.
        var waited = 0f;
        while (pumpkin.phase != PLANT_PHASE.RELOAD_START)
        {
            stage.Host.Step();
            waited += PlantStage.FrameTime;
            Assert.True(waited < 5f, "the pumpkin never exploded");
        }

        // Landing 1/4 s, eight waiting loops of 1/4 s, the fuse 1/4 s.
        Assert.InRange(waited, 2.49f, 2.52f);
        Assert.Equal(enemy, (target.hits == 1));
        // Each recorded hit must burn; on the miss row the list is empty and this passes without
        // checking anything.
        Assert.All(target.burns, Assert.True);
        Assert.Equal(points + change, GameLogic.levelPoints);
        // The pumpkin is already back at home when the reload begins, not when it ends.
        Assert.Equal(home, pumpkin.Transform.Position);
        stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.IDLE, 12f, "the pumpkin never reloaded");
        // The chosen cell is forgotten by the time the pumpkin rests, so a new shot needs a new
        // aim.
        Assert.Null(pumpkin.node);
    }

    [Fact]
    public void An_enemy_reaching_the_cell_ends_the_wait_at_once_but_the_fuse_still_burns()
    {
        using var stage = Stage();
        Shelf.all.Add(new Shelf(6, 4, 2));
        var pumpkin = PlacePumpkin(stage);
        var target = PlantStage.Target(PathClass.XYToCellBottom(7f, 4f));
        stage.Host.Step();
        Jump(pumpkin, 7f, 4f);
        stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.ATTACK_LOOP, 3f, "the pumpkin never waited");
        stage.Host.Step(4);

        // The target has stood at this cell since the start, yet the wait went on; raising this
        // flag is what ends it.
        target.onPumpkinCell = true;
        stage.Host.Step();
        Assert.Equal(PLANT_PHASE.ATTACK_END, pumpkin.phase);
        // Ending the wait is not the explosion: no hit may land until the fuse has burnt, which
        // the 0.3 s limit below allows for.
        Assert.Equal(0, target.hits);
        stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.RELOAD_START, 0.3f, "the fuse never burnt down");
        Assert.Equal(1, target.hits);
    }

    [Fact]
    public void A_longer_jump_takes_proportionally_longer_and_arcs_higher()
    {
        using var stage = Stage();
        // Covers columns 2 to 11, so both jumps land in row 4, the row of Home, and differ in
        // horizontal distance alone.
        Shelf.all.Add(new Shelf(2, 4, 10));
        var pumpkin = PlacePumpkin(stage);
        stage.Host.Step();
        var flights = new List<(float Time, float Peak)>();
        foreach (var column in new[] { 3f, 9f })
        {
            stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.IDLE, 15f, "the pumpkin was not at rest");
            Jump(pumpkin, column, 4f);
            stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.AIM_LOOP, 1f, "the pumpkin never took off");
            var peak = float.MinValue;
            while (pumpkin.phase == PLANT_PHASE.AIM_LOOP)
            {
                // Sampled before each step, so the height at take-off counts too and the peak is
                // set even for a very short flight.
                peak = Math.Max(peak, pumpkin.Transform.Position.Y);
                stage.Host.Step();
            }

            // PhaseLength is read after the flight has ended but before the next jump, while it
            // still describes this one.
            flights.Add((pumpkin.PhaseLength(PLANT_PHASE.AIM_LOOP), peak));
        }

        // Two "aim_loop" clips (1/10 s each) per cell radius of the jump.
        var home = PathClass.XYToCellBottom(Home.X, Home.Y);
        // The pumpkin has since jumped to column 9, so the first landing is rebuilt by swapping X
        // alone; the row, and with it the height, is the same.
        var near = Vector3.Distance(pumpkin.targetPosition with { X = PathClass.XToCellCenterX(3f) }, home) / CONST.CELL_RADIUS;
        Assert.Equal(2f * 0.1f * near, flights[0].Time, 2);
        // From column 0.5 the jumps span 2.5 and 8.5 columns, a ratio of 3.4, so more than twice
        // the time is a loose but sure bound.
        Assert.True(flights[1].Time > 2f * flights[0].Time, $"{flights[0]} then {flights[1]}");
        Assert.True(flights[1].Peak > flights[0].Peak + 0.5f, $"{flights[0]} then {flights[1]}");
    }

    /// <summary>
    /// Entry i tells whether the pumpkin is super after explosion i + 1, that is, for the one that
    /// follows. At level 2 the second entry is true because the third explosion will be super; that
    /// one uses it up, and two ordinary explosions must pass before the next.
    /// </summary>
    public static TheoryData<string, int, bool[]> Supers => new()
    {
        { "at level 2 the third explosion is super, then every third", 2, [false, true, false, false, true] },
        { "at level 1 none is", 1, [false, false, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Supers))]
    public void After_every_second_explosion_at_level_two_the_pumpkin_wears_its_super_body_for_the_next(
        string cycle, int level, bool[] nextSuper)
    {
        using var stage = Stage();
        Upgrade.SetValue(UPGRADE_ENTITY.PUMPKIN, level);
        Shelf.all.Add(new Shelf(3, 4, 1));
        var pumpkin = PlacePumpkin(stage);
        stage.Host.Step();
        var seen = new List<bool>();
        foreach (var _ in nextSuper)
        {
            stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.IDLE, 15f, "the pumpkin was not at rest");
            Jump(pumpkin, 3f, 4f);
            stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.RELOAD_START, 5f, "the pumpkin never exploded");
            // Sampled as the reload starts, when the explosion has already settled what the next
            // one will be.
            seen.Add(pumpkin.isSuper);
            // Compared by reference, so the body must wear the very mesh of its state and not
            // merely one of equal shape.
            Assert.Same(pumpkin.meshes[pumpkin.isSuper ? 1 : 0], pumpkin.smr!.Mesh);
        }

        Assert.True(nextSuper.SequenceEqual(seen), $"{cycle}: {string.Join(", ", seen)}");
    }

    /// <summary>
    /// The target's distance of 1.7 radii lies between the two reaches, 1.4 and 2.1, so it is
    /// missed by the one and hit by the other.
    /// </summary>
    public static TheoryData<string, bool, float> Blasts => new()
    {
        // case, super, damage to a target 1.7 cell radii from the landing point
        { "an ordinary explosion reaches 1.4 radii", false, 0f },
        { "a super explosion (at level 2) reaches 2.1 radii with twice the damage", true, 2f * CONST.PUMPKIN_DAMAGE_2 },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void A_super_explosion_is_wider_and_twice_as_strong(string blast, bool super, float damage)
    {
        using var stage = Stage();
        var words = new List<ComicsText>();
        PlantStage.ComicWords(words);
        Upgrade.SetValue(UPGRADE_ENTITY.PUMPKIN, super ? 2 : 0);
        Shelf.all.Add(new Shelf(6, 4, 1));
        var pumpkin = PlacePumpkin(stage);
        stage.Host.Step();
        // Two ordinary explosions at level 2 make the third super; the ordinary case goes straight
        // to the measured jump.
        for (var i = 0; i < (super ? 2 : 0); i++)
        {
            stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.IDLE, 15f, "the pumpkin was not at rest");
            Jump(pumpkin, 6f, 4f);
            stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.RELOAD_START, 5f, "the pumpkin never exploded");
        }

        stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.IDLE, 15f, "the pumpkin was not at rest");
        Jump(pumpkin, 6f, 4f);
        var landing = pumpkin.targetPosition;
        // Placed after the jump begins, because the landing point is known only then and the
        // earlier explosions must not add to its damage. Its width of 0.02 keeps its own size from
        // bridging the gap to the blast.
        var target = PlantStage.Target(new Vector3(landing.X + (1.7f * CONST.CELL_RADIUS), landing.Y, 0f), size: new Vector2(0.02f));
        stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.RELOAD_START, 5f, "the pumpkin never exploded");

        Assert.True(MathF.Abs(damage - target.damages.Sum()) < 1e-4f, $"{blast}: {target.damages.Sum()}");
        // The list covers the preparing explosions as well, so a single KABOOM also proves that
        // ordinary ones show no word.
        Assert.Equal(super ? [COMICS_TEXT.KABOOM] : [], words.Select(w => w.type));
    }

    [Fact]
    public void A_quake_during_the_aim_hides_the_arrow_without_a_jump_and_a_reload_never_cuts_a_jump_short()
    {
        using var stage = Stage();
        Shelf.all.Add(new Shelf(6, 4, 2));
        var pumpkin = PlacePumpkin(stage);
        stage.Host.Step();
        var points = GameLogic.levelPoints;

        pumpkin.Aim(Flat(PathClass.XYToCellCenter(7f, 4f)));
        // The argument true cancels the shot: the arrow goes, but neither phase nor points change.
        pumpkin.Shot(true);
        Assert.Equal(PLANT_PHASE.IDLE, pumpkin.phase);
        Assert.False(pumpkin.arrow!.Enabled);
        Assert.Equal(points, GameLogic.levelPoints);

        // No new aim is needed, since the cancelled shot kept the chosen cell.
        pumpkin.Shot();
        stage.StepUntil(() => pumpkin.phase == PLANT_PHASE.ATTACK_LOOP, 3f, "the pumpkin never landed");
        // A reload asked for while the pumpkin waits on its far cell is ignored; otherwise the
        // explosion already paid for would be lost.
        pumpkin.StartReload();
        Assert.Equal(PLANT_PHASE.ATTACK_LOOP, pumpkin.phase);
        // A tap on home still selects the pumpkin waiting on its far cell.
        Assert.True(pumpkin.HitTest(Flat(PathClass.XYToCellBottom(Home.X, Home.Y))));
        Assert.False(pumpkin.HitTest(Flat(pumpkin.Transform.Position)));
    }

    /// <summary>The pumpkin's clips: the plants' usual ones with a flight clip of 1/10 s, so a jump across the field
    /// takes a second or two.</summary>
    private static readonly Dictionary<string, float> Clips = new(PlantStage.AllClips) { ["aim_loop"] = 0.1f };

    /// <summary>A plant stage whose field has no platforms but the test's own (added past the built-in ones the
    /// game would bring).</summary>
    private static PlantStage Stage()
    {
        var stage = new PlantStage();
        // Cleared once the stage stands, so the static list starts empty whatever it held before.
        Shelf.Clear();
        return stage;
    }

    private static Pumpkin PlacePumpkin(PlantStage stage) =>
        stage.Place<Pumpkin>(PlantStage.PlantTemplate<Pumpkin>(Clips, tune: pumpkin =>
        {
            pumpkin.upgradeEntity = UPGRADE_ENTITY.PUMPKIN;
            var body = new SceneObject("body", pumpkin.Transform).AddComponent<MeshRenderer>();
            body.Mesh = Mesh.Quad(0.8f, 0.8f);
            pumpkin.smr = body;
            // The second mesh is a copy, equal in shape but a separate object, which lets a test
            // tell the super body from the ordinary one by reference.
            pumpkin.meshes = [body.Mesh, body.Mesh.Copy()];
            var arrow = new SceneObject("arrow", pumpkin.Transform).AddComponent<SpriteRenderer>();
            // Starts hidden, so an enabled arrow in a test can only come from the aim.
            arrow.Enabled = false;
            pumpkin.arrow = arrow;
        }), PathClass.XYToCellBottom(Home.X, Home.Y));

    /// <summary>
    /// Requires a pumpkin at rest and a platform cell it may land on; the closing assertion fails
    /// at once if the shot was refused, instead of letting a later wait time out.
    /// </summary>
    private static void Jump(Pumpkin pumpkin, float column, float row)
    {
        pumpkin.Aim(Flat(PathClass.XYToCellCenter(column, row)));
        pumpkin.Shot();
        Assert.Equal(PLANT_PHASE.AIM_START, pumpkin.phase);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
