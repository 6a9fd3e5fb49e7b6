/*
 * Covers how a level begins: refusing a level that cannot be read, resetting an attempt, sliding
 * in the fog and showing the first hint. BattleFixture supplies the level text. Build followed by
 * a host step exposes the very first frames, while Playing goes on until play has begun. A refused
 * level is reported through GameLogic.refusedLevel and the log, and the player goes back to the
 * "interface" scene.
 */
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Scenes;

namespace Brambleguard.Game.Tests.Core;

public sealed class GameLogicLevelStartTests
{
    /// <summary>The player reads the level as the command line numbers it and as the map names it, and its
    /// fault; the file it lies in goes to the log.</summary>
    [Theory]
    [InlineData("a missing level text", null, "level 0 5 (1-6) cannot be played: the file is missing", "levels/location1/level06.txt:0: file")]
    [InlineData("a text with a fault", "PLANTS\nTOMATO\nFOG\n7", "level 0 5 (1-6) cannot be played: line 4: FOG fog: fog is 0, 1 or 2, not 7", "levels/location1/level06.txt:4: FOG fog")]
    public void A_level_that_cannot_be_read_sends_the_player_back_to_the_menus(
        string level, string? text, string message, string logged)
    {
        using var battle = new BattleFixture();
        // Without a text the fixture gets no file for this level, which is the missing-file case.
        if (text is not null)
        {
            battle.WithLevel(0, 5, text);
        }

        battle.Build(0, 5);
        battle.Host.Step(3);

        Assert.True(GameLogic.refusedLevel is { } refused && refused.Message == message, $"{level}: {GameLogic.refusedLevel?.Message}");
        Assert.DoesNotContain("levels/", GameLogic.refusedLevel!.Message, StringComparison.Ordinal);
        Assert.Equal("interface", SceneManager.ActiveSceneName);
        Assert.Contains(battle.Lines.Lines, line => line.Level == LogLevel.Error && line.Message.Contains(logged, StringComparison.Ordinal));
        // A level that never started must not cost a life.
        Assert.Equal(5, Upgrade.GetLifes());
    }

    [Fact]
    public void A_refused_level_starts_nothing_and_its_battle_stays_harmless()
    {
        using var battle = new BattleFixture();
        battle.Build(0, 5);
        battle.Host.Step();

        // Both calls come after the refusal and must neither open the result screen nor throw.
        GameLogic.GameOver(true);
        GameLogic.AddPoints(100, "TEST");

        // A refused level counts as ended from the start, and no sacks were set up for it.
        Assert.True(GameLogic.isEnd);
        Assert.False(battle.Results.SceneObject.ActiveSelf);
        Assert.Empty(Fertilizer.all);
    }

