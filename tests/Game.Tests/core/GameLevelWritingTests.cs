/*
 * Checks the text a GameLevel writes, both on its own and as input for FromString. The tests build
 * a level either by parsing text or by setting its fields, then compare whole sections of the
 * written text, line ends included. They pin down the section order, the defaults filled in for
 * what a level does not give, the entries left out and the number format. No state is shared
 * beyond one constant text, so the tests can run in any order.
 */
namespace Brambleguard.Game.Tests.Core;

public class GameLevelWritingTests
{
    /// <summary>
    /// Mixes complete and shortened lines on purpose: "stone 7 3" leaves out its scale and flag,
    /// "KAMIKAZE 4" its last three values. The leading comment line and the words after the slash
    /// on a shelf line must be skipped by the reader, and the text ends without a line end.
    /// </summary>
    private const string FullLevel =
        "// a level with every section\n" +
        "PLANTS\nSUNFLOWER_AG TOMATO PUMPKIN\n" +
        "BONUS_CHANCES\n0.5 1 2 0.25 0 1.5 0 4 12.5 0 3 1 0.125 0.75\n" +
        "SHELF_POSITIONS\n3 2 4\n5 4 2/the middle platform\n" +
        "SHELF_STUFF\nbush 1.5 2.25 0.8 True\nstone 7 3\n" +
        "DESCENT_PARAMETER\n3 0.6 4 0.2\n" +
        "KAMIKAZE_PARAMETER\n0.9 6 18\n" +
        "GOOD_PILOT_PARAMETER\n10 20 30 40\n" +
        "CARROT_PARAMETER\n3\n" +
        "ENEMY_APPEARANCE\nWAVE 2\nINFANTRY 1.5 0 False 1.2\nPILOT 3 0.5 True 0.9\n" +
        "ENEMY_LOOP_APPEARANCE\nKAMIKAZE 4\nGORILLA 6 0 False 0.75\n" +
        "BOSS_TYPE\nMORVATCH 180.5 0.3\n" +
        "FOG\n2\n" +
        "FROG\n5 9 2\n" +
        "BOX_POINTS\n12.5";

    [Fact]
    public void A_level_writes_a_text_that_reads_back_to_the_same_values()
    {
        var level = new GameLevel();
        Assert.Empty(level.FromString(FullLevel));
        var written = level.ToString();

        var again = new GameLevel();
        Assert.Empty(again.FromString(written));
        // Two written texts are compared because the input has comments and shortened lines that
        // the writer does not repeat. A value the writer dropped would be missing from both texts,
        // so the asserts below also check values that were read back.
        Assert.Equal(written, again.ToString());
        Assert.Equal(3, again.carrotKillCount);
        Assert.Equal((BOSS_TYPE.MORVATCH, 180.5f, 0.3f, 2), (again.bossType, again.bossHealth, again.bossSpeed, again.fog));
        // The first entry was read from "KAMIKAZE 4", so 0, False and 1 are the defaults for what
        // the line left out.
        Assert.Equal(["KAMIKAZE 4 0 False 1", "GORILLA 6 0 False 0.75"], again.enemyLoopAppearances.Select(a => a.ToString()));
    }

    [Fact]
    public void The_written_text_has_the_sections_in_order_and_no_line_end_after_the_last()
    {
        var level = new GameLevel();
        level.FromString("PLANTS\nPEAS\nENEMY_APPEARANCE\nINFANTRY 2\nBOX_POINTS\n0.5");
        // Three sections were given and the rest shows the defaults. One plant is padded with NONE
        // to three, and empty shelf sections keep their headings, while the loop and fog sections
        // are missing altogether.
        Assert.Equal(
            "PLANTS\nPEAS NONE NONE\n" +
            "BONUS_CHANCES\n0 0 0 0 0 0 0 0 0 0 0 0 0 0\n" +
            "SHELF_POSITIONS\n" +
            "SHELF_STUFF\n" +
            "DESCENT_PARAMETER\n1 1 1 1\n" +
            "KAMIKAZE_PARAMETER\n0.7 5 20\n" +
            "GOOD_PILOT_PARAMETER\n0 0 0 0\n" +
            "CARROT_PARAMETER\n0\n" +
            "ENEMY_APPEARANCE\nINFANTRY 2 0 False 1\n" +
            "BOSS_TYPE\nNONE\n" +
            "FROG\n0 0 0\n" +
            "BOX_POINTS\n0.5",
            level.ToString());
    }

