using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Core;

public class LevelFileCheckTests
{
    private const string Playable = "PLANTS\nPEAS\nSHELF_POSITIONS\n4 4 2\nENEMY_APPEARANCE\nINFANTRY 1";

    [Fact]
    public void Every_fault_of_every_level_file_is_listed_by_file_and_line()
    {
        var assets = new MemoryAssetSource()
            .Add("levels/intro.txt", "PLANTS\nPEAS\nFOG\n9")
            .Add("levels/location1/level01.txt", Playable)
            .Add("levels/location2/level05.txt", "SHELF_POSITIONS\n1 2 0\nSHELF_STUFF\nbush 1 1 1 maybe")
            .AddUnreadable("levels/location4/level02.txt")
            .Add("levels/location1/notes.md", "not a level");

        var problems = LevelFileCheck.CheckAll(assets);

        Assert.Equal(
            [
                "levels/intro.txt:4: FOG fog",
                "levels/location2/level05.txt:2: SHELF_POSITIONS width",
                "levels/location2/level05.txt:4: SHELF_STUFF flip",
                "levels/location4/level02.txt:0: file",
            ],
            problems.Select(p => $"{p.File}:{p.Line}: {p.Field}"));
    }

    [Fact]
    public void Clean_level_files_give_no_problems()
    {
        var assets = new MemoryAssetSource()
            .Add("levels/intro.txt", Playable)
            .Add("levels/location3/level30.txt", "PLANTS\nPEAS\nSHELF_POSITIONS\n4 4 2\nBOSS_TYPE\nMORVATCH\nENEMY_LOOP_APPEARANCE\nINFANTRY 3")
            .Add("levels/location2/level03.txt", "PLANTS\nNONE CORN\nSHELF_POSITIONS\n4 4 2\nBONUS_CHANCES\n0 1 0 0 0 0 0 2 4 10");
        Assert.Empty(LevelFileCheck.CheckAll(assets));
    }

    public static TheoryData<string, string, string[]> Unplayable => new()
    {
        // name, text, the sections reported missing
        { "an empty file", "", ["PLANTS", "SHELF_POSITIONS", "ENEMY_APPEARANCE"] },
        { "garbage before any header", "\u0001\u0002 not a level at all\n5 5 5", ["PLANTS", "SHELF_POSITIONS", "ENEMY_APPEARANCE"] },
        { "three empty plant slots", "PLANTS\nNONE NONE NONE\nSHELF_POSITIONS\n4 4 2\nENEMY_APPEARANCE\nINFANTRY 1", ["PLANTS"] },
        { "no platforms", "PLANTS\nPEAS\nENEMY_APPEARANCE\nINFANTRY 1", ["SHELF_POSITIONS"] },
        { "a schedule of alarms only", "PLANTS\nPEAS\nSHELF_POSITIONS\n4 4 2\nENEMY_APPEARANCE\nWAVE 2\nWAVE 2", ["ENEMY_APPEARANCE"] },
        { "drop chances without a drop count", "PLANTS\nPEAS\nSHELF_POSITIONS\n4 4 2\nBONUS_CHANCES\n0 1 0 0 0 0 0 2 4", ["ENEMY_APPEARANCE"] },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_level_that_reads_cleanly_but_has_nothing_to_play_is_reported(string name, string text, string[] missing)
    {
        var assets = new MemoryAssetSource().Add("levels/location1/level07.txt", text);

        var problems = LevelFileCheck.CheckAll(assets);

        Assert.True(missing.SequenceEqual(problems.Select(p => p.Field)), $"{name}: {string.Join("; ", problems)}");
        Assert.All(problems, p => Assert.Equal(("levels/location1/level07.txt", 0), (p.File, p.Line)));
    }

    [Fact]
    public void The_shipped_level_files_have_no_faults()
    {
        Assert.Empty(LevelFileCheck.CheckAll(AssetDirectory.BesideProgram()).Select(p => p.ToString()));
    }
}