    [Fact]
    public void The_intro_is_named_as_such_when_it_cannot_be_played()
    {
        using var battle = new BattleFixture();
        battle.Build(-1, -1);
        battle.Host.Step();

        // The intro's numbers are -1 and -1, which would tell a player nothing, so its name stands
        // in their place.
        Assert.StartsWith("level intro cannot be played", GameLogic.refusedLevel!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_start_resets_the_attempt_and_opens_the_in_level_screen_once_the_plants_have_landed()
    {
        using var battle = BattleFixture.Playing(0, 5, "BOX_POINTS\n50\nFOG\n2\n" + BattleFixture.LongSchedule);
        // These lines leave traces of a running attempt, namely collected box points, a pause and
        // an open popup, for the restart to clear.
        GameLogic.AddBoxPoints(20f);
        GameLogic.Pause();
        battle.Menu.pauseMenu!.Open();

        GameLogic.PreStartLevel(false);

        Assert.True(GameLogic.isStartingLevel);
        Assert.Null(BaseMenu.activePopupMenu);
        Assert.Equal(0f, GameLogic.currentBoxPoints);
        // Destroyed sacks are skipped in the count, so two means that the restart neither kept the
        // old ones beside the new nor left the level without any.
        Assert.Equal(2, Fertilizer.all.Count(sack => !sack.IsDestroyed));
        // The checks above hold as soon as the call returns; those below are made after one more
        // frame.
        battle.Host.Step();
        Assert.False(GameLogic.isPause);
        Assert.Same(battle.Menu, BaseMenu.activeMenu);
        Assert.True(battle.Controller.fog!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("no fog hides the overlay", "PLANTS\nTOMATO", false, 0f)]
    [InlineData("thin fog slides to its place", "FOG\n1", true, 0.3638577f)]
    [InlineData("thick fog slides further", "FOG\n2", true, 0.213f)]
    public void The_fog_slides_in_over_five_seconds_from_the_first_place(string fog, string text, bool shown, float endX)
    {
        using var battle = new BattleFixture().WithLevel(0, 5, text);
        battle.Build(0, 5);
        var overlay = new Brambleguard.Engine.Objects.SceneObject("overlay", battle.Controller.fog!.Transform).Transform;
        // The overlay is attached before the first frame, so that it is in place when the level
        // start sets the fog moving.
        battle.Controller.fog.child = overlay;
        battle.Host.Step();

        Assert.Equal(shown, battle.Controller.fog.SceneObject.ActiveSelf);
        if (shown)
        {
            // Both fogs begin to the right of 0.6 and move left; the end places are compared to
            // five decimals once the five seconds are over.
            Assert.True(overlay.LocalPosition.X > 0.6f);
            battle.Play(5f);
            Assert.Equal(endX, overlay.LocalPosition.X, 5);
        }
    }

    /// <summary>
    /// A unit is matched by its exact class, so the two subclass rows expect no hint although their
    /// objects are carrots and sturdy birds too.
    /// </summary>
    public static TheoryData<string, int, int, Type?, bool> FirstNotices => new()
    {
        // case, location, level, class of the first notice (null: the level start), hint shown
        { "the sunflower level hints at its start", 0, 0, null, true },
        { "the carrot level waits for a carrot", 0, 3, null, false },
        { "the carrot level hints at the first carrot", 0, 3, typeof(Game.Carrot), true },
        { "a carrot's subclass is not a carrot", 0, 3, typeof(GiantCarrot), false },
        { "the pumpkin level hints at its start", 0, 6, null, true },
        { "a later unit on the pumpkin level shows nothing", 0, 6, typeof(Game.Carrot), false },
        { "the bird-damage level hints at the first sturdy bird", 2, 8, typeof(Game.SturdyFellow), true },
        { "a sturdy bird's subclass is not a sturdy bird", 2, 8, typeof(StrongerFellow), false },
        { "a level without hints shows none", 0, 5, null, false },
        { "a power-up level leaves its hint to the spawner", 0, 16, null, false },
        { "the intro hints at its start", -1, -1, null, true },
    };

    [Theory]
    [MemberData(nameof(FirstNotices))]
    public void The_first_notice_of_a_level_may_show_its_hint(
        string notice, int location, int level, Type? unit, bool hint)
    {
        using var battle = BattleFixture.Playing(location, level);

        var shown = GameLogic.ViewEnemy(unit);

        // A hint at the level start has its popup open by the time play begins, so for a null unit
        // the open popup counts as well as the returned value. For a unit the returned value alone
        // decides.
        Assert.Equal(hint, (shown || unit is null && battle.ShownAsPopup(battle.Menu.hintMenu!)));
        // A hint brought by a unit pauses the game, while one shown at the level start leaves
        // isPause false.
        Assert.Equal(hint && unit is not null, GameLogic.isPause);
    }

    /// <summary>
    /// Exists to have a class that derives from Carrot without being Carrot itself.
    /// </summary>
    private sealed class GiantCarrot : Game.Carrot;

    private sealed class StrongerFellow : Game.SturdyFellow;
}
