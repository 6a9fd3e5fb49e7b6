/*
 * Tests how AllLevels finds, loads and parses level texts. Load takes the texts from an asset
 * source, and GetLevel parses the one asked for into a result with either a level or a list of
 * problems. Locations and levels are numbered from 0 in code but from 1 in file names, and
 * negative numbers stand for the intro. Faults are expected both in the result and in the log, so
 * those tests open a ServiceScope before loading.
 */
namespace Brambleguard.Game.Tests.Core;

public class AllLevelsTests
{
    private const string GoodLevel = "PLANTS\nSUNFLOWER_AG\nSHELF_POSITIONS\n3 2 4\nENEMY_APPEARANCE\nINFANTRY 2";

    /// <summary>
    /// Both numbers go up by one and the level is padded to two digits: (0, 9) becomes
    /// location1/level10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "levels/location1/level01.txt")]
    [InlineData(0, 9, "levels/location1/level10.txt")]
    [InlineData(2, 29, "levels/location3/level30.txt")]
    [InlineData(3, 29, "levels/location4/level30.txt")]
    [InlineData(-1, -1, "levels/intro.txt")]
    public void Level_numbers_map_to_their_files(int location, int level, string path)
    {
        Assert.Equal(path, AllLevels.PathOf(location, level));
    }

    [Fact]
    public void Loading_reads_the_texts_of_every_location_and_the_intro()
    {
        var assets = new MemoryAssetSource()
            .Add("levels/intro.txt", "PLANTS\nTOMATO")
            .Add("levels/location1/level01.txt", GoodLevel)
            .Add("levels/location4/level30.txt", "PLANTS\nCORN");

        var levels = AllLevels.Load(assets);

        Assert.Equal("PLANTS\nTOMATO", levels.introLevel);
        Assert.Equal(GoodLevel, levels[0]![0]);
        Assert.Equal("PLANTS\nCORN", levels[3]![29]);
        // A level without a file leaves a null entry in its location's array, while a location
        // outside the four has no array at all.
        Assert.Null(levels[1]![0]);
        // The array has its full 30 entries even though no file was given for this location.
        Assert.Equal(30, levels[2]!.Length);
        Assert.Null(levels[4]);
        Assert.Null(levels[-1]);
    }

    /// <summary>
    /// The third case shows that a negative level is enough to choose the intro, whatever the
    /// location.
    /// </summary>
    [Theory]
    [InlineData("a level of the first location", 0, 0, PLANT_TYPE.SUNFLOWER_AG)]
    [InlineData("the intro by its negative numbers", -1, -1, PLANT_TYPE.TOMATO)]
    [InlineData("the intro by a negative level alone", 2, -5, PLANT_TYPE.TOMATO)]
    [InlineData("the last level of the fourth location", 3, 29, PLANT_TYPE.CORN)]
    public void A_present_level_loads(string name, int location, int level, PLANT_TYPE firstPlant)
    {
        var assets = new MemoryAssetSource()
            .Add("levels/intro.txt", "PLANTS\nTOMATO")
            .Add("levels/location1/level01.txt", GoodLevel)
            .Add("levels/location4/level30.txt", "PLANTS\nCORN");

        var result = AllLevels.Load(assets).GetLevel(location, level);

        Assert.True(result.IsLoaded, name);
        Assert.Empty(result.Problems);
        Assert.Equal(firstPlant, result.Level!.plants[0]);
    }

    [Fact]
    public void Each_request_gets_a_fresh_level()
    {
        var levels = AllLevels.Load(new MemoryAssetSource().Add("levels/location1/level01.txt", GoodLevel));
        var first = levels.GetLevel(0, 0).Level!;
        // Changes the first level in place; the second request must still show the plant from the
        // text, so levels can be altered during play without spoiling a restart.
        first.bonusChanses.Normalize();
        first.plants[0] = PLANT_TYPE.CORN;
        Assert.Equal(PLANT_TYPE.SUNFLOWER_AG, levels.GetLevel(0, 0).Level!.plants[0]);
    }

    [Theory]
    [InlineData("a missing file", 1, 4, "levels/location2/level05.txt", "missing")]
    [InlineData("a missing intro", -1, -1, "levels/intro.txt", "missing")]
    [InlineData("a location beyond the tables", 4, 0, "levels/location5/level01.txt", "no such level")]
    [InlineData("a level beyond its location", 0, 30, "levels/location1/level31.txt", "no such level")]
    [InlineData("an unreadable file", 0, 1, "levels/location1/level02.txt", "cannot be read")]
    public void A_level_without_text_is_refused_and_logged(string name, int location, int level, string path, string reason)
    {
        using var scope = new ServiceScope();
        // The unreadable file must not stop Load; its fault comes out when that level is asked
        // for.
        var assets = new MemoryAssetSource()
            .Add("levels/location1/level01.txt", GoodLevel)
            .AddUnreadable("levels/location1/level02.txt");

        var result = AllLevels.Load(assets).GetLevel(location, level);

        Assert.False(result.IsLoaded, name);
        Assert.Null(result.Level);
        var problem = Assert.Single(result.Problems);
        Assert.Equal((path, 0), (problem.File, problem.Line));
        Assert.Contains(reason, problem.Message, StringComparison.Ordinal);
        // Loading and asking together log a single line with this path, so a file that is merely
        // absent is not also reported by Load.
        Assert.Equal(1, scope.Lines.Count(path));
    }

    [Fact]
    public void A_faulty_level_text_is_refused_with_every_fault()
    {
        using var scope = new ServiceScope();
        var assets = new MemoryAssetSource()
            .Add("levels/location3/level07.txt", "PLANTS\nPEAS\nENEMY_APPEARANCE\nINFANTRY 1,5\nFOG\n4");

        var result = AllLevels.Load(assets).GetLevel(2, 6);

        Assert.Null(result.Level);
        Assert.Equal(
            ["levels/location3/level07.txt:4: ENEMY_APPEARANCE deltaTime", "levels/location3/level07.txt:6: FOG fog"],
            result.Problems.Select(p => $"{p.File}:{p.Line}: {p.Field}"));
        // Each problem gets its own log line, each naming the refused file.
        Assert.Equal(2, scope.Lines.Count("AllLevels: level refused: levels/location3/level07.txt"));
    }

    [Fact]
    public void Load_without_arguments_reads_the_game_data_service()
    {
        using var scope = new ServiceScope(new MemoryAssetSource().Add("levels/location2/level01.txt", GoodLevel));
        Assert.True(AllLevels.Load().GetLevel(1, 0).IsLoaded);
    }

    [Fact]
    public void Texts_set_on_the_object_are_read_as_they_stand()
    {
        // No Load is needed here: the location arrays exist on a new object, and GetLevel parses
        // what they hold. FOG without a value line gives 1.
        var levels = new AllLevels { introLevel = "FOG" };
        levels.location2[3] = "BOSS_TYPE\nDRACULA";
        Assert.Equal(1, levels.GetLevel(-1, -1).Level!.fog);
        Assert.Equal(BOSS_TYPE.DRACULA, levels.GetLevel(1, 3).Level!.bossType);
    }
}
