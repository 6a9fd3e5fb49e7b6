/*
 * Feeds short level texts to GameLevel.FromString and checks the list of problems it returns. One
 * table holds texts with a single fault each and pins the file, line, field and part of the
 * message. A second table holds odd texts that must yield no problem, which fixes the other side
 * of the same limits. The last two tests cover a text with several faults and reading and writing
 * under a culture that formats numbers differently, which swaps the current culture and must put
 * it back.
 */
using System.Globalization;

namespace Brambleguard.Game.Tests.Core;

public class LevelValidationTests
{
    /// <summary>
    /// Passed along with the text as the name that problems carry, and expected back unchanged.
    /// Inside this class the name File means this constant and hides System.IO.File.
    /// </summary>
    private const string File = "levels/location1/level03.txt";

    /// <summary>Ten schedule lines of an hour each.</summary>
    private const string TenHours = "WAVE 3600\nWAVE 3600\nWAVE 3600\nWAVE 3600\nWAVE 3600\nWAVE 3600\nWAVE 3600\nWAVE 3600\nWAVE 3600\nWAVE 3600";

    [Theory]
    [InlineData("a word in a number field", "SHELF_POSITIONS\n1 x 3", 2, "SHELF_POSITIONS y", "'x'")]
    [InlineData("two spaces make an empty number field", "PLANTS\nPEAS\nENEMY_APPEARANCE\nINFANTRY  2", 4, "ENEMY_APPEARANCE deltaTime", "''")]
    [InlineData("a space before a comment on a short line", "KAMIKAZE_PARAMETER\n0.9 /slow", 2, "KAMIKAZE_PARAMETER wickTimeMin", "''")]
    [InlineData("a comma as decimal point", "ENEMY_APPEARANCE\nINFANTRY 1,5", 2, "ENEMY_APPEARANCE deltaTime", "'1,5'")]
    [InlineData("a decimal in a whole-number field", "FROG\n1 2 1.5", 2, "FROG frogCount", "'1.5'")]
    [InlineData("not a number", "BONUS_CHANCES\n0 1 NaN", 2, "BONUS_CHANCES health", "'NaN'")]
    [InlineData("a number beyond the float range", "GOOD_PILOT_PARAMETER\n1e39", 2, "GOOD_PILOT_PARAMETER pilotMinTime", "'1e39'")]
    [InlineData("a comment-only line in a number section", "DESCENT_PARAMETER\n// two per bomber", 2, "DESCENT_PARAMETER countPilot", "''")]
    [InlineData("a comment after the carrot count", "CARROT_PARAMETER\n3 // lose at 3", 2, "CARROT_PARAMETER carrotKillCount", "'3 // lose at 3'")]
    [InlineData("a decimal carrot count", "CARROT_PARAMETER\n2.5", 2, "CARROT_PARAMETER carrotKillCount", "'2.5'")]
    [InlineData("a word as box points", "BOX_POINTS\nmany", 2, "BOX_POINTS boxPoints", "'many'")]
    [InlineData("a comment after the fog value", "FOG\n1 // light", 2, "FOG fog", "'1 // light'")]
    [InlineData("a flip that is no boolean", "SHELF_STUFF\nbush 1 2 1 yes", 2, "SHELF_STUFF flip", "'yes'")]
    [InlineData("an unknown enemy", "ENEMY_APPEARANCE\nINFANTRI 1", 2, "ENEMY_APPEARANCE enemyType", "INFANTRI")]
    [InlineData("an enemy named in lower case", "ENEMY_APPEARANCE\ninfantry 1", 2, "ENEMY_APPEARANCE enemyType", "infantry")]
    [InlineData("a comment-only schedule line", "ENEMY_APPEARANCE\nINFANTRY 1\n// the second wave", 3, "ENEMY_APPEARANCE enemyType", "''")]
    [InlineData("an unknown loop enemy", "BOSS_TYPE\nKING\nENEMY_LOOP_APPEARANCE\nZOMBIE 2", 4, "ENEMY_LOOP_APPEARANCE enemyType", "ZOMBIE")]
    [InlineData("an unknown plant", "PLANTS\nPEAS TOMATOE", 2, "PLANTS plants[1]", "TOMATOE")]
    [InlineData("a header with a trailing space read as data", "CARROT_PARAMETER\n3\nFOG \n", 3, "CARROT_PARAMETER carrotKillCount", "'FOG '")]
    [InlineData("an unknown boss", "BOSS_TYPE\nKONG", 2, "BOSS_TYPE bossType", "KONG")]
    [InlineData("a boss health that is no number", "BOSS_TYPE\nKING lots", 2, "BOSS_TYPE bossHealth", "'lots'")]
    [InlineData("a speed factor of 0", "ENEMY_APPEARANCE\nINFANTRY 1 0 False 0", 2, "ENEMY_APPEARANCE speedScale", "above 0")]
    [InlineData("a negative loop speed factor", "BOSS_TYPE\nKING\nENEMY_LOOP_APPEARANCE\nINFANTRY 1 0 False -1", 4, "ENEMY_LOOP_APPEARANCE speedScale", "above 0")]
    [InlineData("fog above 2", "FOG\n3", 2, "FOG fog", "not 3")]
    [InlineData("a platform of width 0", "SHELF_POSITIONS\n3 4 2\n3 4 0", 3, "SHELF_POSITIONS width", "not 0")]
    [InlineData("a platform without width", "SHELF_POSITIONS\n3 4", 2, "SHELF_POSITIONS width", "not 0")]
    [InlineData("a loop whose delays are all 0", "BOSS_TYPE\nKING\nENEMY_LOOP_APPEARANCE\nINFANTRY 0\nKAMIKAZE", 4, "ENEMY_LOOP_APPEARANCE deltaTime", "sum to 0")]
    [InlineData("a loop whose delays sum to almost nothing", "BOSS_TYPE\nKING\nENEMY_LOOP_APPEARANCE\nINFANTRY 0.01\nKAMIKAZE 1e-30", 4, "ENEMY_LOOP_APPEARANCE deltaTime", "sum to 0.01")]
    [InlineData("a negative delay", "ENEMY_APPEARANCE\nINFANTRY 2\nINFANTRY -1", 3, "ENEMY_APPEARANCE deltaTime", "not -1")]
    [InlineData("a huge negative delay on a boss level", "BOSS_TYPE\nKING\nENEMY_APPEARANCE\nINFANTRY -100000000\nENEMY_LOOP_APPEARANCE\nINFANTRY 3", 4, "ENEMY_APPEARANCE deltaTime", "not -1E+08")]
    [InlineData("a negative loop delay", "BOSS_TYPE\nKING\nENEMY_LOOP_APPEARANCE\nINFANTRY 5\nINFANTRY -0.5", 5, "ENEMY_LOOP_APPEARANCE deltaTime", "not -0.5")]
    [InlineData("a delay beyond an hour", "ENEMY_APPEARANCE\nINFANTRY 3600.5", 2, "ENEMY_APPEARANCE deltaTime", "not 3600.5")]
    [InlineData("a schedule longer than ten hours", "ENEMY_APPEARANCE\n" + TenHours + "\nINFANTRY 1\nINFANTRY 1", 12, "ENEMY_APPEARANCE deltaTime", "reach 36001")]
    [InlineData("line numbers count carriage return and line feed once", "PLANTS\r\nPEAS\r\n\r\nSHELF_POSITIONS\r\n1 2 x", 5, "SHELF_POSITIONS width", "'x'")]
    public void A_faulty_level_text_names_file_line_and_field(string name, string text, int line, string field, string fragment)
    {
        // Faults come back as a list instead of an exception, which lets one call report several
        // of them.
        var problems = new GameLevel().FromString(text, File);

        var problem = Assert.Single(problems);
        Assert.Equal((File, line, field), (problem.File, problem.Line, problem.Field));
        Assert.Contains(fragment, problem.Message, StringComparison.Ordinal);
        // The text form starts like a compiler message, for example
        // "levels/location1/level03.txt:2: SHELF_POSITIONS y: ", with the message after it.
        Assert.StartsWith($"{File}:{line}: {field}: ", problem.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Several rows are the accepted neighbours of faulty ones above. A schedule of exactly 36000 s
    /// passes where 36001 fails, loop delays of 0.05 + 0.05 pass where a sum of 0.01 fails, and fog
    /// of -1 passes where 3 fails. Zero delays are a fault in a boss level's loop, but not in the
    /// main schedule nor in a loop without a boss. When a limit changes, both tables need the
    /// change.
    /// </summary>
    [Theory]
    [InlineData("a loop with zero delays on a level without boss is dropped", "ENEMY_LOOP_APPEARANCE\nINFANTRY 0")]
    [InlineData("an empty loop on a boss level", "BOSS_TYPE\nKING\nENEMY_LOOP_APPEARANCE")]
    [InlineData("zero delays in the main schedule", "ENEMY_APPEARANCE\nINFANTRY 0\nINFANTRY 0")]
    [InlineData("the longest delay and schedule", "ENEMY_APPEARANCE\n" + TenHours + "\nINFANTRY 0")]
    [InlineData("a loop of a tenth of a second", "BOSS_TYPE\nKING\nENEMY_LOOP_APPEARANCE\nINFANTRY 0.05\nINFANTRY 0.05")]
    [InlineData("waitForDeath other than True", "ENEMY_APPEARANCE\nINFANTRY 1 0 yes 1")]
    [InlineData("negative fog", "FOG\n-1")]
    [InlineData("lines before the first header", "this level is hard\n1 x 3")]
    [InlineData("fields beyond the record", "SHELF_POSITIONS\n1 2 3 whatever")]
    [InlineData("the plant placeholders", "PLANTS\nNONE ERROR EGGPLANT extra")]
    [InlineData("comments on record lines", "SHELF_POSITIONS\n1 2 3// wide\nENEMY_APPEARANCE\nWAVE 2/alarm")]
    public void What_the_level_can_use_is_no_fault(string name, string text)
    {
        Assert.Empty(new GameLevel().FromString(text, File));
    }

    /// <summary>
    /// Reading goes on after a fault, and the problems come in the order of the text.
    /// </summary>
    [Fact]
    public void Every_fault_of_a_text_is_reported()
    {
        var problems = new GameLevel().FromString("PLANTS\nPEA\nSHELF_POSITIONS\n1 2 0\nFOG\n5\nBOX_POINTS\nx", File);
        // Headers stand on the odd lines and one bad record follows each: the unknown plant on 2,
        // the width of 0 on 4, the fog of 5 on 6 and the word as points on 8.
        Assert.Equal([2, 4, 6, 8], problems.Select(p => p.Line));
    }

    [Fact]
    public void Level_texts_read_and_write_the_same_under_a_comma_decimal_culture()
    {
        // The culture belongs to the running thread, so it is kept here for the finally block to
        // restore.
        var saved = CultureInfo.CurrentCulture;
        // InvariantCulture itself is read-only; its clone can be changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        // With both changes, code that formats by the current culture would write -0.5 as "~0,5",
        // so a slip shows in the sign as well as in the decimal point.
        comma.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = comma;
        try
        {
            var level = new GameLevel();
            var problems = level.FromString("BOSS_TYPE\nKING 12.5 0.25\nENEMY_APPEARANCE\nINFANTRY 1.5 -0.5 False 1.5\nBOX_POINTS\n2.75", File);

            Assert.Empty(problems);
            // The -0.5 is the third field of the INFANTRY record, after the type and the delay, so
            // this covers reading a negative number too.
            Assert.Equal((12.5f, 0.25f, 2.75f, -0.5f), (level.bossHealth, level.bossSpeed, level.boxPoints, level.enemyAppearances[0].bossHealth));
            // The line feed in the expected fragment pins the end of the record: nothing may
            // follow the 0.25.
            Assert.Contains("KING 12.5 0.25\n", level.ToString(), StringComparison.Ordinal);
            Assert.Contains("INFANTRY 1.5 -0.5 False 1.5\n", level.ToString(), StringComparison.Ordinal);
            Assert.Equal("IntersectResult: (0.5, -2).", new Quill.IntersectResult(true, new(0.5f, -2f)).ToString());
            Assert.Equal("-05", (-5).ToStringMy("00"));
            // A comma stays a fault even while the current culture uses it as decimal separator.
            Assert.Single(new GameLevel().FromString("BOX_POINTS\n2,75", File));
        }
        finally
        {
            // Runs when an assertion fails as well; otherwise later tests on this thread would
            // inherit the comma and the "~".
            CultureInfo.CurrentCulture = saved;
        }
    }
}
