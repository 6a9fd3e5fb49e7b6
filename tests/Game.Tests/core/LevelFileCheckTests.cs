using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Core;

public class LevelFileCheckTests
{
    [Fact]
    public void Every_fault_of_every_level_file_is_listed_by_file_and_line()
    {
        var assets = new MemoryAssetSource()
            .Add("levels/intro.txt", "PLANTS\nPEAS\nFOG\n9")
            .Add("levels/location1/level01.txt", "PLANTS\nPEAS")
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
            .Add("levels/intro.txt", "PLANTS\nPEAS")
            .Add("levels/location3/level30.txt", "BOSS_TYPE\nMORVATCH\nENEMY_LOOP_APPEARANCE\nINFANTRY 3");
        Assert.Empty(LevelFileCheck.CheckAll(assets));
    }

    [Fact]
    public void The_shipped_level_files_have_no_faults()
    {
        Assert.Empty(LevelFileCheck.CheckAll(AssetDirectory.BesideProgram()).Select(p => p.ToString()));
    }
}
