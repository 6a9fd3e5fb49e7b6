/*
 * Covers the way of a bonus through a battle: the chances are adjusted to the state of play, the
 * timer releases parachutes, a kind is drawn, and the pickup falls, blinks and is tapped or runs
 * out. Most tests append a line of 14 numbers to a level text and play it. Counts and flags live
 * in the static Bonuses class and are cleared by StartLevel, so a test sets them only once the
 * battle is in play. The helpers at the end place pickups and write such lines; some are internal
 * so that other tests can share them.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Defenders;

/// <summary>The drop timer, the chances it draws pickups from, and the pickups themselves, in a battle in play.</summary>
public sealed class BonusDropTests
{
    /// <summary>
    /// Ends with the section's heading, so a test only has to append its line of numbers.
    /// </summary>
    private const string Schedule = "PLANTS\nSUNFLOWER_AG\n" + BattleFixture.LongSchedule + "\nBONUS_CHANCES\n";

    /// <summary>A bonus level: no schedule, so its total counts.</summary>
    private const string BonusLevel = "PLANTS\nSUNFLOWER_AG\nBONUS_CHANCES\n";

    // aerobomb reload health froze slow silver gold minTime maxTime total silverCap goldCap poison earthquake
    // The coin caps count on levels with a schedule only; a bonus level reads them as 0.
    public static TheoryData<string, string, Action, Func<BonusChanses, float>, float> Adjustments => new()
    {
        { "full sacks get no health", "0 1 1 0 0 0 0 5 5 0 0 0 0 0", () => { }, c => c.health, 0f },
        { "weak sacks get twice the health", "0 1 1 0 0 0 0 5 5 0 0 0 0 0", () => Hurt(4), c => c.health, 2f / 3f },
        { "sacks at 3 keep the level's health", "0 1 1 0 0 0 0 5 5 0 0 0 0 0", () => Hurt(3), c => c.health, 0.5f },
        { "silver past its cap", "0 1 0 0 0 1 0 5 5 0 2 0 0 0", () => Bonuses.silverCount = 2, c => c.coinSilver, 0f },
        { "silver below its cap", "0 1 0 0 0 1 0 5 5 0 2 0 0 0", () => Bonuses.silverCount = 1, c => c.coinSilver, 0.5f },
        { "gold without a cap", "0 1 0 0 0 0 1 5 5 0 0 0 0 0", () => Bonuses.goldCount = 9, c => c.coinGold, 0.5f },
        { "no second earthquake", "0 1 0 0 0 0 0 5 5 0 0 0 0 1", () => Bonuses.canShake = true, c => c.earthquake, 0f },
        // The level start has normalised the chances once already (bomb 1/3, bonuses 1/2 each); this is the second.
        { "the bomb's share of all nine", "1 1 1 0 0 0 0 5 5 0 0 0 0 0", () => Hurt(1), c => c.aerobomb, 0.25f },
    };

    /// <summary>
    /// The chances are scaled to a sum of 1 after the adjustment. With reload and health at 1/2
    /// each, doubled health gives 1 / (1/2 + 1) = 2/3. A coin cap takes effect as soon as it is
    /// reached: 2 coins with a cap of 2 leave no chance. The bomb row sums to 1/3 + 1/2 + 1/2 =
    /// 4/3, so the bomb gets 1/4; its single hit keeps the health chance from being cleared, which
    /// full sacks would do.
    /// </summary>
    [Theory]
    [MemberData(nameof(Adjustments))]
    public void The_chances_follow_the_battle(string adjustment, string chances, Action state, Func<BonusChanses, float> chance, float expected)
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5, Schedule + chances);
        // Must follow the start of the battle, since the level start resets the coin counts and
        // the earthquake flag.
        state();

        Assert.True(Math.Abs(expected - chance(Bonuses.GetChanses())) < 1e-5f, adjustment);
    }

    /// <summary>
    /// A draw of 0.5 reaches the running sum of reload exactly and takes it. A draw of 0 equals the
    /// sum at kinds without a chance, which must still be passed over. The bomb's chance is no
    /// pickup chance, so in the last row nothing can be drawn and the coin given instead leaves the
    /// count alone.
    /// </summary>
    [Theory]
    [InlineData("a hair past every kind takes the last kind with a chance", "0 0 0 1 0 1 0 5 5 0 0 0 0 0", 1f, BONUS_TYPE.COIN_SILVER, 1)]
    [InlineData("the first kind whose running sum is reached", "0 1 0 0 0 1 0 5 5 0 0 0 0 0", 0.5f, BONUS_TYPE.RELOAD, 0)]
    [InlineData("a kind without a chance is never drawn", "0 0 0 0 0 0 1 5 5 0 0 0 0 0", 0f, BONUS_TYPE.COIN_GOLD, 0)]
    [InlineData("no chance at all gives an uncounted silver coin", "1 0 0 0 0 0 0 5 5 0 0 0 0 0", 0.5f, BONUS_TYPE.COIN_SILVER, 0)]
    public void A_pickup_draws_its_kind_from_the_running_sum(string draw, string chances, float r, BONUS_TYPE expected, int silverCounted)
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5, Schedule + chances);
        // Replaced only now, so that the start of the battle does not use up the scripted number.
        Services.Random = new ScriptedRandom(r);

        Assert.Equal(expected, Bonuses.GetBonusType());
        Assert.Equal(silverCounted, Bonuses.silverCount);
    }

    /// <summary>
    /// Shortest and longest interval are equal, which takes the chance out of the timing: in 16
    /// seconds the drops come at 5, 10 and 15.
    /// </summary>
    [Theory]
    [InlineData("every 5 s, the first after 5 s", "1 0 0 0 0 0 0 5 5 0 0 0 0 0", 16f, 3)]
    [InlineData("never with no longest interval", "1 0 0 0 0 0 0 0 0 0 0 0 0 0", 16f, 0)]
    [InlineData("none released with no chances, the timer goes on", "0 0 0 0 0 0 0 5 5 0 0 0 0 0", 16f, 0)]
    [InlineData("no more than a bonus level's total", "1 0 0 0 0 0 0 5 5 2 0 0 0 0", 16f, 2)]
    public void The_timer_releases_parachutes_at_its_intervals(string timing, string chances, float seconds, int released)
    {
        using var grid = new GridScope();
        // The total limits drops only on a level without a schedule, so the row that expects 2
        // needs the bonus level.
        using var battle = BattleFixture.Playing(0, 5, (released == 2 ? BonusLevel : Schedule) + chances);
        // A bomb template without behaviour: the test needs only the number of releases.
        TemplateBank._this!._aeroTemplate[0] = Still("bomb");
        // Starts the timer afresh, so the first interval is measured from here.
        Bonuses.StartLevel();

        // One quarter second before the first drop is due, the count must still be 0.
        battle.Play(4.75f);
        Assert.Equal(0, Bonuses.count);
        battle.Play(seconds - 4.75f);

        Assert.Equal(released, Bonuses.count);
    }

    [Fact]
    public void A_level_start_clears_the_drops_and_the_counts()
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5, Schedule + "1 0 0 0 0 0 0 1 1 0 0 0 0 0");
        TemplateBank._this!._aeroTemplate[0] = Still("bomb");
        battle.Play(2f);
        // Gives each value that the level start should clear something other than its default, so
        // that a missed one shows.
        Bonuses.goldCount = Bonuses.silverCount = 3;
        Bonuses.canShake = true;
        Bonuses.Reload();

        Bonuses.StartLevel();
        // The old drops leave their parent only when a frame has run.
        battle.Host.Step();

        Assert.Equal((0, 0, 0, false, false), (Bonuses.count, Bonuses.goldCount, Bonuses.silverCount, Bonuses.canShake, Bonuses.isReload));
        Assert.Empty(BonusesObject().Transform.Children);
    }

    /// <summary>
    /// The times add up from the drop: at 3.5 seconds, half of its life, the pickup is still
    /// opaque; at 6.75 it is fading but present; at 7.25 it is gone.
    /// </summary>
    [Fact]
    public void A_pickup_lands_on_the_platform_under_it_stays_blinks_and_is_gone_after_7_s()
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5, Schedule + "0 1 0 0 0 0 0 0 0 0 0 0 0 0");
        // Put in before the pickup, so there is a platform below its column to land on.
        var platform = Shelf.Add(new Shelf(3, 5, 4));
        var bonus = Drop(PathClass.XYToCellCenter(4f, 3f), startSpeed: 1f);

        battle.Play(3f);
        Assert.False(bonus._fall);
        var landed = bonus.Transform.Position;
        // The pickup comes to rest a quarter of the character size above the bottom of the
        // platform's cell.
        Assert.Equal(PathClass.YToCellBottomY(5f) + (0.25f * CONST.CHARACTER_SIZE_MULTIPLIER), landed.Y, 3);
        battle.Play(0.5f);
        Assert.Equal(landed, bonus.Transform.Position);
        Assert.Equal(1f, bonus.look!.Material!.Color.A, 3);
        battle.Play(3.25f);
        Assert.False(bonus.IsDestroyed);
        Assert.True(bonus.look.Material.Color.A < 1f, "no blink near the end");
        battle.Play(0.5f);
        Assert.True(bonus.IsDestroyed);
        Assert.NotNull(platform);
    }

    /// <summary>
    /// The share is the part of the pickup's life that has passed. The curve stays at 1 past the
    /// half, dips to 0.4, climbs back to 1 and then falls to 0 at the end. Halfway through that
    /// last fall, at 0.978, it gives 0.5, and beyond 1 it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.51f, 1f)]
    [InlineData(0.595f, 0.4f)]
    [InlineData(0.6375f, 0.7f)]
    [InlineData(0.956f, 1f)]
    [InlineData(0.978f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(1.2f, 0f)]
    public void The_blink_curve_runs_through_its_points(float share, float alpha) =>
        Assert.Equal(alpha, Bonus.getFlastValue(share), 3);

    /// <summary>
    /// UNKNOWN marks a kind that shows no word, so for reload the list of words must stay empty.
    /// </summary>
    [Theory]
    [InlineData(BONUS_TYPE.RELOAD, COMICS_TEXT.UNKNOWN)]
    [InlineData(BONUS_TYPE.SLOW, COMICS_TEXT.STUN)]
    [InlineData(BONUS_TYPE.FROZE, COMICS_TEXT.FREEZE)]
    [InlineData(BONUS_TYPE.COIN_GOLD, COMICS_TEXT.COINS_GOLD)]
    [InlineData(BONUS_TYPE.EARTHQUAKE, COMICS_TEXT.ROCKS)]
    public void A_tapped_pickup_shows_its_word_applies_its_kind_and_bursts(BONUS_TYPE kind, COMICS_TEXT word)
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5, Schedule + Chances(kind));
        var words = new List<ComicsText>();
        // Each word shown adds its component to the list, where its type can be read after the
        // tap.
        TemplateBank._this!._comicsTextTemplate = new Template("comic", root => words.Add(root.AddComponent<ComicsText>()));
        var bursts = 0;
        var bonus = Drop(new Vector3(2f, 1f, 0f), effect: new Template("burst", _ => bursts++));
        // The frame lets the pickup draw its kind, which is checked next, before the tap.
        battle.Host.Step();
        Assert.Equal(kind, bonus.type);

        // The miss is tried first, because the hit uses the pickup up. The hit reads the current
        // position, as the pickup may have moved in the frame before.
        var far = InputElementBase.Dispatch(new Vector2(2f + CONST.CHARACTER_SIZE_MULTIPLIER, 1f));
        var near = InputElementBase.Dispatch(new Vector2(bonus.Transform.Position.X, bonus.Transform.Position.Y));

        Assert.Null(far);
        Assert.Same(bonus, near);
        Assert.Equal(word == COMICS_TEXT.UNKNOWN ? [] : [word], words.Select(w => w.type));
        Assert.Equal(1, bursts);
        // Each flag is compared for every kind, so a kind that sets the wrong one fails too.
        Assert.Equal(kind == BONUS_TYPE.EARTHQUAKE, Bonuses.canShake);
        Assert.Equal(kind == BONUS_TYPE.RELOAD, Bonuses.isReload);
    }

    [Fact]
    public void Every_pickup_pops_with_its_burst_in_the_first_frame_after_the_level_ends()
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5, Schedule + "0 1 0 0 0 0 0 0 0 0 0 0 0 0");
        var bursts = 0;
        var pickups = new[] { Drop(new Vector3(1f, 1f, 0f), effect: new Template("burst", _ => bursts++)), Drop(new Vector3(3f, 1f, 0f), effect: new Template("burst", _ => bursts++)) };
        battle.Host.Step();

        battle.End(true);
        // A single frame is enough, and each pickup bursts once without being tapped.
        battle.Host.Step();

        Assert.All(pickups, p => Assert.True(p.IsDestroyed));
        Assert.Equal(2, bursts);
    }

    [Fact]
    public void A_bonus_level_is_won_when_its_last_drop_and_last_pickup_are_gone()
    {
        using var grid = new GridScope();
        // The interval is 1 second and the total 1, so the level has a single drop. The bomb has
        // no chance, which makes that drop a box.
        using var battle = BattleFixture.Playing(0, 5, BonusLevel + "0 1 0 0 0 0 0 1 1 1 0 0 0 0");
        TemplateBank._this!._aeroTemplate[1] = BonusTemplates.BoxParachute;
        Bonuses.StartLevel();
        battle.Play(1.25f);
        var box = Assert.Single(AeroBase.all);

        box.Activate(true);
        battle.Host.Step();
        Assert.Empty(AeroBase.all);
        Assert.Single(Bonus.all);
        // The last drop is gone, but the pickup it let out still lies there and keeps the level
        // open.
        Assert.False(GameLogic.isEnd);

        // Longer than the pickup's 7 seconds, so it runs out untouched. That also wins the level.
        battle.Play(7.5f);
        Assert.Empty(Bonus.all);
        Assert.True(GameLogic.isEnd && !GameLogic.isLose);
    }

    /// <summary>
    /// Speed and effect are set after creation but before the next frame runs. Without an effect
    /// the pickup has no burst to show.
    /// </summary>
    internal static Bonus Drop(Vector3 at, float startSpeed = 0f, Template? effect = null)
    {
        var bonus = EngineObject.Instantiate(BonusTemplates.Pickup, BonusesObject().Transform, at).GetComponent<Bonus>()!;
        bonus.startSpeed = startSpeed;
        bonus.effect = effect;
        return bonus;
    }

    internal static SceneObject BonusesObject() =>
        SceneObject.Find("Bonuses")!;

    /// <summary>Only <paramref name="kind"/> can be drawn.</summary>
    internal static string Chances(BONUS_TYPE kind) =>
        string.Join(' ', Enumerable.Range(0, 14).Select(i => i switch
        {
            7 or 8 => "0",
            _ when i == KindColumn(kind) => "1",
            _ => "0",
        }));

    /// <summary>
    /// Gives the position of a kind's chance in the line of 14 numbers. The bomb takes position 0,
    /// so the first kinds sit one behind their enum value. Poison and earthquake come after the
    /// times, the total and the coin caps, at 12 and 13, and need cases of their own.
    /// </summary>
    private static int KindColumn(BONUS_TYPE kind) => kind switch
    {
        BONUS_TYPE.POISON => 12,
        BONUS_TYPE.EARTHQUAKE => 13,
        _ => (int)kind + 1,
    };

    /// <summary>
    /// Spreads the hits over sacks 0 and 1 in turn: three hits strike sack 0 twice and sack 1 once.
    /// </summary>
    private static void Hurt(int hits)
    {
        for (var i = 0; i < hits; i++)
        {
            Fertilizer.MakeDamage(i % 2);
        }
    }

    /// <summary>
    /// A template that adds no component, so what is released from it can only be counted.
    /// </summary>
    private static Template Still(string name) => new(name, _ => { });
}
