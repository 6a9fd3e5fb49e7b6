/*
 * Plays presses, drags and keys against the control that selects, aims and fires the plants, and
 * checks its special attacks, the win rewards and a restart. Each test opens its own ControlStage,
 * sends input through it, steps the headless host so that timed effects can run, and then reads
 * shots, plant phases, dropped objects or reward texts. Pausing, winning and restarting go through
 * the static GameLogic, so the order of those calls and the input around them is what many tests
 * are about. Positions are given in radii to the right of a plant, with negative values to its
 * left.
 */
using System.Numerics;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;
using Brambleguard.Game.Tests.Defenders;

namespace Brambleguard.Game.Tests.Core;

public sealed class PlantControlTests
{
    /// <summary>Press gestures by name, with how many shots each leads to and which plant is selected after it.</summary>
    private static readonly Dictionary<string, (Action<ControlStage> Play, int Shots, int Selected)> _gestures = new()
    {
        ["a press on another plant selects it and its release does not fire"] = (s =>
        {
            // Plant 0 is selected when the stage opens. This press only moves the selection to
            // plant 1 and starts no aim, so the release has nothing to fire.
            s.Down(s.OnPlant(1));
            s.Up(s.OnPlant(1));
        }, 0, 1),
        ["a press on the selected plant does not fire"] = (s =>
        {
            s.Down(s.OnPlant(0));
            s.Up(s.OnPlant(0));
        }, 0, 0),
        ["a press 0.80 radii right of the selected plant neither aims nor fires, nor does its drag"] = (s =>
        {
            // The drag goes on to 5 radii, where a press would aim, but only the place of the
            // press decides whether an aim starts.
            s.Down(s.RightOf(0, 0.8f));
            s.Move(s.RightOf(0, 5f));
            s.Up(s.RightOf(0, 5f));
        }, 0, 0),
        ["a press just 0.85 radii right of it aims, and its release fires"] = (s =>
        {
            // Just past the limit of 0.85 radii, so rounding at the exact limit cannot decide the
            // result.
            s.Down(s.RightOf(0, 0.8501f));
            s.Up(s.RightOf(0, 0.8501f));
        }, 1, 0),
        ["a plant that jumps at its target aims at a press to its left, and its release fires"] = (s =>
        {
            // The flag lifts the limit on where a press may aim; the next gesture makes the same
            // press without it and gets no shot.
            s.Plant(0).jumps = true;
            s.Down(s.RightOf(0, -3f));
            s.Up(s.RightOf(0, -3f));
        }, 1, 0),
        ["a press to the left of a plant that does not jump neither aims nor fires"] = (s =>
        {
            s.Down(s.RightOf(0, -3f));
            s.Up(s.RightOf(0, -3f));
        }, 0, 0),
        ["a press a tappable object took never aims or fires"] = (s =>
        {
            // The grabber must be there before the press to take it. The same press aims when
            // nothing takes it, as the drag gesture below shows.
            new SceneObject("grabber").AddComponent<Grabber>();
            s.Down(s.RightOf(0, 5f));
            s.Move(s.RightOf(0, 6f));
            s.Up(s.RightOf(0, 6f));
        }, 0, 0),
        ["a press while paused never fires, even when released after the pause"] = (s =>
        {
            GameLogic.Pause();
            s.Down(s.RightOf(0, 5f));
            // The pause ends before the move and the release, so only the moment of the press can
            // be what prevents the shot.
            GameLogic.UnPause();
            s.Move(s.RightOf(0, 6f));
            s.Up(s.RightOf(0, 6f));
        }, 0, 0),
        ["a press after the level's end never fires"] = (s =>
        {
            GameLogic.GameOver(true);
            s.Down(s.RightOf(0, 5f));
            s.Up(s.RightOf(0, 5f));
        }, 0, 0),
        ["a drag then a release fires once"] = (s =>
        {
            s.Down(s.RightOf(0, 5f));
            for (var i = 0; i < 4; i++)
            {
                // A frame passes between moves, so the aim is updated over several frames; the
                // four moves must still end in a single shot at the release.
                s.Host.Step();
                s.Move(s.RightOf(0, 5f + i));
            }

            s.Up(s.RightOf(0, 8f));
        }, 1, 0),
        ["only the first finger counts"] = (s =>
        {
            // The right button plays the part of a further finger. The spot is one where a normal
            // press would aim, so the button alone makes the difference.
            s.Control.OnPointerDown(ControlStage.Pointer(s.RightOf(0, 5f), PointerButton.Right));
            s.Control.OnPointerUp(ControlStage.Pointer(s.RightOf(0, 5f), PointerButton.Right));
        }, 0, 0),
    };

