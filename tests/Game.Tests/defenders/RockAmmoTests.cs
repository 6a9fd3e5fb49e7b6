/*
 * Checks the falling rock: its size follows its speed, and it bursts on the first enemy with
 * damage and a slowdown for those near. Both tests launch through Throw, which takes a downward
 * speed as a positive number. The burst test swaps in its own dust template and word list, so
 * effects can be counted without being drawn.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class RockAmmoTests
{
    /// <summary>
    /// The factor is the speed over 8: 9.6 / 8 = 1.2 and 6.4 / 8 = 0.8. It scales both the drawn
    /// size and the collision radius.
    /// </summary>
    public static TheoryData<string, float, float> Speeds => new()
    {
        { "the earthquake's speed", 8f, 1f },
        { "its fastest", 9.6f, 1.2f },
        { "its slowest", 6.4f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_rock_grows_with_the_speed_it_is_thrown_at(string speed, float downward, float factor)
    {
        using var stage = new PlantStage();
        var rock = Throw(new Vector3(0f, 3f, 0f), downward);

        Assert.True(MathF.Abs((CONST.CHARACTER_SIZE_MULTIPLIER * factor * CONST.EARTHQUAKE_RADIUS / 0.3f) - rock.Transform.LocalScale.X) < 1e-4f, speed);
        Assert.Equal(CONST.EARTHQUAKE_RADIUS * factor, rock._radius, 5);
        // Straight down is 270 degrees, and the rock may be tilted by up to 30 either way.
        Assert.InRange(rock.Transform.EulerAngles.Z, 240f, 300f);
    }

    [Fact]
    public void A_rock_bursts_on_the_first_enemy_it_meets_in_dust_damaging_and_slowing_what_is_near_with_a_pow()
    {
        using var stage = new PlantStage();
        var words = new List<ComicsText>();
        var bank = PlantStage.ComicWords(words);
        var dusts = 0;
        // Only slot 3 is filled. The template's body runs for each dust made, so the counter shows
        // how many bursts there were.
        bank._boom = [null, null, null, new Template("dust", root =>
        {
            dusts++;
            root.AddComponent<Boom>();
        })];
        var radius = CONST.CELL_RADIUS;
        var under = PlantStage.Target(new Vector3(0f, -1f, 0f));
        // One target at 0.7 cell radii and one at 2 put the edge of the burst between them.
        var beside = PlantStage.Target(new Vector3(0.7f * radius, -1f, 0f));
        var away = PlantStage.Target(new Vector3(2f * radius, -1f, 0f));
        var rock = Throw(new Vector3(0f, 3f, 0f), CONST.EARTHQUAKE_VELOCITY);

        stage.StepUntil(() => rock.IsDestroyed, 2f, "the rock never landed");

        Assert.Equal(1, dusts);
        Assert.Equal([CONST.EARTHQUAKE_DAMAGE], under.damages);
        // The same damage as the target directly below: it does not fall off with distance.
        Assert.Equal([CONST.EARTHQUAKE_DAMAGE], beside.damages);
        Assert.Empty(away.damages);
        Assert.True(under._slowdownTime > 0f && beside._slowdownTime > 0f && away._slowdownTime <= 0f);
        Assert.DoesNotContain(true, under.burns);
        Assert.Equal([COMICS_TEXT.POW], words.Select(w => w.type));
    }

    private static RockAmmo Throw(Vector3 from, float downward)
    {
        var rock = EngineObject.Instantiate(PlantStage.AmmoTemplate<RockAmmo>(), null, from).GetComponent<RockAmmo>()!;
        rock.Throw(new Vector2(0f, -downward));
        return rock;
    }
}
