/*
 * Tests Dracula, a boss that ordinary damage can't hurt and that loses health only through
 * Game.Enemies.ApplyDamageBoss. Hits sent that way push it past quarter marks, where it flinches
 * if it is idling, and at last beat it. Its phase, current clip and loop count show the course of
 * the fight, and the level is won only when the last clip has ended.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class DraculaTests
{
    [Theory]
    [InlineData("a plant shot", 5f, false)]
    [InlineData("a burning blow of 10000", 10000f, true)]
    public void Nothing_the_plants_throw_hurts_it(string name, float hit, bool burn)
    {
        using var battle = BossBattle.Playing(1, 5, "DRACULA");
        var dracula = BossBattle.Boss<Dracula>();

        dracula.ApplyDamage(hit, burn);
        dracula.Poison(5f);
        // Two seconds give the poison time to act, so the unchanged health covers it as well as
        // the hit.
        battle.Play(2f);

        Assert.Equal(CONST.DRACULA_HEALTH, dracula.health);
    }

    [Fact]
    public void Ten_scripted_hits_beat_it_and_it_flinches_at_each_quarter_only_while_idling()
    {
        using var battle = BossBattle.Playing(1, 5, "DRACULA");
        Services.Random = new ScriptedRandom(0.9f);
        var dracula = BossBattle.Boss<Dracula>();
        Assert.Equal(DRACULA_PHASE.IDLE, dracula._phase);

        // 50 → 44.9 → 39.8 → 34.7: the third hit passes 37.5 while it idles.
        Game.Enemies.ApplyDamageBoss(5.1f);
        Game.Enemies.ApplyDamageBoss(5.1f);
        Assert.Equal(DRACULA_PHASE.IDLE, dracula._phase);
        Game.Enemies.ApplyDamageBoss(5.1f);
        Assert.Equal((1, DRACULA_PHASE.IDLE_3, "idle3"), (dracula._dmg, dracula._phase, dracula.anim!.CurrentClip));

        // 29.6 then 24.5 passes 25 while it is still flinching: the mark counts, the flinch is skipped.
        Game.Enemies.ApplyDamageBoss(5.1f);
        Game.Enemies.ApplyDamageBoss(5.1f);
        Assert.Equal((2, DRACULA_PHASE.IDLE_3), (dracula._dmg, dracula._phase));

        // Hits six to nine leave 19.4, 14.3, 9.2 and 4.1. The eighth passes 12.5, the third mark,
        // and the tenth takes health below zero.
        for (var hit = 6; hit <= 9; hit++)
        {
            Game.Enemies.ApplyDamageBoss(5.1f);
        }

        Assert.Equal(3, dracula._dmg);
        Assert.True(dracula.health > 0f);
        Game.Enemies.ApplyDamageBoss(5.1f);
        Assert.True(dracula.health <= 0f);
        Assert.Equal(DRACULA_PHASE.RETIRE, dracula._phase);
    }

    [Theory]
    [InlineData("on the location's last level it dies, then vanishes", 29, new[] { "death", "escape" })]
    [InlineData("on any other level it retires", 5, new[] { "retire" })]
    public void Beaten_it_plays_its_last_clips_and_the_level_is_won_when_they_end(string name, int level, string[] clips)
    {
        using var battle = BossBattle.Playing(1, level, "DRACULA 10");
        var dracula = BossBattle.Boss<Dracula>();

        Game.Enemies.ApplyDamageBoss(11f);

        // Each clip must be the current one when its turn comes, with the level still open, and is
        // then played for its full length. The length is read inside the loop because the current
        // animation changes from one clip to the next.
        foreach (var clip in clips)
        {
            Assert.Equal(clip, dracula.anim!.CurrentClip);
            Assert.False(GameLogic.isEnd);
            battle.Play(dracula.animLength[dracula._currentAnim]);
        }

        battle.Host.Step();
        Assert.True(GameLogic.isEnd && !GameLogic.isLose);
    }

    [Fact]
    public void An_idle_cycle_of_six_to_eleven_loops_ends_in_one_of_its_shows()
    {
        using var battle = BossBattle.Playing(1, 5, "DRACULA");
        var dracula = BossBattle.Boss<Dracula>();

        // The cycle drawn with 0 has six loops; the last loop's draw of 0.5 picks the second show.
        Services.Random = new ScriptedRandom(0f, 0f, 0f, 0f, 0f, 0.5f, 0f);
        // The loop count and the timer are set by hand, so the cycle starts here whatever was
        // drawn at the spawn.
        dracula._idleLoopCount = 6;
        dracula._time = 0f;
        var loop = dracula.animLength[(int)DRACULA_PHASE.IDLE];
        // A quarter of a second before the six loops are over it must still be idling, and the
        // next four steps must bring the change.
        battle.Play((6f * loop) - 0.25f);
        Assert.Equal(DRACULA_PHASE.IDLE, dracula._phase);
        Assert.True(battle.Host.StepUntil(() => dracula._phase != DRACULA_PHASE.IDLE, 4));
        Assert.Equal("idle2", dracula.anim!.CurrentClip);
        // The count for the next cycle is already drawn when the show begins, and a draw of 0
        // gives the minimum.
        Assert.Equal(CONST.DRACULA_IDLE_MIN, dracula._idleLoopCount);
    }
}
