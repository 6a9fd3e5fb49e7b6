/*
 * Drives the phase machine of BasePlant through aiming, attacking, reloading, pausing and victory,
 * and checks the limits of aim points and taps. Most tests place a ScriptedPlant, whose tuning is
 * set by the test and which records its shots and its phase after each tick; the two salvo cost
 * tests use SunflowerAG with CountedShot. The usual order is stage, plant, one frame, then Aim and
 * Shot, after which frames are stepped until a phase is reached. Frames last 1/64 s, so a clip of
 * 1/4 s is exactly 16 frames and the frame counts below follow from the clip lengths in
 * PlantStage.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class PlantPhaseTests
{
    /// <summary>Far enough right and away from a plant at the origin to be taken as an aim.</summary>
    private static readonly Vector2 FarAim = new(4f, 1f);

    /// <summary>
    /// A release made too early is remembered: Aim and Shot come before a single frame of the raise
    /// has run, and the plant goes from at_start straight to at.
    /// </summary>
    [Fact]
    public void A_release_while_raising_fires_when_the_raise_ends_without_showing_the_aim_loop()
    {
        using var stage = new PlantStage();
        var plant = stage.Place<ScriptedPlant>(PlantStage.PlantTemplate<ScriptedPlant>(PlantStage.AllClips), Vector3.Zero);
        stage.Host.Step();

        plant.Aim(FarAim);
        plant.Shot();
        var clips = new List<string?>();
        // The raise and the attack take 16 frames each and the attack's end 16 more, so frame 40
        // falls between 32 and 48, inside ATTACK_END.
        for (var frame = 0; frame < 40; frame++)
        {
            stage.Host.Step();
            clips.Add(plant.anim!.CurrentClip);
        }

        Assert.Equal(PLANT_PHASE.ATTACK_END, plant.phase);
        Assert.Equal(1, plant.shots);
        Assert.DoesNotContain("aim_loop", clips);
        // 16 frames of the raise, then the attack clip; the shot comes at the end of the attack, 16 frames later.
        Assert.Equal("at_start", clips[14]);
        // Index i holds the clip after i + 1 frames; index 15, where the change falls, is left
        // unchecked.
        Assert.Equal("at", clips[16]);
    }

    [Fact]
    public void Releasing_from_the_aim_loop_fires_and_a_release_at_rest_or_while_attacking_does_nothing()
    {
        using var stage = new PlantStage();
        var plant = stage.Place<ScriptedPlant>(PlantStage.PlantTemplate<ScriptedPlant>(PlantStage.AllClips), Vector3.Zero);
        stage.Host.Step();

        plant.Shot();
        Assert.Equal(PLANT_PHASE.IDLE, plant.phase);

        plant.Aim(FarAim);
        stage.StepUntil(() => plant.phase == PLANT_PHASE.AIM_LOOP, 1f, "the plant never held its aim");
        // 40 frames are 0.625 s, longer than the 0.5 s aim clip, which shows that the end of the
        // clip does not end the phase.
        stage.Host.Step(40);
        Assert.Equal(PLANT_PHASE.AIM_LOOP, plant.phase);

        plant.Shot();
        Assert.Equal(PLANT_PHASE.ATTACK, plant.phase);
        // Both calls arrive during the attack and must leave no trace: a queued release would give
        // a second shot and take the magazine of 2 down to 0 instead of 1.
        plant.Shot();
        plant.Aim(FarAim);
        stage.StepUntil(() => plant.phase == PLANT_PHASE.IDLE, 1f, "the salvo never ended");
        Assert.Equal(1, plant.shots);
        Assert.Equal(1, plant.ammoCount);
    }

    [Fact]
    public void A_sunflower_salvo_fires_five_shots_charges_once_and_refunds_once_however_many_hit()
    {
        using var stage = new PlantStage();
        var target = PlantStage.Target(new Vector3(3f, 0f, 0f));
        var plant = stage.Place<SunflowerAG>(
            PlantStage.PlantTemplate<SunflowerAG>(PlantStage.AllClips, PlantStage.AmmoTemplate<CountedShot>()), Vector3.Zero);
        stage.Host.Step();
        // Read after the plant is placed and before it fires, so the comparison below covers the
        // salvo alone.
        var points = GameLogic.levelPoints;

        plant.Aim(new Vector2(3f, 0.4f));
        plant.Shot();
        stage.StepUntil(() => plant.phase == PLANT_PHASE.ATTACK_END, 2f, "the burst never ended");

        Assert.Equal(CONST.SUNFLOWER_AMMO_PER_SHOOT, CountedShot.made);
        // Waiting for the last hit gives a refund per hit the chance to show; the points would
        // then end above their starting value.
        stage.StepUntil(() => target.hits == CountedShot.made, 1f, "not every shot hit the target");
        Assert.Equal(points, GameLogic.levelPoints);
        // The magazine counts salvos, so the whole burst takes one from it.
        Assert.Equal(CONST.SUNFLOWER_AMMO_COUNT - 1, plant.ammoCount);
    }

    /// <summary>
    /// The counterpart of the salvo that hits: with no target on the stage nothing earns the
    /// refund, so the points stay lower by the price of one salvo.
    /// </summary>
    [Fact]
    public void A_salvo_that_never_hits_keeps_its_cost()
    {
        using var stage = new PlantStage();
        var plant = stage.Place<SunflowerAG>(
            PlantStage.PlantTemplate<SunflowerAG>(PlantStage.AllClips, PlantStage.AmmoTemplate<CountedShot>()), Vector3.Zero);
        stage.Host.Step();
        var points = GameLogic.levelPoints;

        plant.Aim(FarAim);
        plant.Shot();
        stage.Host.StepSeconds(2f);

        Assert.Equal(points - CONST.SUNFLOWER_SHOT_AMMO_POINTS, GameLogic.levelPoints);
    }

    /// <summary>
    /// The expected phases list RELOAD_LOOP once per cycle. The test uses the list twice: without
    /// repeats for the order of phases, and by its number of loops for the frames spent in them.
    /// </summary>
    public static TheoryData<string, int, bool, PLANT_PHASE[]> Reloads => new()
    {
        { "two reload cycles", 2, false, [PLANT_PHASE.RELOAD_START, PLANT_PHASE.RELOAD_LOOP, PLANT_PHASE.RELOAD_LOOP, PLANT_PHASE.RELOAD_END] },
        { "no reload cycles", 0, false, [PLANT_PHASE.RELOAD_START, PLANT_PHASE.RELOAD_END] },
        { "a negative count of cycles", -3, false, [PLANT_PHASE.RELOAD_START, PLANT_PHASE.RELOAD_END] },
        { "the reload bonus skips the cycles", 2, true, [PLANT_PHASE.RELOAD_START, PLANT_PHASE.RELOAD_END] },
    };

    [Theory]
    [MemberData(nameof(Reloads))]
    public void The_last_salvo_of_the_magazine_starts_a_reload_that_refills_it(
        string reload, int reloadLoopCount, bool bonus, PLANT_PHASE[] expected)
    {
        using var stage = new PlantStage();
        new SceneObject("bonuses").AddComponent<Bonuses>();
        var template = PlantStage.PlantTemplate<ScriptedPlant>(PlantStage.AllClips, tune: p =>
        {
            // A magazine of 1 makes the first salvo also the last, so one shot is enough to start
            // the reload.
            p.tuning = () => new PlantParameter(0, reloadLoopCount, 1, 0f, 0.25f);
            p.ammoInfo = new SceneObject("ammo info", p.Transform).AddComponent<AmmoInfo>();
        });
        var plant = stage.Place<ScriptedPlant>(template, Vector3.Zero);
        stage.Host.Step();
        if (bonus)
        {
            Bonuses.Reload();
        }

        plant.Aim(FarAim);
        plant.Shot();
        stage.StepUntil(() => plant.phase == PLANT_PHASE.RELOAD_START, 2f, "the plant never reloaded");
        // Drops the aim and attack phases. The first frame of RELOAD_START goes too, but that
        // phase lasts 16 frames, so it still leads the recorded list.
        plant.phases.Clear();
        stage.StepUntil(() => plant.phase == PLANT_PHASE.IDLE, 3f, "the reload never ended: " + reload);

        var passed = plant.phases.Where(p => p != PLANT_PHASE.IDLE).Distinct().ToArray();
        var loops = plant.phases.Count(p => p == PLANT_PHASE.RELOAD_LOOP);
        Assert.Equal(expected.Distinct(), passed);
        // One cycle of the 0.5 s rel_loop is 32 frames: two cycles give 64 entries, while a count
        // of 0 or -3, or the bonus, gives none.
        Assert.Equal(expected.Count(p => p == PLANT_PHASE.RELOAD_LOOP) * 32, loops);
        Assert.Equal(1, plant.ammoCount);
    }

    [Fact]
    public void The_reload_pie_runs_from_full_to_empty_over_the_whole_reload()
    {
        using var stage = new PlantStage();
        var pie = new SceneObject("pie", active: false).AddComponent<CircleFillMesh>();
        var template = PlantStage.PlantTemplate<ScriptedPlant>(PlantStage.AllClips, tune: p =>
        {
            p.tuning = () => new PlantParameter(0, 2, 1, 0f, 0.25f);
            p.ammoInfo = new SceneObject("ammo info", p.Transform).AddComponent<AmmoInfo>();
            p.ammoInfo.reload = pie;
        });
        var plant = stage.Place<ScriptedPlant>(template, Vector3.Zero);
        stage.Host.Step();

        plant.Aim(FarAim);
        plant.Shot();
        stage.StepUntil(() => plant.phase == PLANT_PHASE.RELOAD_START, 2f, "the plant never reloaded");
        var fills = new List<float>();
        while (plant.phase != PLANT_PHASE.IDLE)
        {
            // Read before stepping, so the first value belongs to the frame that entered
            // RELOAD_START and the resting plant adds none.
            fills.Add(pie.fill);
            stage.Host.Step();
        }

        // rel_start 1/4 s + 2 × rel_loop 1/2 s + rel_end 1/4 s: 1.5 s; the pie falls by 1/96 a frame.
        Assert.InRange(fills[0], 0.98f, 1f);
        // Neighbouring frames are compared, so a pie that refilled at the start of a new phase or
        // cycle would fail here; 1e-4 allows for rounding.
        Assert.All(fills.Zip(fills.Skip(1)), pair => Assert.True(pair.Second <= pair.First + 1e-4f));
        Assert.InRange(fills[^1], 0f, 0.02f);
        Assert.InRange(fills.Count, 95, 97);
    }

    [Fact]
    public void A_frame_longer_than_a_phase_moves_one_phase_on_and_carries_the_excess()
    {
        using var stage = new PlantStage(frameTime: 1f / 64f);
        // A copy, because AllClips is shared by the other tests.
        var clips = new Dictionary<string, float>(PlantStage.AllClips) { ["rel_loop"] = 0.0625f };
        var plant = stage.Place<ScriptedPlant>(PlantStage.PlantTemplate<ScriptedPlant>(clips), Vector3.Zero);
        stage.Host.Step();

        plant.StartReload();
        // The long frame of 0.3333 s outlasts rel_start (0.25) and rel_loop (0.0625) together, yet
        // the plant may move one phase on. It enters the loop with 0.0833 s already on its clock,
        // and the clip has to start at that same time.
        stage.Host.FrameTime = 1f / 3f;
        stage.Host.Step();

        Assert.Equal(PLANT_PHASE.RELOAD_LOOP, plant.phase);
        Assert.Equal((1f / 3f) - 0.25f, plant.time, 4);
        Assert.Equal(plant.time, plant.anim!.Time, 4);
    }

    [Fact]
    public void A_pause_stops_the_clock_and_the_clip_and_play_goes_on_where_it_stopped()
    {
        using var stage = new PlantStage();
        var plant = stage.Place<ScriptedPlant>(PlantStage.PlantTemplate<ScriptedPlant>(PlantStage.AllClips), Vector3.Zero);
        stage.Host.Step();
        plant.Aim(FarAim);
        // Half of the 16-frame raise, so the 30 paused frames would carry the plant well past
        // AIM_START if its clock still ran.
        stage.Host.Step(8);
        var time = plant.time;
        var clipTime = plant.anim!.Time;

        GameLogic.Pause();
        stage.Host.Step(30);
        Assert.Equal(PLANT_PHASE.AIM_START, plant.phase);
        Assert.Equal(time, plant.time);
        Assert.False(plant.anim.IsPlaying);

        GameLogic.UnPause();
        stage.Host.Step();
        Assert.Equal("at_start", plant.anim.CurrentClip);
        Assert.Equal(time + PlantStage.FrameTime, plant.time, 5);
        // The clip may lie up to two frames past where it stopped; a restart from 0 would fall
        // below the range.
        Assert.InRange(plant.anim.Time, clipTime, clipTime + (2 * PlantStage.FrameTime));
    }

    [Fact]
    public void A_plant_without_clips_runs_its_machine_a_bounded_number_of_steps_a_frame()
    {
        using var stage = new PlantStage();
        var plant = stage.Place<ScriptedPlant>(PlantStage.PlantTemplate<ScriptedPlant>(null, tune: p =>
            p.tuning = () => new PlantParameter(2, 1, 2, 0f, 0f)), Vector3.Zero);

        stage.Host.Step(10);

        // Every phase lasts 0, so each frame passes through at most a cycle's worth of phases, shots included,
        // and nothing without a projectile template is made.
        Assert.InRange(plant.shots, 1, 10 * 10);
        // ScriptedPlant counts the shot before calling the base, so shots rise even though no
        // projectile can be made.
        Assert.DoesNotContain(stage.Field.Transform.Children, c => c.SceneObject.GetComponent<BaseAmmo>() is not null);
    }

    [Fact]
    public void An_attack_period_of_zero_skips_the_attack_phases_instead_of_dividing_by_it()
    {
        using var stage = new PlantStage();
        var plant = stage.Place<ScriptedPlant>(PlantStage.PlantTemplate<ScriptedPlant>(PlantStage.AllClips, tune: p =>
            p.tuning = () => new PlantParameter(1, 1, 3, 0f, 0f)), Vector3.Zero);
        stage.Host.Step();

        Assert.Equal(0f, plant.PhaseLength(PLANT_PHASE.ATTACK));
        // Fitting the 0.25 s clip to a period of 0 would mean dividing by zero, so the clip keeps
        // its natural speed.
        Assert.Equal(1f, plant.anim!.GetSpeed("at"));
        plant.Aim(FarAim);
        plant.Shot();
        stage.StepUntil(() => plant.phase == PLANT_PHASE.ATTACK_END, 1f, "the salvo never came");
        // One attack loop adds a shot to the first, and both are still fired although their phases
        // take no time.
        Assert.Equal(2, plant.shots);
    }

    [Fact]
    public void After_a_won_level_the_plant_neither_reloads_nor_fires_nor_takes_taps()
    {
        using var stage = new PlantStage();
        var plant = stage.Place<ScriptedPlant>(PlantStage.PlantTemplate<ScriptedPlant>(PlantStage.AllClips), Vector3.Zero);
        stage.Host.Step();

        plant.Victory();
        plant.StartReload();
        plant.Aim(FarAim);
        plant.Shot();
        // 100 frames are about 1.56 s, more than the 1 s victory clip, so the plant is shown to
        // stay in VICTORY after the clip has run out.
        stage.Host.Step(100);

        Assert.Equal(PLANT_PHASE.VICTORY, plant.phase);
        Assert.Equal("victory", plant.anim!.CurrentClip);
        Assert.Equal(0, plant.shots);
        // The plant stands at the origin, where a tap would otherwise count.
        Assert.False(plant.HitTest(Vector2.Zero));
    }

    /// <summary>
    /// With a radius of 0.9, a point needs x of at least 1.08 and a distance of at least 1.8 from
    /// the spot one radius above the plant's position. The second row meets both limits exactly:
    /// 1.08 across and 1.44 up make 1.8, so the limits themselves are accepted.
    /// </summary>
    public static TheoryData<string, float, float, bool> AimPoints => new()
    {
        { "far to the right", 3f, 0.9f, true },
        { "exactly 1.2 radii right and 2 radii away", 1.2f * 0.9f, 0.9f + (1.6f * 0.9f), true },
        { "right but too close", 1.5f * 0.9f, 0.9f, false },
        { "far but too little to the right", 1f, 4f, false },
        { "behind the plant", -3f, 0.9f, false },
    };

    [Theory]
    [MemberData(nameof(AimPoints))]
    public void An_aim_point_must_lie_far_enough_right_of_the_plant_or_the_last_aim_stays(string point, float x, float y, bool taken)
    {
        using var stage = new PlantStage();
        var plant = stage.Place<ScriptedPlant>(PlantStage.PlantTemplate<ScriptedPlant>(PlantStage.AllClips), Vector3.Zero);
        stage.Host.Step();
        // Gives the plant a known aim to fall back on and starts the raise, so a refused point
        // must change neither.
        plant.Aim(FarAim);

        plant.Aim(new Vector2(x, y));

        Assert.Equal(taken, (plant.aimPosition == new Vector2(x, y)));
        Assert.Equal(PLANT_PHASE.AIM_START, plant.phase);
    }

    /// <summary>
    /// Offsets are in cell radii from the plant's position. The area runs from -1.5 up to but not
    /// including 0.75 across, and from -0.75 up to but not including 1.25 in height.
    /// </summary>
    public static TheoryData<string, float, float, bool> Taps => new()
    {
        { "on the plant", 0f, 0f, true },
        { "the left edge", -1.5f, 0f, true },
        { "the bottom edge", 0f, -0.75f, true },
        { "the right edge", 0.75f, 0f, false },
        { "the top edge", 0f, 1.25f, false },
        { "left of it", -1.6f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_hits_the_plant_inside_its_area_left_and_bottom_edges_included(string tap, float x, float y, bool hit)
    {
        using var stage = new PlantStage();
        // Away from the origin, so the area must move with the plant for the rows to hold.
        var at = new Vector3(-4f, 1f, 0f);
        var plant = stage.Place<ScriptedPlant>(PlantStage.PlantTemplate<ScriptedPlant>(PlantStage.AllClips), at);

        var radius = CONST.CELL_RADIUS;
        Assert.Equal(hit, plant.HitTest(new Vector2(at.X + (x * radius), at.Y + (y * radius))));
    }
}
