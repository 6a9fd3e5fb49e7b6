/*
 * Checks the Morvatch boss's reload and shot cycle, its balls, its death and the wear on its
 * texture. One test lets the boss run freely for forty reloads, while the shorter ones use EndOf
 * to jump to the end of a chosen phase and see what one step makes of it. Balls are looked up
 * under the enemy spawner, so an empty list means that they have gone. Random draws are seeded or
 * scripted wherever a choice is under test.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class MorvatchTests
{
    private static MorvatchBullet[] Balls() => [.. Game.Enemies.GetTransform()!.GetComponentsInChildren<MorvatchBullet>()];

    /// <summary>Runs the boss into the end of <paramref name="phase"/>'s clip.</summary>
    private static void EndOf(Core.BattleFixture battle, Morvatch boss, MORVATCH_PHASE phase)
    {
        // The clock is put at the clip's full length, so the single step passes the end and runs
        // the change to the next phase. animLength is indexed by the phase's number.
        boss._phase = phase;
        boss._time = boss.animLength[(int)phase];
        battle.Host.Step();
    }

    [Fact]
    public void Over_many_cycles_every_eighth_reload_ends_in_a_real_shot_and_the_others_in_shows_or_misfires()
    {
        using var battle = BossBattle.Playing(2, 5, "MORVATCH");
        Services.Random = new SeededRandom(7);
        var boss = BossBattle.Boss<Morvatch>();
        boss.bullet = null;
        var endings = new List<MORVATCH_PHASE>();
        var previous = boss._phase;
        for (var frame = 0; endings.Count < 40; frame++)
        {
            Assert.True(frame < 100000, "the cycles never came");
            battle.Host.Step();
            // The phase seen straight after RELOAD_END is the cycle's outcome, so one entry is
            // collected for each reload.
            if (previous == MORVATCH_PHASE.RELOAD_END && boss._phase != previous)
            {
                endings.Add(boss._phase);
            }

            previous = boss._phase;
        }

        var shots = endings.Select(ending => ending is MORVATCH_PHASE.ATTACK_1_START or MORVATCH_PHASE.ATTACK_2_START).ToArray();
        Assert.Equal(5, shots.Count(shot => shot));
        // Index i counts from zero, so the real shots must sit at 7, 15, 23, 31 and 39, the five
        // found in forty endings.
        Assert.All(Enumerable.Range(0, shots.Length), i => Assert.Equal((i + 1) % 8 == 0, shots[i]));
        Assert.Contains(MORVATCH_PHASE.ATTACK_MISS_START, endings);
        Assert.Contains(endings, ending => ending is MORVATCH_PHASE.SPECIAL_1 or MORVATCH_PHASE.SPECIAL_2);
    }

    [Theory]
    [InlineData("the shortest reload", 0f, 8)]
    [InlineData("the longest reload", 0.99f, 12)]
    public void A_reload_has_eight_to_twelve_loops(string name, float draw, int loops)
    {
        using var battle = BossBattle.Playing(2, 5, "MORVATCH");
        var boss = BossBattle.Boss<Morvatch>();
        Services.Random = new ScriptedRandom(draw);
        EndOf(battle, boss, MORVATCH_PHASE.RELOAD_LOOP);
        // With one loop left, the end of this loop closes the reload, and the count then holds the
        // newly drawn length: 8 for a draw of 0 and 12 for 0.99.
        boss._reloadLoopCount = 1;
        EndOf(battle, boss, MORVATCH_PHASE.RELOAD_LOOP);

        Assert.Equal(MORVATCH_PHASE.RELOAD_END, boss._phase);
        Assert.Equal(loops, boss._reloadLoopCount);
    }

    [Fact]
    public void A_misfired_ball_drops_and_drifts_away_harmlessly_and_the_second_show_follows()
    {
        using var battle = BossBattle.Playing(2, 5, "MORVATCH");
        var boss = BossBattle.Boss<Morvatch>();
        var sacks = Fertilizer.GetCount();

        EndOf(battle, boss, MORVATCH_PHASE.ATTACK_MISS_START);
        var ball = Assert.Single(Balls());
        // A target of -1 stands for no sack, so this ball has nothing to hit and also refuses
        // collisions.
        Assert.Equal(-1, ball._target);
        Assert.Equal(MORVATCH_PHASE.ATTACK_MISS_END, boss._phase);
        Assert.False(ball.CanCollide());
        var start = ball._startPosition;
        battle.Play(0.5f);
        Assert.True(ball.Transform.Position.Y < start.Y && ball.Transform.Position.X < start.X);

        // This makes 1.25 s in all, after which the ball must be gone without having cost a sack.
        battle.Play(0.75f);
        Assert.Empty(Balls());
        Assert.Equal(sacks, Fertilizer.GetCount());
        Assert.True(battle.Host.StepUntil(() => boss._phase == MORVATCH_PHASE.SPECIAL_2, 8), "the second show did not follow");
        Assert.False(boss._charged);
    }

    [Theory]
    [InlineData("a low draw", 0.1f)]
    [InlineData("a high draw", 0.9f)]
    public void With_one_sack_left_every_real_shot_aims_at_it_and_hits_it_once(string name, float draw)
    {
        using var battle = BossBattle.Playing(2, 5, "MORVATCH");
        var boss = BossBattle.Boss<Morvatch>();
        // Sack 0 is drained until it can no longer be attacked, which leaves sack 1 as the one
        // valid target whichever way the draw falls.
        while (Fertilizer.CanAttack(0))
        {
            Fertilizer.MakeDamage(0);
        }

        var left = Fertilizer.GetCount();
        Services.Random = new ScriptedRandom(draw);
        EndOf(battle, boss, MORVATCH_PHASE.ATTACK_1_START);

        var ball = Assert.Single(Balls());
        Assert.Equal(1, ball._target);
        Assert.Equal(MORVATCH_PHASE.ATTACK_1_END, boss._phase);
        battle.Play(0.75f);
        Assert.Empty(Balls());
        Assert.Equal(left - 1, Fertilizer.GetCount());
    }

    [Theory]
    [InlineData("the location's last level kills it", 29, "death")]
    [InlineData("elsewhere it retires", 5, "retire")]
    public void A_killing_blow_mid_clip_starts_the_last_clip_at_the_clock_reached_and_its_end_wins(string name, int level, string clip)
    {
        using var battle = BossBattle.Playing(2, level, "MORVATCH 20");
        var boss = BossBattle.Boss<Morvatch>();
        boss._phase = MORVATCH_PHASE.RELOAD_LOOP;
        boss._time = 0.3f;

        boss.ApplyDamage(25f);

        Assert.Equal(clip, boss.anim!.CurrentClip);
        Assert.Equal(0.3f, boss.anim.Time, 3);
        Assert.False(GameLogic.isEnd);
        // The clip began at 0.3, so playing its full length surely passes its end, and the level's
        // end must come from there and not from the blow itself.
        battle.Play(boss.animLength[boss._currentAnim]);
        Assert.True(GameLogic.isEnd && !GameLogic.isLose);
    }

    [Fact]
    public void Its_wear_moves_a_quarter_of_the_sheet_at_three_quarters_half_and_a_quarter_of_health_but_not_the_cannon()
    {
        using var battle = BossBattle.Playing(2, 5, "MORVATCH 100");
        var boss = BossBattle.Boss<Morvatch>();
        var body = boss.smr!.Mesh!.Uvs[0];
        var cannon = boss.Transform.Find("cannon")!.SceneObject.GetComponent<Brambleguard.Engine.Rendering.MeshRenderer>()!;
        var cannonUv = cannon.Mesh!.Uvs[0];

        // Health runs 76, 74, 49, 25, 24. The sheet shifts once health is below a quarter mark,
        // not on it: 25 still shows two quarters and 24 shows three. Each shift is measured from
        // the UV read before the first hit, so the steps do not add up.
        foreach (var (hit, quarters) in new[] { (24f, 0), (2f, 1), (25f, 2), (24f, 2), (1f, 3) })
        {
            boss.ApplyDamage(hit);
            Assert.Equal(body + new Vector2(0.25f * quarters, 0f), boss.smr!.Mesh!.Uvs[0]);
        }

        Assert.Equal(cannonUv, cannon.Mesh!.Uvs[0]);
    }
}
