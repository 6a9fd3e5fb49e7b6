/*
 * Tests Brisko, a walker that puts on a show once its health is below half and then runs instead
 * of walking. The flag _spc marks that the special has begun, and it changes the movement clip,
 * the choice of the next cell and the achievement for a kill. Some tests reach that state by
 * damage and stepping, while others set the flag directly to test one effect alone.
 */
using Brambleguard.Engine;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class BriskoTests
{
    private static int Counter(ACHIEVEMENT achievement) => Tolvek_Progress.achievements[(int)achievement].levelParam;

    /// <summary>
    /// The nodes belong to the running battle, so it must be built first. First throws if the cell
    /// doesn't exist.
    /// </summary>
    private static Node Cell(int x, int y) => Node.all.First(n => n.x == x && n.y == y);

    [Theory]
    [InlineData("hit down to exactly half", 6.5f, false)]
    [InlineData("hit below half", 6.6f, true)]
    [InlineData("barely hurt", 1f, false)]
    public void The_special_starts_below_half_health_at_the_next_arrival_and_only_once(string name, float damage, bool starts)
    {
        using var battle = KindBattle.Playing();
        var brisko = KindBattle.Enter<Brisko>(WalkerTemplates.Brisko);
        battle.Host.Step();

        brisko.ApplyDamage(damage);
        // The hit alone changes no phase. StartSpecial, called directly below, is what decides
        // about the show.
        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_IN_CELL, brisko._phase);

        Assert.Equal(starts, brisko.StartSpecial());
        Assert.Equal(starts, brisko._spc);
        Assert.False(brisko.StartSpecial());
    }

    [Fact]
    public void After_its_show_and_the_word_FLASH_above_it_it_runs_at_two_and_a_half_times_its_pace()
    {
        using var battle = KindBattle.Playing();
        TemplateBank._this!._comicsTextTemplate = FloatingTemplates.ComicsText;
        Services.Random = new ScriptedRandom(0.5f);
        var brisko = KindBattle.Enter<Brisko>(WalkerTemplates.Brisko);
        battle.Host.Step();
        var walk = brisko.animLength[(int)JUMP_ENEMY_ANIM.MOVE];
        // Half health is 6.5, so 7 is enough to bring on the show.
        brisko.ApplyDamage(7f);

        Assert.True(battle.Host.StepUntil(() => brisko._phase == JUMP_ENEMY_PHASE.SPECIAL_START, 100), "the show never started");
        // The box is taken as the show starts, because the word's height is checked against it
        // after Brisko has run on.
        var box = brisko.GetCollider();
        Assert.True(battle.Host.StepUntil(() => brisko._phase is JUMP_ENEMY_PHASE.MOVE_IN_CELL or JUMP_ENEMY_PHASE.MOVE_TO_CELL, 20), "it never ran on");

        var word = Assert.Single(Game.Enemies.GetTransform()!.GetComponentsInChildren<ComicsText>());
        Assert.Equal(COMICS_TEXT.FLASH, word.type);
        Assert.Equal(((box.start.Y + box.end.Y) / 2f) + CONST.CELL_RADIUS, word.Transform.Position.Y, 3);

        Assert.Equal(2f / CONST.JUMP_SPEED_MUL[Tolvek_Progress.complexity + 2], walk, 4);
        // A clip of 0.4 times the length plays 1 / 0.4 = 2.5 times as fast.
        Assert.Equal(0.4f * walk, brisko.animLength[(int)JUMP_ENEMY_ANIM.MOVE_2], 4);
        Assert.Equal("mov2", brisko.anim!.CurrentClip);
        Assert.Equal((int)JUMP_ENEMY_ANIM.MOVE_2, brisko._currentAnim);
    }

    [Fact]
    public void Running_it_keeps_to_its_platform_rather_than_jumping()
    {
        using var battle = KindBattle.Playing();
        var brisko = KindBattle.Enter<Brisko>(WalkerTemplates.Brisko);
        brisko._spc = true;
        brisko._currentNode = Cell(8, 4);
        var jump = Cell(5, 4);

        brisko.StartMoveToCell(jump);

        // Asked to go from column 8 to column 5, the runner takes the neighbouring cell 7 instead.
        // With the flag cleared, the same request starts a jump.
        Assert.Same(Cell(7, 4), brisko._nextNode);
        Assert.Equal(JUMP_ENEMY_PHASE.MOVE_TO_CELL, brisko._phase);
        Assert.Equal("mov2", brisko.anim!.CurrentClip);

        brisko._spc = false;
        brisko.StartMoveToCell(jump);
        Assert.Equal(JUMP_ENEMY_PHASE.JUMP_START, brisko._phase);
    }

    [Theory]
    [InlineData("killed during its run", true, 1)]
    [InlineData("killed before its show", false, 0)]
    public void A_kill_during_the_run_counts_toward_its_achievement(string name, bool running, int counted)
    {
        using var battle = KindBattle.Playing();
        var brisko = KindBattle.Enter<Brisko>(WalkerTemplates.Brisko);
        brisko._spc = running;

        brisko.ApplyDamage(20f);
        // The first blow already kills, so this one checks that a dead Brisko isn't counted twice.
        brisko.ApplyDamage(20f);

        Assert.Equal(counted, Counter(ACHIEVEMENT.FAST_BRISKO));
    }
}
