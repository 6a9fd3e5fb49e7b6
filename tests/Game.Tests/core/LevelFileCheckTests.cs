/*
 * Checks LevelFileCheck.CheckAll, which reads the level files of an asset source and returns a
 * ContentProblem with file, line, field and message for each fault. The tests build small sources
 * in memory, and most go through Faults, which drops the reports of absent files. They move from
 * text that cannot be read, to levels that read well but cannot be played, to platforms that lead
 * nowhere and levels lacking the boss or tutorial piece their number demands. The last test runs
 * the same check on the real files beside the program.
 */
using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Core;

public class LevelFileCheckTests
{
    /// <summary>Platforms that lead every entry and every landing column to a sack.</summary>
    private const string Platforms = "SHELF_POSITIONS\n6 2 4\n4 4 5\n5 6 4\n";

    /// <summary>
    /// Holds the three things a level needs: a plant, platforms and something to fight.
    /// </summary>
    private const string Playable = "PLANTS\nSUNFLOWER_AG PEAS\n" + Platforms + "ENEMY_APPEARANCE\nINFANTRY 1";

    /// <summary>The problems other than files that are missing: the fixtures hold a few level files only.</summary>
    private static IEnumerable<ContentProblem> Faults(IAssetSource assets) =>
        LevelFileCheck.CheckAll(assets).Where(p => p.Message != "no such level");

    [Fact]
    public void Every_fault_of_every_level_file_is_listed_by_file_and_line()
    {
        var assets = new MemoryAssetSource()
            .Add("levels/intro.txt", "PLANTS\nPEAS\nFOG\n9")
            .Add("levels/location1/level01.txt", Playable)
            .Add("levels/location2/level05.txt", "SHELF_POSITIONS\n1 2 0\nSHELF_STUFF\nbush 1 1 1 maybe")
            .AddUnreadable("levels/location4/level02.txt")
            .Add("levels/location1/notes.md", "not a level");

        var problems = Faults(assets);

        Assert.Equal(
            [
                "levels/intro.txt:4: FOG fog",
                "levels/location2/level05.txt:2: SHELF_POSITIONS width",
                "levels/location2/level05.txt:4: SHELF_STUFF flip",
                "levels/location4/level02.txt:0: file",
            ],
            problems.Select(p => $"{p.File}:{p.Line}: {p.Field}"));
    }

    /// <summary>
    /// Each file shows a different way to be complete: a plain schedule, a loop schedule on a boss
    /// level, and parachute drops with no enemy schedule at all. An empty plant slot is fine as
    /// long as another slot is filled.
    /// </summary>
    [Fact]
    public void Clean_level_files_give_no_problems()
    {
        var assets = new MemoryAssetSource()
            .Add("levels/intro.txt", Playable + "\nBOSS_TYPE\nKING")
            .Add("levels/location3/level30.txt", "PLANTS\nPEAS\n" + Platforms + "BOSS_TYPE\nMORVATCH\nENEMY_LOOP_APPEARANCE\nINFANTRY 3")
            .Add("levels/location2/level03.txt", "PLANTS\nNONE CORN\n" + Platforms + "BONUS_CHANCES\n0 1 0 0 0 0 0 2 4 10");
        Assert.Empty(Faults(assets));
    }

