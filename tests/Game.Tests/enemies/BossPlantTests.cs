/*
 * Tests the boss that is a caged plant: hits wear the cage down in stages, and breaking it frees
 * the plant and wins the level. BossBattle.Playing builds the level from a boss line such as "CORN
 * 100", whose number is the cage's health. The tests hit the cage through ApplyDamage and read its
 * crack stage, its texture offset and the CLINK words on the field.
 */
using System.Numerics;

namespace Brambleguard.Game.Tests.Enemies;

public sealed class BossPlantTests
{
    /// <summary>
    /// The tests step no frame between hits, so earlier words are still there and the count adds
    /// up.
    /// </summary>
    private static int Clinks() => BossBattle.Words().Count(word => word.type == COMICS_TEXT.CLINK);

    public static TheoryData<string, string, float[], int[], int[]> Sequences => new()
    {
        // case, boss line, hits in turn, crack stages after each, CLINKs so far after each
        { "a tomato cracks below 99 % and again below half", "TOMATO 100", [0.5f, 1f, 48f, 1f], [0, 1, 1, 2], [1, 2, 3, 4] },
        { "one big hit reaches one crack and one spark stage, with one burst of sparks", "CORN 100", [40f, 1f, 30f], [1, 1, 2], [1, 2, 3] },
        { "sparks come every fifth of health even between cracks", "PEAS 100", [10f, 11f, 20f], [0, 0, 1], [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_cage_cracks_and_sparks_one_stage_a_hit(string name, string bossLine, float[] hits, int[] cracks, int[] clinks)
    {
        using var battle = BossBattle.Playing(0, 5, bossLine);
        var cage = BossBattle.Boss<BossPlant>();
        Assert.Equal(new Vector2(0f, 0.5f), cage.cageMat!.TextureOffset);

        for (var i = 0; i < hits.Length; i++)
        {
            cage.ApplyDamage(hits[i]);
            Assert.Equal(cracks[i], cage._dmg);
            Assert.Equal(clinks[i], Clinks());
            // Each crack stage shows another quarter of the cage's texture, and stage 2 has offset
            // zero.
            var sheet = cracks[i] switch { 0 => new Vector2(0f, 0.5f), 1 => new Vector2(0.5f, 0.5f), _ => Vector2.Zero };
            Assert.Equal(sheet, cage.cageMat.TextureOffset);
        }
    }

    [Theory]
    [InlineData("a plant is turned to face the field at full size", "CORN", typeof(Corn))]
    [InlineData("the eggplant steps forward instead", "EGGPLANT", typeof(Eggplant))]
    public void Breaking_the_cage_frees_the_plant_and_wins_at_once(string name, string kind, Type plantClass)
    {
        using var battle = BossBattle.Playing(0, 5, kind + " 30");
        var cage = BossBattle.Boss<BossPlant>();
        var plant = Assert.IsAssignableFrom<BasePlant>(cage._plant);
        Assert.IsType(plantClass, plant);
        Assert.Null(plant.glow);

        cage.ApplyDamage(31f);

        // No frame has been stepped since the blow, so the win is declared within ApplyDamage
        // itself.
        Assert.True(GameLogic.isEnd);
        Assert.False(GameLogic.isLose);
        Assert.False(cage.cage!.ActiveSelf);
        Assert.Equal(PLANT_PHASE.VICTORY, plant.phase);
        if (kind == "EGGPLANT")
        {
            Assert.Equal(new Vector3(0.17f, 0f, 0.3f), plant.Transform.LocalPosition);
        }
        else
        {
            Assert.Equal(new Vector3(-0.8f, 0.8f, 1f), plant.Transform.LocalScale);
        }

        Assert.DoesNotContain(BossBattle.Words(), word => word.type == COMICS_TEXT.SMASHED);
        var clinks = Clinks();
        cage.ApplyDamage(20000f);
        Assert.Equal(clinks, Clinks());
    }
}
