/*
 * Checks how a level's text is read into a GameLevel: headers open sections, and the lines below
 * them fill that section's records. Most cases are rows of one table, each with its text lines and
 * a check to run on the level that was read. Some results depend on the whole text and not on one
 * line, such as whether loop lines or drop limits are kept, so sections may come in either order.
 * The last tests cover what reading relies on: finding enum values by name and clamping the
 * descent numbers.
 */
namespace Brambleguard.Game.Tests.Core;

public class GameLevelReadingTests
{
    /// <summary>
    /// Values placed on both sides of the range that EnumParse searches, 0 to 99.
    /// </summary>
    private enum Probe
    {
        NO = -1,
        ZERO = 0,
        LAST = 99,
        BEYOND = 100,
    }

    /// <summary>
    /// Joins the lines with line feeds and reads them into a new level, for tests that go on to
    /// change or reuse that level.
    /// </summary>
    private static GameLevel Read(params string[] lines)
    {
        var level = new GameLevel();
        level.FromString(string.Join("\n", lines));
        return level;
    }

    /// <summary>
    /// Each row has a name, the text lines and a check. Rules that are easy to break: loop lines
    /// are kept only if the text has a boss, before or after them; totalCount is kept only without
    /// schedule and boss, and the coin counts only with one. For the line "0 1 0 0 0 0 0 5 9 7 2
    /// 3", a schedule gives 0, 2 and 3 for total, silver and gold, and a drop-only level gives 7, 0
    /// and 0. A repeated line replaces plants and bonuses wholly, but a shorter boss line keeps
    /// earlier numbers.
    /// </summary>
    public static TheoryData<string, string[], Action<GameLevel>> Cases => new()
    {
        {
            "empty text gives a cleared level", [],
            l =>
            {
                // No lines join to an empty text, so these are the defaults that a level has
                // before any section is read. Cases with short lines fall back on the same
                // numbers, such as wick times 5 and 20.
                Assert.Equal([PLANT_TYPE.NONE, PLANT_TYPE.NONE, PLANT_TYPE.NONE], l.plants);
                Assert.Equal(BOSS_TYPE.NONE, l.bossType);
                Assert.Empty(l.enemyAppearances);
                Assert.Equal("1 1 1 1", l.descentParameter.ToString());
                Assert.Equal("0.7 5 20", l.kamikazeParameter.ToString());
            }
        },
        {
            "lines before the first header are ignored", ["PEAS TOMATO CORN", "3 4 5", "PLANTS", "PUMPKIN"],
            l => Assert.Equal([PLANT_TYPE.PUMPKIN, PLANT_TYPE.NONE, PLANT_TYPE.NONE], l.plants)
        },
        {
            "a header with a trailing space is not a header", ["PLANTS ", "PEAS TOMATO"],
            l => Assert.Equal(PLANT_TYPE.NONE, l.plants[0])
        },
        {
            "two plant names leave slot 2 empty", ["PLANTS", "PEAS TOMATO"],
            l => Assert.Equal([PLANT_TYPE.PEAS, PLANT_TYPE.TOMATO, PLANT_TYPE.NONE], l.plants)
        },
        {
            "a second plants line replaces all three slots", ["PLANTS", "PEAS TOMATO CORN", "PUMPKIN"],
            l => Assert.Equal([PLANT_TYPE.PUMPKIN, PLANT_TYPE.NONE, PLANT_TYPE.NONE], l.plants)
        },
        {
            "a misspelt plant gives -1 in its slot", ["PLANTS", "PEAS TOMATOE EGGPLANT CORN"],
            l => Assert.Equal([PLANT_TYPE.PEAS, (PLANT_TYPE)(-1), PLANT_TYPE.EGGPLANT], l.plants)
        },
        {
            "a FOG header alone means fog 1", ["FOG"],
            l => Assert.Equal(1, l.fog)
        },
        {
            "a FOG header followed by another header means fog 1", ["FOG", "PLANTS", "PEAS"],
            l => Assert.Equal(1, l.fog)
        },
        {
            "a FOG value line sets the fog", ["FOG", "2"],
            l => Assert.Equal(2, l.fog)
        },
        {
            "a boss kind alone leaves health and speed", ["BOSS_TYPE", "KING"],
            l => Assert.Equal((BOSS_TYPE.KING, 0f, 0f), (l.bossType, l.bossHealth, l.bossSpeed))
        },
        {
            "a boss kind and one number sets the health only", ["BOSS_TYPE", "KING 150.5"],
            l => Assert.Equal((BOSS_TYPE.KING, 150.5f, 0f), (l.bossType, l.bossHealth, l.bossSpeed))
        },
        {
            "a boss line with three fields sets kind, health and speed", ["BOSS_TYPE", "GRUMBAR 200 0.25"],
            l => Assert.Equal((BOSS_TYPE.GRUMBAR, 200f, 0.25f), (l.bossType, l.bossHealth, l.bossSpeed))
        },
        {
            "a shorter second boss line keeps the earlier numbers", ["BOSS_TYPE", "GRUMBAR 200 0.25", "KING"],
            l => Assert.Equal((BOSS_TYPE.KING, 200f, 0.25f), (l.bossType, l.bossHealth, l.bossSpeed))
        },
        {
            "loop lines of a level without boss are dropped", ["ENEMY_LOOP_APPEARANCE", "INFANTRY 2"],
            l => Assert.Empty(l.enemyLoopAppearances)
        },
        {
            "loop lines stay when the boss comes after them", ["ENEMY_LOOP_APPEARANCE", "INFANTRY 2", "BOSS_TYPE", "KING"],
            l => Assert.Single(l.enemyLoopAppearances)
        },
        {
            "loop lines stay when the boss comes before them", ["BOSS_TYPE", "KING", "ENEMY_LOOP_APPEARANCE", "INFANTRY 2", "KAMIKAZE 3"],
            l => Assert.Equal([ENEMY_TYPE.INFANTRY, ENEMY_TYPE.KAMIKAZE], l.enemyLoopAppearances.Select(a => a.enemyType))
        },
        {
            "waitForDeath in lower case is false", ["ENEMY_APPEARANCE", "INFANTRY 2 0 true 1"],
            l => Assert.False(l.enemyAppearances[0].waitForDeath)
        },
        {
            "waitForDeath written True is true", ["ENEMY_APPEARANCE", "INFANTRY 2 0.5 True 1.5"],
            l => Assert.Equal("INFANTRY 2 0.5 True 1.5", l.enemyAppearances[0].ToString())
        },
        {
            "a schedule entry with type and delay keeps the other defaults", ["ENEMY_APPEARANCE", "PILOT 4"],
            l => Assert.Equal("PILOT 4 0 False 1", l.enemyAppearances[0].ToString())
        },
        {
            "the comment is cut before the fields are split", ["ENEMY_APPEARANCE", "INFANTRY 2.5/the first walker"],
            l => Assert.Equal(2.5f, l.enemyAppearances[0].deltaTime)
        },
        {
            "a decoration with a name and two coordinates has scale 1 and no mirroring", ["SHELF_STUFF", "bush 1.5 2"],
            l => Assert.Equal("bush 1.5 2 1 False", l.shelfStuffs[0].ToString())
        },
        {
            "a decoration flip is true in any letter case", ["SHELF_STUFF", "bush 1 2 0.5 tRUE"],
            l => Assert.True(l.shelfStuffs[0].flip)
        },
        {
            "descent counts and chances are clamped", ["DESCENT_PARAMETER", "9 1.5"],
            l => Assert.Equal("6 1 6 1", l.descentParameter.ToString())
        },
        {
            "a descent count of 0 gives 1 for all four", ["DESCENT_PARAMETER", "0"],
            l => Assert.Equal("1 1 1 1", l.descentParameter.ToString())
        },
        {
            "a descent line with four fields sets each kind", ["DESCENT_PARAMETER", "2 0.5 3 -0.25"],
            l => Assert.Equal("2 0.5 3 0", l.descentParameter.ToString())
        },
        {
            "a kamikaze line with one field keeps the default wick times", ["KAMIKAZE_PARAMETER", "1.2"],
            l => Assert.Equal("1.2 5 20", l.kamikazeParameter.ToString())
        },
        {
            "a second bonus line replaces the first entirely", ["BONUS_CHANCES", "1 2 3 4 5 6 7 8 9 10 11 12 13 14", "0.5"],
            l => Assert.Equal("0.5 0 0 0 0 0 0 0 0 0 0 0 0 0", l.bonusChanses.ToString())
        },
        {
            "a level with a schedule reads no drop limit", ["BONUS_CHANCES", "0 1 0 0 0 0 0 5 9 7 2 3", "ENEMY_APPEARANCE", "INFANTRY 1"],
            l => Assert.Equal((0, 2, 3), (l.bonusChanses.totalCount, l.bonusChanses.coinSilverCount, l.bonusChanses.coinGoldCount))
        },
        {
            "a level with a boss reads no drop limit", ["BOSS_TYPE", "TOMATO", "BONUS_CHANCES", "0 1 0 0 0 0 0 5 9 7 2 3"],
            l => Assert.Equal(0, l.bonusChanses.totalCount)
        },
        {
            "a drop-only level reads no coin limits", ["BONUS_CHANCES", "0 1 0 0 0 0 0 5 9 7 2 3"],
            l => Assert.Equal((7, 0, 0), (l.bonusChanses.totalCount, l.bonusChanses.coinSilverCount, l.bonusChanses.coinGoldCount))
        },
        {
            "single-value lines allow white space around the number", ["CARROT_PARAMETER", " 3 ", "BOX_POINTS", "\t12.5 "],
            l => Assert.Equal((3, 12.5f), (l.carrotKillCount, l.boxPoints))
        },
        {
            "platforms and decorations keep their order", ["SHELF_POSITIONS", "3 2 4", "5 4 2", "SHELF_STUFF", "a 1 1", "b 2 2"],
            l =>
            {
                // Entries are compared as a sequence, so the order in the text counts as well as
                // the content.
                Assert.Equal(["3 2 4", "5 4 2"], l.shelfPositions.Select(s => s.ToString()));
                Assert.Equal(["a", "b"], l.shelfStuffs.Select(s => s.name));
            }
        },
        {
            "frog and friendly bomber records", ["FROG", "4 8 2", "GOOD_PILOT_PARAMETER", "1 2 3 4.5"],
            l => Assert.Equal(("4 8 2", "1 2 3 4.5"), (l.frogParameter.ToString(), l.goodPilotParameter.ToString()))
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reading_a_level_text(string name, string[] lines, Action<GameLevel> check)
    {
        // A new level for each case matters, because reading does not reset every field and values
        // could otherwise carry over from another text. The case name is also passed to FromString
        // along with the text.
        var level = new GameLevel();
        level.FromString(string.Join("\n", lines), name);
        check(level);
    }

    /// <summary>
    /// A carriage return left on a line would spoil it, since a header must match exactly, without
    /// even a trailing space. Blank lines are skipped, also between a header and its values, so
    /// "FOG", a blank line and "2" still give fog 2 and not the 1 of a bare header.
    /// </summary>
    [Theory]
    [InlineData("line feeds", "PLANTS\nPEAS CORN\nFOG\n2")]
    [InlineData("carriage returns and line feeds", "PLANTS\r\nPEAS CORN\r\nFOG\r\n2\r\n")]
    [InlineData("carriage returns alone", "PLANTS\rPEAS CORN\rFOG\r2")]
    [InlineData("blank lines between", "\n\nPLANTS\n\n\r\nPEAS CORN\n\nFOG\n\n2\n\n")]
    public void Either_kind_of_line_end_reads_alike(string name, string text)
    {
        var level = new GameLevel();
        // FromString also returns a sequence, which must be empty for these texts.
        Assert.Empty(level.FromString(text));
        Assert.Equal((PLANT_TYPE.PEAS, PLANT_TYPE.CORN, 2), (level.plants[0], level.plants[1], level.fog));
    }

    /// <summary>
    /// Reading into a used level is only a partial reset. The second text names neither fog nor
    /// carrots: fog goes from 2 back to 0, but the carrot count of 4 stays. Code that needs a level
    /// free of earlier values should start from a new one.
    /// </summary>
    [Fact]
    public void Reading_resets_fog_and_keeps_what_the_text_does_not_set()
    {
        var level = Read("FOG", "2");
        level.carrotKillCount = 4;
        level.FromString("PLANTS\nPEAS");
        Assert.Equal((0, 4), (level.fog, level.carrotKillCount));
    }

    [Fact]
    public void Clear_gives_fresh_records()
    {
        // Every field checked below is first given a value other than its default, or the checks
        // would pass without Clear doing anything. The bare FOG header counts, as it sets fog to
        // 1.
        var level = Read("BONUS_CHANCES", "1", "ENEMY_APPEARANCE", "INFANTRY 1", "BOSS_TYPE", "KING 5 1", "FOG");
        var records = level.bonusChanses;
        level.Clear();
        // Clear must put a new record in place and not zero the old one, so a holder of the
        // earlier reference does not see its numbers vanish.
        Assert.NotSame(records, level.bonusChanses);
        Assert.Equal(0f, level.bonusChanses.aerobomb);
        Assert.Empty(level.enemyAppearances);
        Assert.Equal((BOSS_TYPE.NONE, 0f, 0f, 0), (level.bossType, level.bossHealth, level.bossSpeed, level.fog));
    }

    /// <summary>
    /// The match is exact in case and white space, and a failure gives -1 instead of an exception.
    /// That is how a misspelt plant ends up as -1 in its slot. TOTAL is found like the other names,
    /// with its value 10, so the search does not leave it out.
    /// </summary>
    [Theory]
    [InlineData("PEAS", 1)]
    [InlineData("peas", -1)]
    [InlineData("PEAS ", -1)]
    [InlineData("BEANS", -1)]
    [InlineData("", -1)]
    [InlineData("TOTAL", 10)]
    public void EnumParse_finds_plant_names_exactly(string name, int value)
    {
        Assert.Equal(value, name.EnumParse<PLANT_TYPE>());
    }

    /// <summary>
    /// BEYOND is a real member but its value 100 lies outside the searched range, so it counts as
    /// not found. For NO the result -1 is both its own value and the sign for "not found", and a
    /// caller cannot tell them apart.
    /// </summary>
    [Theory]
    [InlineData("NO", -1)]
    [InlineData("ZERO", 0)]
    [InlineData("LAST", 99)]
    [InlineData("BEYOND", -1)]
    public void EnumParse_finds_only_values_0_to_99(string name, int value)
    {
        Assert.Equal(value, name.EnumParse<Probe>());
    }

    [Fact]
    public void EnumParse_never_finds_the_air_drop_bomb_or_the_nameless_Grumbar_slot()
    {
        Assert.Equal(-1, "AEROBOMB".EnumParse<BONUS_TYPE>());
        // Digits are not taken as a value, unlike in Enum.Parse, which accepts a number as text.
        // The next check shows that the search goes on past 18, up to at least 28.
        Assert.Equal(-1, "18".EnumParse<ENEMY_TYPE>());
        Assert.Equal(28, "CARROT_BOMBER_GADGET".EnumParse<ENEMY_TYPE>());
    }

    [Fact]
    public void Descent_constructors_clamp_counts_to_1_6_and_chances_to_0_1()
    {
        // Four arguments are two pairs of count and chance, each clamped by itself: -3 becomes 1,
        // 7 becomes 6, -0.5 becomes 0 and 2 becomes 1.
        Assert.Equal("1 0 6 1", new DescentParameter(-3, -0.5f, 7, 2f).ToString());
        // With two arguments the same pair is used twice, after clamping: 12 becomes 6 in both
        // places. The text line "9 1.5" gives "6 1 6 1" in the same way.
        Assert.Equal("6 0.25 6 0.25", new DescentParameter(12, 0.25f).ToString());
        Assert.Equal("1 1 1 1", new DescentParameter().ToString());
    }
}