    /// <summary>
    /// Only the names are passed as test data; the test body looks up the actions and expected
    /// values by name.
    /// </summary>
    public static TheoryData<string> Gestures => [.. _gestures.Keys];

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_press_fires_only_when_it_started_an_aim(string gesture)
    {
        using var stage = new ControlStage();
        var (play, shots, selected) = _gestures[gesture];

        play(stage);
        // A shot may leave some frames after the release. The wait lets it happen before the
        // count, and also exposes a late shot where none is expected.
        stage.Host.StepSeconds(3f);

        Assert.Equal(shots, stage.Shots);
        Assert.Equal(selected, stage.Control.activePlant);
    }

    [Fact]
    public void The_no_fire_cursor_shows_while_dragging_a_reloading_plant_and_fades_out_after_the_release()
    {
        using var stage = new ControlStage();
        stage.Plant(0).StartReload();

        stage.Down(stage.RightOf(0, 5f));
        stage.Move(stage.RightOf(0, 6f));
        Assert.True(stage.Control.noCursor!.ActiveSelf);

        stage.Up(stage.RightOf(0, 6f));
        // One frame after the release the cursor is still active; two frames later it must be
        // gone.
        stage.Host.Step();
        Assert.True(stage.Control.noCursor.ActiveSelf);
        stage.Host.Step(2);
        Assert.False(stage.Control.noCursor.ActiveSelf);
    }

    [Fact]
    public void Keys_select_plants_but_not_while_a_press_aims_nor_while_paused()
    {
        using var stage = new ControlStage();

        // Number keys count from 1 and plants from 0, so key 3 selects plant 2.
        stage.Host.TapKey(Key.Digit3);
        Assert.Equal(2, stage.Control.activePlant);

        stage.Down(stage.RightOf(2, 5f));
        stage.Host.TapKey(Key.Digit2);
        Assert.Equal(2, stage.Control.activePlant);
        // The aim ends before the pause begins, so the pause alone can be what blocks the next
        // key.
        stage.Up(stage.RightOf(2, 5f));

        GameLogic.Pause();
        stage.Host.TapKey(Key.Digit1);
        Assert.Equal(2, stage.Control.activePlant);
        GameLogic.UnPause();
        stage.Host.TapKey(Key.Digit1);
        Assert.Equal(0, stage.Control.activePlant);
    }

    [Fact]
    public void An_earned_earthquake_drops_six_rocks_a_fifth_of_a_second_apart_and_a_second_one_is_refused()
    {
        using var stage = new ControlStage();
        // The frame time sets how late a rock can be: a frame of 0.05 s on top of the period gives
        // the upper bound below.
        stage.Host.FrameTime = 0.05f;
        // Without canShake the key drops nothing.
        stage.Host.TapKey(Key.Digit4);
        Assert.Empty(Dropped.made);

        Bonuses.canShake = true;
        stage.Host.TapKey(Key.Digit4);
        // The key has already started a quake and used up canShake, so this direct call must be
        // refused; otherwise twelve rocks would fall.
        stage.Control.Earthquake();
        stage.Host.StepSeconds(2f);

        Assert.Equal(CONST.EARTHQUAKE_COUNT, Dropped.made.Count);
        Assert.False(Bonuses.canShake);
        Assert.All(Dropped.made, rock =>
        {
            Assert.InRange(rock.Velocity.Y, -9.6f, -6.4f);
            // Converts the world x back to a column, so the range is columns 3 to 10.
            Assert.InRange(PathClass.CellCenterXToX(rock.Position.X), 3f, 10f);
        });
        // A rock every 0.2 s, give or take the frame in which the clock runs out.
        var gaps = Dropped.made.Zip(Dropped.made.Skip(1), (a, b) => b.Time - a.Time);
        Assert.All(gaps, gap => Assert.InRange(gap, CONST.EARTHQUAKE_PERIOD - 0.001f, CONST.EARTHQUAKE_PERIOD + 0.051f));
    }

    [Fact]
    public void The_air_strike_drops_nine_bombs_over_columns_two_to_ten_and_runs_once_at_a_time()
    {
        using var stage = new ControlStage();

        stage.Control.Annihilation();
        Assert.False(stage.Control.CanAnnihilation());
        // Refused because the first strike is still running; the exact list of nine columns below
        // would fail if it added bombs.
        stage.Control.Annihilation();
        stage.Host.StepSeconds(6f);

        Assert.True(stage.Control.CanAnnihilation());
        // Range(2, 9) yields 2 to 10, and comparing sequences also checks that the bombs fall from
        // left to right. Rounding removes the float error of the conversion.
        Assert.Equal(Enumerable.Range(2, 9).Select(c => (float)c),
            Dropped.made.Select(b => MathF.Round(PathClass.CellCenterXToX(b.Position.X), 3)));
        Assert.All(Dropped.made, bomb => Assert.Equal(Vector2.Zero, bomb.Velocity));
    }

