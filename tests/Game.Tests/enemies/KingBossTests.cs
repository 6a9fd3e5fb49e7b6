/*
 * Drives the king boss through its phases on real battles and checks the order of those phases,
 * the sacks it costs and how damage redirects it. Most tests take a king from FreshKing, which
 * fixes the random draw and the idle counters so that the course is predictable, then step the
 * host with Trace or StepUntil and compare phases. The health tests use a king of 100 health, so
 * damage points read as percent. The last two tests cover the closing clips of a beaten king and
 * its entry on the intro level.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class KingBossTests
{
    private static KingBullet[] Bullets() => [.. Game.Enemies.GetTransform()!.GetComponentsInChildren<KingBullet>()];

    /// <summary>The phases the king enters, in order, until <paramref name="count"/> changes are seen.</summary>
    private static List<KING_PHASE> Trace(Core.BattleFixture battle, KingBoss king, int count)
    {
        // A phase is recorded when it differs after a whole step, so one entered and left within a
        // single step would not appear. The frame cap makes a stuck king return a short list,
        // which fails the caller's comparison instead of hanging the run.
        var trace = new List<KING_PHASE>();
        var previous = king._phase;
        for (var frame = 0; trace.Count < count && frame < 2000; frame++)
        {
            battle.Host.Step();
            if (king._phase != previous)
            {
                trace.Add(king._phase);
                previous = king._phase;
            }
        }

        return trace;
    }

    /// <summary>The king at the start of a fresh idle cycle set of two-loop cycles.</summary>
    private static KingBoss FreshKing(float draw)
    {
        // The scripted draw replaces the random source before the phase, clock and both counters
        // are set, so the choices made from here on depend on that draw alone and the first idle
        // cycle starts at clock zero with the shortest loop count.
        var king = BossBattle.Boss<KingBoss>();
        Services.Random = new ScriptedRandom(draw);
        king._phase = KING_PHASE.IDLE;
        king._time = 0f;
        king._idleLoopCount = CONST.KING_IDLE_MIN;
        king._specialCount = CONST.KING_SPECIAL;
        return king;
    }

    /// <summary>
    /// The same draw serves each choice in a course, so one value settles both the show after an
    /// idle cycle and the attack after the third: 0 gives cry, cry, aimed shot, and 0.9 gives jump,
    /// jump, quake.
    /// </summary>
    public static TheoryData<string, float, KING_PHASE[]> Courses => new()
    {
        {
            "low draws: two cries, then the aimed shot", 0f,
            [KING_PHASE.CRY, KING_PHASE.IDLE, KING_PHASE.CRY, KING_PHASE.IDLE, KING_PHASE.AIM_START, KING_PHASE.AIM_LOOP,
                KING_PHASE.ATTACK_START, KING_PHASE.ATTACK_END, KING_PHASE.IDLE]
        },
        {
            "high draws: two jumps, then the quake", 0.9f,
            [KING_PHASE.JUMP, KING_PHASE.IDLE, KING_PHASE.JUMP, KING_PHASE.IDLE, KING_PHASE.SPECIAL, KING_PHASE.IDLE]
        },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void Two_idle_cycles_end_in_shows_and_the_third_in_the_attack_choice(string name, float draw, KING_PHASE[] course)
    {
        using var battle = BossBattle.Playing(3, 5, "KING");
        var king = FreshKing(draw);
        var sacks = Fertilizer.GetCount();

        Assert.Equal(course, Trace(battle, king, course.Length));
        // The aimed shot costs one sack by the time the king idles again, while the quake course
        // leaves the count alone.
        Assert.Equal(sacks - (course.Contains(KING_PHASE.ATTACK_START) ? 1 : 0), Fertilizer.GetCount());
    }

    [Fact]
    public void Five_percent_lost_while_aiming_turns_the_aim_into_a_miss_and_no_bullet_flies()
    {
        using var battle = BossBattle.Playing(3, 5, "KING 100");
        var king = FreshKing(0f);
        Assert.True(battle.Host.StepUntil(() => king._phase == KING_PHASE.AIM_LOOP, 200), "it never aimed");
        var sacks = Fertilizer.GetCount();

        // From 100 health this leaves 96, a loss of 4 percent, which is still under the limit and
        // keeps the aim. The next hit brings the loss to 20 percent.
        king.ApplyDamage(4f);
        Assert.Equal(KING_PHASE.AIM_LOOP, king._phase);
        king.ApplyDamage(16f);

        Assert.Equal(KING_PHASE.MISS, king._phase);
        // A loss of 20 would wound an idle king, but here the miss takes its place: no wound stays
        // pending, and the health that later losses are measured from moves down to 80.
        Assert.False(king._wasWounded);
        Assert.Equal(80f, king._prevHealth);
        Assert.True(battle.Host.StepUntil(() => king._phase == KING_PHASE.IDLE, 20), "the miss never ended");
        Assert.Empty(Bullets());
        Assert.Equal(sacks, Fertilizer.GetCount());
    }

    [Fact]
    public void A_wound_while_it_attacks_is_held_back_until_the_attack_is_over_and_the_bullet_still_flies()
    {
        using var battle = BossBattle.Playing(3, 5, "KING 100");
        var king = FreshKing(0f);
        Assert.True(battle.Host.StepUntil(() => king._phase == KING_PHASE.AIM_START, 200), "it never aimed");
        var sacks = Fertilizer.GetCount();

        // The first hit compares against the maximum health.
        king.ApplyDamage(15f);
        Assert.Equal(KING_PHASE.AIM_START, king._phase);
        Assert.True(king._wasWounded);

        // The held wound takes the place of the idle phase that normally follows ATTACK_END, and
        // the shot before it still costs its sack.
        Assert.Equal([KING_PHASE.AIM_LOOP, KING_PHASE.ATTACK_START, KING_PHASE.ATTACK_END, KING_PHASE.WOUND], Trace(battle, king, 4));
        Assert.Equal(sacks - 1, Fertilizer.GetCount());
    }

    [Fact]
    public void A_wound_while_it_idles_comes_at_once_and_the_next_one_counts_from_its_end()
    {
        using var battle = BossBattle.Playing(3, 5, "KING 100");
        var king = FreshKing(0f);

        // Losses add up against the same starting health: 14 of 100 changes nothing, and one more
        // point makes 15, which wounds at once.
        king.ApplyDamage(14f);
        Assert.Equal(KING_PHASE.IDLE, king._phase);
        king.ApplyDamage(1f);
        Assert.Equal(KING_PHASE.WOUND, king._phase);
        Assert.Equal("idle4", king.anim!.CurrentClip);

        Assert.True(battle.Host.StepUntil(() => king._phase != KING_PHASE.WOUND, 20), "the wound never ended");
        // The reference health is now 85, so the next wound needs a new loss counted from there
        // and not from 100.
        Assert.Equal(85f, king._prevHealth);
    }

    [Theory]
    [InlineData("the location's last level: it falls twice and goes down", 29, new[] { "death_start", "death_start", "death_end" })]
    [InlineData("elsewhere it retires", 5, new[] { "retire" })]
    public void Beaten_it_plays_its_last_clips_from_the_clock_reached_and_their_end_wins(string name, int level, string[] clips)
    {
        using var battle = BossBattle.Playing(3, level, "KING 20");
        var king = FreshKing(0f);
        // A clock away from zero shows whether the last clip restarts or goes on from the time
        // reached; it must go on from 0.3.
        king._time = 0.3f;

        king.ApplyDamage(25f);

        Assert.Equal(0.3f, king.anim!.Time, 3);
        foreach (var clip in clips)
        {
            Assert.Equal(clip, king.anim!.CurrentClip);
            Assert.False(GameLogic.isEnd);
            // Two clips in a row are both death_start, so the name alone cannot show the change
            // between them. A clock below 0.25 serves as the sign of a restart, and the first clip
            // does not meet it early because it begins at 0.3. The last clip is ended by the
            // level's end instead.
            Assert.True(battle.Host.StepUntil(() => king.anim!.CurrentClip != clip || king._time < 0.25f || GameLogic.isEnd, 20));
            battle.Host.Step();
        }

        Assert.True(battle.Host.StepUntil(() => GameLogic.isEnd, 20));
        Assert.False(GameLogic.isLose);
    }

    [Fact]
    public void On_the_intro_level_it_waits_hidden_refusing_collisions_and_drops_in_when_switched_on()
    {
        using var battle = BossBattle.Playing(-1, -1, "KING");
        var king = BossBattle.Boss<KingBoss>();
        battle.Host.Step();
        Assert.True(king.mustFall);
        Assert.False(king.Enabled);
        // The circle is centred one unit above the king with a radius of 5, so it reaches over his
        // position; noExist therefore comes from his waiting state and not from distance.
        Assert.Equal(Quill.IntersectResult.noExist, king.IsCollision(new Quill.Circle(new(king.Transform.Position.X, king.Transform.Position.Y + 1f), 5f)));
        Assert.False(king.PumpkinCollide(new Node(11, 4, null)));

        // Switching the component on starts the drop by itself, with the phase already FALL before
        // any step runs.
        king.Enabled = true;
        Assert.Equal(KING_PHASE.FALL, king._phase);
        battle.Host.Step();
        // After one step he must still be more than a cell above his landing height, which shows
        // that he falls from above and does not appear in place.
        Assert.True(king.Transform.Position.Y > PathClass.YToCellCenterY(4.5f) + CONST.CELL_SIZE.Y);

        Assert.True(battle.Host.StepUntil(() => king._phase == KING_PHASE.IDLE, 20), "it never landed");
        Assert.Equal(PathClass.YToCellCenterY(4.5f), king.Transform.Position.Y, 4);
        Assert.Equal(CONST.INTRO_KING_SPECIAL, king._specialCount);
    }
}