    /// <summary>
    /// Text before the first header is no read fault, so garbage is reported just like an empty
    /// file. WAVE lines are alarms and bring no unit, so they do not count as a schedule. The drop
    /// chances count when their tenth number, the drop count, is there; the last row stops at nine.
    /// </summary>
    public static TheoryData<string, string, string[]> Unplayable => new()
    {
        // name, text, the sections reported missing
        { "an empty file", "", ["PLANTS", "SHELF_POSITIONS", "ENEMY_APPEARANCE"] },
        { "garbage before any header", "\u0001\u0002 not a level at all\n5 5 5", ["PLANTS", "SHELF_POSITIONS", "ENEMY_APPEARANCE"] },
        { "three empty plant slots", "PLANTS\nNONE NONE NONE\n" + Platforms + "ENEMY_APPEARANCE\nINFANTRY 1", ["PLANTS"] },
        { "no platforms", "PLANTS\nPEAS\nENEMY_APPEARANCE\nINFANTRY 1", ["SHELF_POSITIONS"] },
        { "a schedule of alarms only", "PLANTS\nPEAS\n" + Platforms + "ENEMY_APPEARANCE\nWAVE 2\nWAVE 2", ["ENEMY_APPEARANCE"] },
        { "drop chances without a drop count", "PLANTS\nPEAS\n" + Platforms + "BONUS_CHANCES\n0 1 0 0 0 0 0 2 4", ["ENEMY_APPEARANCE"] },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_level_that_reads_cleanly_but_has_nothing_to_play_is_reported(string name, string text, string[] missing)
    {
        var assets = new MemoryAssetSource().Add("levels/location1/level08.txt", text);

        var problems = Faults(assets).ToList();

        Assert.True(missing.SequenceEqual(problems.Select(p => p.Field)), $"{name}: {string.Join("; ", problems)}");
        Assert.All(problems, p => Assert.Equal(("levels/location1/level08.txt", 0), (p.File, p.Line)));
    }

    /// <summary>
    /// A platform line gives column, row and width. "3 4 5" covers columns 3 to 7 and fails all
    /// three entry rows, while a width of 8 reaches column 10 and serves them. "6 1 2" covers
    /// columns 6 and 7 on row 1, which matters just when PILOT brings paratroopers.
    /// </summary>
    public static TheoryData<string, string, string[]> Routes => new()
    {
        // platforms, schedule, what is reported
        { "3 4 5", "INFANTRY 1", ["the entry on row 2 reaches no sack", "the entry on row 4 reaches no sack", "the entry on row 6 reaches no sack"] },
        { "3 4 8", "PILOT 1", [] },
        // A platform high above the rest catches the paratroopers of its columns, and leads nowhere.
        { "3 4 8\n6 1 2", "INFANTRY 1\nPILOT 1", ["a paratrooper landing in column 6 reaches no sack", "a paratrooper landing in column 7 reaches no sack"] },
        // The same platform is harmless on a level without bombers.
        { "3 4 8\n6 1 2", "INFANTRY 1", [] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Entry_rows_and_landing_columns_that_lead_to_no_sack_are_reported(string platforms, string schedule, string[] expected)
    {
        var text = $"PLANTS\nPEAS\nSHELF_POSITIONS\n{platforms}\nENEMY_APPEARANCE\n{schedule}";
        var assets = new MemoryAssetSource().Add("levels/location1/level08.txt", text);

        var problems = Faults(assets).ToList();

        // The order is compared too: rows and columns are reported in rising order.
        Assert.Equal(expected, problems.Select(p => p.Message));
        Assert.All(problems, p => Assert.Equal(nameof(FILE_MODE.SHELF_POSITIONS), p.Field));
    }

    /// <summary>
    /// File numbers start at 1. A level without a BOSS_TYPE section reads as NONE, which is wrong
    /// where a boss is due; where none is due, even DEFAULT is refused. The tutorial rows leave out
    /// the one plant, unit, drop or frog that the level teaches.
    /// </summary>
    public static TheoryData<string, string, string, string> ByNumber => new()
    {
        // file, sections after the plants line and platforms, field, what is said
        { "location1/level02.txt", "ENEMY_APPEARANCE\nINFANTRY 1", "BOSS_TYPE", "this level's boss is TOMATO, not NONE" },
        { "intro.txt", "ENEMY_APPEARANCE\nINFANTRY 1", "BOSS_TYPE", "this level's boss is KING, not NONE" },
        { "location1/level04.txt", "BOSS_TYPE\nDEFAULT\nENEMY_APPEARANCE\nINFANTRY 1\nCARROT 1", "BOSS_TYPE", "this level has no boss, not DEFAULT" },
        { "location3/level30.txt", "BOSS_TYPE\nGRUMBAR\nENEMY_APPEARANCE\nINFANTRY 1", "BOSS_TYPE", "this level's boss is MORVATCH, not GRUMBAR" },
        { "location1/level03.txt", "ENEMY_APPEARANCE\nINFANTRY 1", "PLANTS", "the level's tutorial needs the plant TOMATO" },
        { "location1/level12.txt", "ENEMY_APPEARANCE\nINFANTRY 1\nPILOT 1", "ENEMY_APPEARANCE", "the level's tutorial needs the unit KAMIKAZE" },
        { "location1/level19.txt", "ENEMY_APPEARANCE\nINFANTRY 1", "BONUS_CHANCES", "the level's tutorial needs parachute drops" },
        { "location3/level06.txt", "ENEMY_APPEARANCE\nINFANTRY 1", "FROG", "the level's tutorial needs the frog" },
    };

    /// <summary>
    /// The text around the sections is playable, so the single problem must come from the rule
    /// under test.
    /// </summary>
    [Theory]
    [MemberData(nameof(ByNumber))]
    public void A_boss_or_tutorial_level_without_its_boss_or_kind_is_reported(string file, string sections, string field, string says)
    {
        var assets = new MemoryAssetSource().Add("levels/" + file, "PLANTS\nPEAS PEAS PEAS\n" + Platforms + sections);

        var problem = Assert.Single(Faults(assets));

        Assert.Equal(("levels/" + file, field, says), (problem.File, problem.Field, problem.Message));
    }

    [Fact]
    public void A_kind_that_does_not_exist_is_refused_with_its_file_line_and_field()
    {
        var assets = new MemoryAssetSource().Add("levels/location2/level04.txt",
            "PLANTS\nPEAS SUNFLOWER_AG DAISY\n" + Platforms + "ENEMY_APPEARANCE\nINFANTRY 1\nZOMBIE_DRAGON 2\nBOSS_TYPE\nKRAKEN");

        var problems = Faults(assets).Select(p => $"{p.File}:{p.Line}: {p.Field}").ToList();

        Assert.Equal(
            [
                "levels/location2/level04.txt:2: PLANTS plants[2]",
                "levels/location2/level04.txt:9: ENEMY_APPEARANCE enemyType",
                "levels/location2/level04.txt:11: BOSS_TYPE bossType",
            ],
            problems);
    }

    [Fact]
    public void Every_missing_level_file_of_the_three_locations_and_the_intro_is_named()
    {
        var assets = new MemoryAssetSource().Add("levels/location2/level07.txt", Playable);

        var missing = LevelFileCheck.CheckAll(assets).Where(p => p.Message == "no such level").Select(p => p.File).ToList();

        // The intro plus 3 locations of 30 levels make 91 files, and one of them is present.
        // location4 has no required files, so it is not named.
        Assert.Equal(1 + 89, missing.Count);
        Assert.Equal(["levels/intro.txt", "levels/location1/level01.txt"], missing.Take(2));
        Assert.Contains("levels/location3/level30.txt", missing);
        Assert.DoesNotContain("levels/location2/level07.txt", missing);
        Assert.DoesNotContain(missing, p => p.Contains("location4", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_level_files_are_all_there_and_have_no_faults()
    {
        // Faults is not used here, so a missing file fails the test as well. Turning the problems
        // into text makes a failure show file, line and field.
        Assert.Empty(LevelFileCheck.CheckAll(AssetDirectory.BesideProgram()).Select(p => p.ToString()));
    }
}