    [Fact]
    public void A_boss_quake_fires_the_aiming_plant_blocks_aiming_for_half_a_second_and_then_every_plant_reloads()
    {
        using var stage = new ControlStage();
        stage.Down(stage.RightOf(0, 5f));
        stage.Host.Step();

        // The quake itself fires the aim held by the press above. The release and the new press
        // that follow fall within the blocked half second and must add no shot.
        stage.Control.Quake();
        stage.Move(stage.RightOf(0, 6f));
        stage.Up(stage.RightOf(0, 6f));
        stage.Down(stage.RightOf(0, 5f));
        // Right after the quake starts the other plants are still idle; their reload begins only
        // when the half second is over.
        Assert.Equal(PLANT_PHASE.IDLE, stage.Plant(1).phase);
        stage.Host.StepSeconds(0.5f);

        // The range check relies on the order of the enum values: any phase from RELOAD_START to
        // RELOAD_END passes.
        Assert.All(Enumerable.Range(0, 3), i => Assert.InRange(stage.Plant(i).phase, PLANT_PHASE.RELOAD_START, PLANT_PHASE.RELOAD_END));
        Assert.All(stage.Control.stones, stone => Assert.False(stone!.SceneObject.ActiveSelf));
        stage.Host.StepSeconds(3f);
        Assert.Equal(1, stage.Plant(0).shots);
    }

    [Theory]
    [InlineData("both sacks healthy", 0, 2, 1)]
    [InlineData("the upper sack empty", 3, 1, 1)]
    public void A_win_shows_each_healthy_sacks_reward_the_lower_one_a_second_after_the_upper(
        string sacks, int upperHits, int texts, int textsAtOnce)
    {
        using var stage = new ControlStage();
        for (var i = 0; i < upperHits; i++)
        {
            // Sack 0 is the upper one, and a full sack has 3 health, so three hits empty it.
            Fertilizer.MakeDamage(0);
        }

        GameLogic.GameOver(true);
        var atOnce = Texts();
        // Long enough for the second reward, due after one second. With the upper sack empty the
        // lower reward does not wait, so one text shows at once and no more follow.
        stage.Host.StepSeconds(1.25f);

        Assert.Equal(textsAtOnce, atOnce);
        Assert.Equal(texts, Texts());
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(PLANT_PHASE.VICTORY, stage.Plant(i).phase));
    }

    [Fact]
    public void A_restart_cancels_the_lower_sacks_reward_still_to_come()
    {
        using var stage = new ControlStage();
        GameLogic.GameOver(true);
        Assert.Equal(1, Texts());

        // Restarts while the lower reward is still pending; the two seconds after it go well past
        // the time it was due.
        GameLogic.PreStartLevel(false);
        stage.Host.StepSeconds(2f);

        Assert.Equal(2, Fertilizer.all.Count(sack => sack.GetHealth() == 3));
        Assert.Equal(0, Texts());
    }

    [Fact]
    public void A_press_held_across_a_restart_and_released_while_the_plants_drop_in_lets_play_start()
    {
        using var stage = new ControlStage();
        stage.Down(stage.RightOf(0, 5f));

        GameLogic.PreStartLevel(false);
        stage.Host.Step();
        Assert.True(GameLogic.isStartingLevel);
        // This release belongs to the press made before the restart. Neither it nor the new press
        // and release may fire or keep the start sequence from finishing.
        stage.Up(stage.RightOf(0, 5f));
        stage.Down(stage.RightOf(0, 5f));
        stage.Up(stage.RightOf(0, 5f));

        Assert.True(stage.Host.StepUntil(() => !GameLogic.isStartingLevel, 20), "play never started");
        Assert.Equal(0, stage.Shots);
    }

    [Fact]
    public void A_plant_kind_not_yet_introduced_starts_at_upgrade_level_zero()
    {
        // The callback swaps in a peas plant tied to the PEAS upgrade.
        using var stage = new ControlStage((bank, _) =>
            bank._plantTemplates[(int)PLANT_TYPE.PEAS] = PlantStage.PlantTemplate<ScriptedPlant>(
                PlantStage.AllClips, tune: p => p.upgradeEntity = UPGRADE_ENTITY.PEAS));

        Assert.Equal(0, Upgrade.GetValue(UPGRADE_ENTITY.PEAS));
    }

    /// <summary>
    /// Counts the reward texts present at the moment of the call, looking only at direct children
    /// of the enemies' transform.
    /// </summary>
    private static int Texts() => Game.Enemies.GetTransform()!.Children.Count(c => c.SceneObject.GetComponent<PointText>() is not null);
}