    [Fact]
    public void The_writer_leaves_out_what_the_level_would_not_use()
    {
        // Each of the first three lists pairs an entry to be dropped with one to be kept: a shelf
        // position ending in 0, shelf stuff without a name and an appearance made without
        // arguments must vanish. The boss health is set while the boss type is not.
        var level = new GameLevel
        {
            shelfPositions = [new ShelfPosition(1, 2, 0), new ShelfPosition(3, 4, 2)],
            shelfStuffs = [new ShelfStuff(1f, 1f, string.Empty, 1f, false), new ShelfStuff(2f, 2f, "tree", 1f, true)],
            enemyAppearances = [new EnemyAppearance(), new EnemyAppearance(ENEMY_TYPE.BRISKO, 1f)],
            enemyLoopAppearances = [new EnemyAppearance(ENEMY_TYPE.INFANTRY, 2f)],
            fog = -1,
            bossHealth = 50f,
        };

        var text = level.ToString();

        Assert.Contains("SHELF_POSITIONS\n3 4 2\nSHELF_STUFF\ntree 2 2 1 True\n", text, StringComparison.Ordinal);
        // The expected text runs from the kept enemy to the next heading, so it also proves that
        // the health of 50 is not written after NONE.
        Assert.Contains("ENEMY_APPEARANCE\nBRISKO 1 0 False 1\nBOSS_TYPE\nNONE\nFROG", text, StringComparison.Ordinal);
        Assert.DoesNotContain("ENEMY_LOOP_APPEARANCE", text, StringComparison.Ordinal);
        Assert.DoesNotContain("FOG\n", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The numbers are read by position, so setting one writes both: a speed of 0.2 alone gives
    /// "KING 0 0.2". The line end in the expected text keeps "KING" from matching a line that goes
    /// on with numbers.
    /// </summary>
    [Theory]
    [InlineData("no boss numbers", 0f, 0f, "BOSS_TYPE\nKING\n")]
    [InlineData("health only", 250f, 0f, "BOSS_TYPE\nKING 250 0\n")]
    [InlineData("speed only", 0f, 0.2f, "BOSS_TYPE\nKING 0 0.2\n")]
    [InlineData("negative numbers count as none", -1f, -2f, "BOSS_TYPE\nKING\n")]
    public void The_boss_line_carries_health_and_speed_only_when_one_is_set(string name, float health, float speed, string expected)
    {
        var level = new GameLevel { bossType = BOSS_TYPE.KING, bossHealth = health, bossSpeed = speed };
        Assert.True(level.ToString().Contains(expected, StringComparison.Ordinal), name);
    }

    [Fact]
    public void Unknown_kinds_are_written_by_number()
    {
        // The value -1 has no name in the enum, so its number is what must appear in the text.
        var level = new GameLevel { plants = [(PLANT_TYPE)(-1), PLANT_TYPE.CORN, PLANT_TYPE.NONE] };
        Assert.StartsWith("PLANTS\n-1 CORN NONE\n", level.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Decimals_are_written_with_up_to_7_significant_digits()
    {
        var appearance = new EnemyAppearance(ENEMY_TYPE.INFANTRY, 1f / 3f, 0.000001f, false, 123456789f);
        Assert.Equal("INFANTRY 0.3333333 1E-06 False 1.234568E+08", appearance.ToString());
        // Writing rounds, so reading back gives the rounded value 123456800 and not the number the
        // appearance was made with.
        Assert.Equal(1.234568E+08f, new EnemyAppearance(appearance.ToString()).speedScale);
    }
}
