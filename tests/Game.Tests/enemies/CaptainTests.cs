/*
 * Tests the captain, a boss that stands still, takes damage in visible stages and ends the level
 * when beaten. BossBattle.Playing starts the level with the health given in the boss line, and the
 * tests then call ApplyDamage or AirHelp and look at the clip, the wear stage and the end of the
 * level. One-shot clips run on the timer _time_, and while one runs a wince doesn't replace it.
 * The static Captain._this lets AirHelp find the captain, and it is cleared when the captain is
 * destroyed.
 */
using System.Numerics;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class CaptainTests
{
    /// <summary>
    /// The first vertex is enough to tell which quarter of the texture sheet the body shows.
    /// </summary>
    private static Vector2 BodyUv(Captain captain) => captain.smr!.Mesh!.Uvs[0];

    /// <summary>
    /// After the end, 9999 is refused and 10000 is let through, which takes 100 down to -9900. The
    /// last row shows that the health gate holds even for that blow when the level is still
    /// running.
    /// </summary>
    public static TheoryData<string, bool, float, float, float> Gates => new()
    {
        // case, level ended first, health before, hit, health after
        { "a hit in play lands", false, 100f, 5f, 95f },
        { "after the end an ordinary hit is ignored", true, 100f, 9999f, 100f },
        { "after the end a finishing blow of exactly 10000 lands", true, 100f, 10000f, -9900f },
        { "a boss with no health left ignores every hit", false, 0f, 10000f, 0f },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void Hits_pass_the_gates_of_health_and_level_end(string name, bool ended, float before, float hit, float after)
    {
        using var battle = BossBattle.Playing(0, 5, "DEFAULT 100");
        var captain = BossBattle.Boss<Captain>();
        // Health is written directly, so the hit under test is the first one the captain receives.
        captain._health = before;
        if (ended)
        {
            battle.End(true);
        }

        captain.ApplyDamage(hit, true);

        Assert.Equal(after, captain.health);
    }

    [Theory]
    [InlineData("a location's middle boss level retires it and fills the bar to 0.65", 9, 0.65f, "retire")]
    [InlineData("the other middle boss level likewise", 19, 0.65f, "retire")]
    [InlineData("the location's last level kills it and fills the bar", 29, 1f, "death")]
    [InlineData("an ordinary boss level drives it off and fills the bar", 5, 1f, "retire")]
    public void The_killing_blow_sends_the_field_off_shows_SMASHED_and_wins_when_the_clip_is_over(string name, int level, float progress, string clip)
    {
        using var battle = BossBattle.Playing(0, level, "DEFAULT 50");
        var captain = BossBattle.Boss<Captain>();
        var walker = KindBattle.Enter<Infantry>(WalkerTemplates.Infantry);
        battle.Host.Step();
        // The box is read before the blow, because the word's place is checked against where the
        // captain stood at that moment.
        var box = captain.GetCollider();

        captain.ApplyDamage(60f);

        Assert.Equal(clip, captain.anim!.CurrentClip);
        Assert.True(walker._retireStarted);
        // The spawner is switched off at once, although the level isn't yet over, so no new
        // enemies come during the last clip.
        Assert.False(Game.Enemies.GetTransform()!.GetComponent<Game.Enemies>()!.Enabled);
        var word = Assert.Single(BossBattle.Words());
        Assert.Equal(COMICS_TEXT.SMASHED, word.type);
        Assert.Equal(((box.start.X + box.end.X) / 2f) - CONST.CELL_SIZE.X, word.Transform.Position.X, 3);
        Assert.False(GameLogic.isEnd);
        // This is the goal the bar is moving towards, so it can be checked without waiting for the
        // bar to get there.
        Assert.Equal(progress, BossBattle.ProgressGoal(battle), 3);

        var length = captain.animLength[clip == "death" ? (int)BOSS_ENEMY_ANIM.DEATH : (int)BOSS_ENEMY_ANIM.RETIRE];
        // The win waits for the clip, so the test plays its whole length and a quarter of a second
        // more.
        battle.Play(length + 0.25f);
        Assert.True(GameLogic.isEnd);
        Assert.False(GameLogic.isLose);
    }

    [Fact]
    public void A_second_killing_blow_after_the_end_changes_nothing()
    {
        using var battle = BossBattle.Playing(0, 5, "DEFAULT 50");
        var captain = BossBattle.Boss<Captain>();
        captain.ApplyDamage(60f);
        // Three seconds let the last clip finish and the word SMASHED disappear, so any word found
        // below would come from the second blow.
        battle.Play(3f);
        var points = KindBattle.Points;

        captain.ApplyDamage(20000f);

        Assert.Equal(points, KindBattle.Points);
        Assert.Empty(BossBattle.Words());
    }

    [Fact]
    public void Wear_comes_one_stage_a_hit_and_walks_the_two_by_two_sheet()
    {
        using var battle = BossBattle.Playing(0, 5, "DEFAULT 100");
        var captain = BossBattle.Boss<Captain>();
        // The starting coordinates are kept because each stage is a shift from them, not from the
        // stage before: right by half, then up by half, then both.
        var normal = BodyUv(captain);
        var armNormal = captain.smrAdd[0].Mesh!.Uvs[0];

        captain.ApplyDamage(24f);
        Assert.Equal(0, captain._dmg);

        // 0.76 to 0.24 passes two marks: one stage now, the next with the next hit that lands.
        captain.ApplyDamage(52f);
        Assert.Equal(1, captain._dmg);
        Assert.Equal(normal + new Vector2(0.5f, 0f), BodyUv(captain));

        captain.ApplyDamage(1f);
        Assert.Equal(2, captain._dmg);
        Assert.Equal(normal + new Vector2(0f, 0.5f), BodyUv(captain));

        captain.ApplyDamage(1f);
        captain.ApplyDamage(1f);
        Assert.Equal(3, captain._dmg);
        Assert.Equal(normal + new Vector2(0.5f, 0.5f), BodyUv(captain));
        // The additional meshes must shift together with the body, or the parts would show
        // different stages of wear.
        Assert.Equal(armNormal + new Vector2(0.5f, 0.5f), captain.smrAdd[0].Mesh!.Uvs[0]);
    }

    [Fact]
    public void A_tenth_of_health_lost_makes_it_wince_unless_a_one_shot_clip_runs()
    {
        using var battle = BossBattle.Playing(0, 5, "DEFAULT 100");
        var captain = BossBattle.Boss<Captain>();

        // From 100 to 95 leaves the top tenth, which is enough for a wince.
        captain.ApplyDamage(5f);
        Assert.Equal("idle4", captain.anim!.CurrentClip);
        battle.Play(captain._time_ + 0.25f);
        Assert.Equal("idle", captain.anim!.CurrentClip);

        // 95 to 92 stays in the same tenth; 92 to 89 leaves it.
        captain.ApplyDamage(3f);
        Assert.Equal("idle", captain.anim!.CurrentClip);
        captain.ApplyDamage(3f);
        Assert.Equal("idle4", captain.anim!.CurrentClip);
        // One step takes some time off the running clip. If the next hit restarted it, the timer
        // would jump back to its full length and differ from the value kept here.
        battle.Host.Step();
        var left = captain._time_;

        captain.ApplyDamage(20f);
        Assert.Equal(left, captain._time_);
        // The hit from 89 to 69 still counts as wear, although the wince is skipped.
        Assert.Equal(1, captain._dmg);
    }

    [Fact]
    public void The_idle_special_comes_after_fifteen_seconds_of_idling_and_air_support_delays_it()
    {
        using var battle = BossBattle.Playing(0, 5, "DEFAULT 100");
        var captain = BossBattle.Boss<Captain>();

        battle.Play(10f);
        Captain.AirHelp();
        Assert.Equal("idle2", captain.anim!.CurrentClip);
        var wave = captain._time_;
        Captain.AirHelp();
        Assert.Equal(wave, captain._time_);

        // Ten seconds idled before the wave, the wave itself, then five more idle seconds bring the special.
        battle.Play(wave + 4.5f);
        Assert.Equal("idle", captain.anim!.CurrentClip);
        battle.Play(1f);
        Assert.Equal("idle3", captain.anim!.CurrentClip);
        Assert.Equal(0f, captain._timeIdle, 1);
    }

    [Fact]
    public void Without_a_captain_air_help_does_nothing_and_a_destroyed_captain_is_forgotten()
    {
        using var battle = BossBattle.Playing(0, 5, "DEFAULT 100");
        var captain = BossBattle.Boss<Captain>();
        Assert.Same(captain, Captain._this);

        Brambleguard.Engine.Objects.EngineObject.Destroy(captain.SceneObject);
        // The destruction is given one step to take effect before the static reference is checked.
        battle.Host.Step();

        Assert.Null(Captain._this);
        // There is nothing to assert: the test passes if the call returns without throwing.
        Captain.AirHelp();
    }

    [Theory]
    [InlineData("the node before it", 11, 4, 100f, true)]
    [InlineData("another node", 11, 6, 100f, false)]
    [InlineData("the node before it once beaten", 11, 4, 0f, false)]
    public void A_pumpkin_meets_a_standing_boss_only_on_the_node_before_it(string name, int x, int y, float health, bool meets)
    {
        using var battle = BossBattle.Playing(0, 5, "DEFAULT 100");
        var captain = BossBattle.Boss<Captain>();
        captain._health = health;

        // The node is made here and isn't one of the battle's own, so the captain must compare
        // coordinates and not references.
        Assert.Equal(meets, captain.PumpkinCollide(new Node(x, y, null)));
        Assert.False(captain.CanEat());
    }
}
