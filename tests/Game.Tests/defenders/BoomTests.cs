/*
 * Checks explosion damage and the explosion's picture inside a running battle. Tests place targets
 * around the origin, set off a blast through Boom.MakeDamage or Boom.Show, then compare the
 * returned kills, the hit count and the health left over. Points are read only after the battle
 * has ended, because the results screen supplies the total. Enemies, live explosions, templates
 * and achievements sit in static state, so each test opens its own BattleFixture before touching
 * them and disposes it at the end.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Game.Tests.Core;
using Brambleguard.Game.Tests.Enemies;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class BoomTests
{
    /// <summary>Points of a clean win of the plain level with nothing else scored: the start and the six sack
    /// points.</summary>
    private const int CleanWin = CONST.START_VALUE + (6 * CONST.FERTILIZER_POINTS);

    /// <summary>
    /// Read afresh from the static progress on each use, so an assertion sees the value as the
    /// blast left it.
    /// </summary>
    private static int Godlike => Tolvek_Progress.achievements[(int)ACHIEVEMENT.GODLIKE].levelParam;

    /// <summary>
    /// The blast deals 2 damage, so health 2 ends at exactly 0 and counts as a kill, while 5 ends
    /// at 3 and is only a hit. Points follow 5 x (kills - 1) from the second kill on and stop at
    /// 20, which is why five and six kills pay the same.
    /// </summary>
    public static TheoryData<string, float[], int, int, int> Blasts => new()
    {
        // name, health of each target in reach, kills, hits, multi-kill points
        { "nothing in reach", [], 0, 0, 0 },
        { "one left at exactly 0 health is a kill", [2f], 1, 1, 0 },
        { "two kills pay 5", [1f, 2f], 2, 2, 5 },
        { "a survivor is a hit, not a kill", [2f, 5f], 1, 2, 0 },
        { "three kills pay 10", [1f, 1f, 1f], 3, 3, 10 },
        { "four kills pay 15", [1f, 1f, 1f, 1f], 4, 4, 15 },
        { "five kills pay 20", [1f, 1f, 1f, 1f, 1f], 5, 5, 20 },
        { "six kills still pay 20", [1f, 1f, 1f, 1f, 1f, 1f], 6, 6, 20 },
        { "a dead unit is not hit again", [0f, -1f, 1f], 1, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void An_explosion_counts_kills_at_0_health_or_below_and_pays_the_multi_kill_table(
        string name, float[] healths, int kills, int hits, int points)
    {
        using var battle = BattleFixture.Playing(0, 5);
        foreach (var health in healths)
        {
            Target.Place(health);
        }

        // With 1 health this target would die from the 2 damage, so a blast reaching beyond its
        // radius of 1 would raise both counts in every row.
        Target.Place(1f, x: 5f); // out of reach

        var killed = Boom.MakeDamage(Vector3.Zero, 1f, 2f, false, out var hitCount);

        Assert.Equal((kills, hits), (killed, hitCount));
        // Five kills in one blast raise the achievement to 1, and a sixth does not raise it
        // further.
        Assert.Equal(kills >= 5 ? 1 : 0, Godlike);
        // The win must come first, since the multi-kill points are measured as what the final
        // total holds above a clean win.
        battle.End(true);
        Assert.Equal(CleanWin + points, battle.Results._points);
    }

    /// <summary>
    /// Neither unit loses health here, yet one hit is still reported: being hit and being hurt are
    /// counted separately.
    /// </summary>
    [Fact]
    public void Units_that_cannot_collide_or_ignore_the_hit_are_skipped_or_survive()
    {
        using var battle = BattleFixture.Playing(0, 5);
        var eaten = Target.Place(1f);
        eaten.StartEat();
        var standing = Target.Place(1f);
        battle.End(false);
        battle.End(false); // declined continue: the level has ended

        var kills = Boom.MakeDamage(Vector3.Zero, 1f, 2f, false, out var hits);

        Assert.Equal((0, 1), (kills, hits));
        Assert.Equal((1f, 1f), (eaten.health, standing.health));
    }

    /// <summary>
    /// The death callback changes the enemy list while the blast is still going through it. The
    /// unit destroyed by the callback must not be counted, and the one it spawns must keep its full
    /// 1 health, which leaves two kills: the spawner and the last target.
    /// </summary>
    [Fact]
    public void A_kill_that_spawns_or_destroys_units_does_not_upset_the_walk()
    {
        using var battle = BattleFixture.Playing(0, 5);
        var later = Target.Place(1f);
        var spawned = new List<Target>();
        var first = Target.Place(1f, onDeath: _ =>
        {
            spawned.Add(Target.Place(1f));
            // Destroyed at once rather than at the end of the frame, so the unit is already gone
            // when the walk would come to it.
            EngineObject.DestroyImmediate(later.SceneObject);
        });
        var last = Target.Place(1f);
        (BaseEnemy.all[0], BaseEnemy.all[1]) = (BaseEnemy.all[1], BaseEnemy.all[0]); // the spawner dies first

        var kills = Boom.MakeDamage(Vector3.Zero, 1f, 2f, false, out var hits);

        Assert.Equal((2, 2), (kills, hits));
        Assert.True(first.health <= 0f && last.health <= 0f);
        Assert.Equal(1f, spawned.Single().health);
        Assert.False(EngineObject.Alive(later));
    }

    [Fact]
    public void Showing_an_explosion_sizes_it_by_the_radius_and_plays_its_sheet_once_in_reading_order()
    {
        using var battle = BattleFixture.Playing(0, 5);
        // A lifetime of 16 frames against a sheet of 16 pictures gives one picture per step, which
        // lets the loop below record one corner for each.
        TemplateBank._this!._boom = [ExplosionTemplate(maxTime: 16 * BattleFixture.FrameTime)];

        var kills = Boom.Show(new Vector3(1f, 2f, 0f), 0.5f, 10f, splashDamage: false, 0, false, out var hits);
        var boom = Assert.Single(Boom.all);
        var mesh = boom.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal((0, 0), (kills, hits));
        // Radius 0.5 gives scale 1.2, so the picture is drawn at 2.4 times the radius.
        Assert.Equal(new Vector3(1.2f), boom.Transform.LocalScale);
        Assert.Same(Game.Enemies.GetTransform(), boom.Transform.Parent);

        var corners = new List<Vector2>();
        for (var frame = 0; frame < 16; frame++)
        {
            // Pausing halfway for three steps must leave the picture where it was. If time ran on,
            // the recorded sequence would skip pictures and the explosion would end early.
            if (frame == 8)
            {
                GameLogic.Pause();
                battle.Host.Step(3);
                Assert.Equal(corners[^1], mesh.Uvs[3]);
                GameLogic.UnPause();
            }

            battle.Host.Step();
            // Corner 3 is the quad's lower left. Picture k puts it at (0.25 x (k mod 4), 0.75 -
            // 0.25 x (k / 4)): k = 5 gives (0.25, 0.5) and k = 15 gives (0.75, 0).
            corners.Add(mesh.Uvs[3]);
        }

        Assert.Equal(-8f, boom.Transform.Position.Z);
        // Frames 15 down to 0: along the top row from the left, then each row below, ending bottom-right.
        Assert.Equal(
            Enumerable.Range(0, 16).Select(k => new Vector2(0.25f * (k % 4), 0.75f - (0.25f * (k / 4)))),
            corners);
        // Corner 1 lies diagonally opposite, so one cell of 0.25 by 0.25 separates the two; on the
        // last picture it is at (1, 0.25).
        Assert.Equal(corners[^1] + new Vector2(0.25f, 0.25f), mesh.Uvs[1]);
        Assert.Empty(Boom.all);
    }

    [Fact]
    public void An_explosion_without_a_sprite_still_deals_its_damage()
    {
        using var battle = BattleFixture.Playing(0, 5);
        TemplateBank._this!._boom = [ExplosionTemplate(maxTime: 1f)];
        var target = Target.Place(1f);

        // The -1 in place of the 0 used above means no explosion object appears even though the
        // bank holds a template, while the kill is still returned.
        Assert.Equal(1, Boom.Show(Vector3.Zero, 1f, 1f, splashDamage: true, -1, false));
        Assert.Empty(Boom.all);
        Assert.Equal(0f, target.health);
    }

    private static Template ExplosionTemplate(float maxTime) => new("explosion", root =>
    {
        // The corner order matters: index 1 is the upper right and index 3 the lower left, and the
        // picture checks read the texture coordinates by those indexes.
        root.AddComponent<MeshRenderer>().Mesh = new Mesh
        {
            Vertices = [new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f), new(-0.5f, -0.5f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        root.AddComponent<Boom>().maxTime = maxTime;
    });
}
