/*
 * Plays friendly bombers inside a running battle and checks their entry, their one paid bomb,
 * their exit and how they behave under a pause. A test first opens a grid and a battle, because
 * Arrive hangs the bomber under the battle's "Enemies" object and then starts it with Appearance.
 * Taps go through the real input dispatch by way of Tap, and Bombs counts what they dropped. Time
 * passes only when a test plays or steps the battle, so a phase can be checked at a chosen moment.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Defenders;

/// <summary>Friendly bombers in a battle in play: where they enter, the tap that drops their one bomb, and the
/// climb-out.</summary>
public sealed class FriendlyBomberTests
{
    /// <summary>The drop clip's length in the test bomber.</summary>
    private const float DropClip = 0.5f;

    /// <summary>
    /// The right and upper edges are pinned between 0.79 and 0.81 cell radii and the lower one
    /// between -0.39 and -0.41, so the box reaches further up than down from the bomber's position.
    /// </summary>
    public static TheoryData<string, float, float, bool> TapPlaces => new()
    {
        // where, offset across and up in cell radii, taken
        { "near the lower left corner", -0.79f, -0.39f, true },
        { "near the upper right corner", 0.79f, 0.79f, true },
        { "just right of the box", 0.81f, 0f, false },
        { "just below the box", 0f, -0.41f, false },
        { "just above the box", 0f, 0.81f, false },
    };

    [Theory]
    [MemberData(nameof(TapPlaces))]
    public void A_tap_in_the_bomber_box_drops_one_bomb_for_75_points(string where, float across, float up, bool taken)
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5);
        GameLogic.AddPoints(1000, "TEST");
        var bomber = Arrive(first: true);
        // Read after the 1000 points are added, so that the comparison below sees only the tap's
        // charge.
        var before = GameLogic.levelPoints;

        var taker = Tap(bomber, across, up);

        // A tap that misses may return null or some other element; both make the type test false,
        // which is what a miss expects.
        Assert.Equal(taken, taker is GoodPilotClick);
        Assert.Equal(taken ? 1 : 0, Bombs().Count);
        Assert.Equal(taken ? before - 75 : before, GameLogic.levelPoints);
        Assert.Equal(taken ? GOOD_PILOT_PHASE.ATTACK : GOOD_PILOT_PHASE.MOVE, bomber._phase);
    }

    [Theory]
    [InlineData("a second tap")]
    [InlineData("a tap while paused")]
    [InlineData("a tap after the level's end")]
    public void Taps_are_ignored_after_the_drop_while_paused_and_after_the_level_ends(string tap)
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5);
        var bomber = Arrive(first: true);
        // Each case only sets the scene; the tap that must be ignored comes after the switch. For
        // "a second tap" the first one is spent here.
        switch (tap)
        {
            case "a second tap":
                Tap(bomber, 0f, 0f);
                break;
            case "a tap while paused":
                GameLogic.Pause();
                break;
            default:
                battle.End(true);
                break;
        }

        battle.Host.Step();
        // The bomb from a first tap may already be out, so the check compares with this count and
        // not with zero.
        var bombs = Bombs().Count;

        Assert.Null(Tap(bomber, 0f, 0f));
        Assert.Equal(bombs, Bombs().Count);
    }

    [Fact]
    public void The_first_bomber_enters_at_the_left_and_later_ones_at_either_edge()
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5);
        // Fixed before either bomber appears, so the later one's edge is settled: with these
        // values it enters at column 12, on the right.
        Services.Random = new ScriptedRandom(0.9f, 0.5f);

        var first = Arrive(first: true);
        var later = Arrive(first: false);

        Assert.Equal(PathClass.XToCellCenterX(-1f), first.Transform.Position.X, 3);
        Assert.Equal(PathClass.YToCellBottomY(0f), first.Transform.Position.Y, 3);
        // A negative X scale means the bomber faces right.
        Assert.True(first.Transform.LocalScale.X < 0f, "the first does not face right");
        Assert.Equal(PathClass.XToCellCenterX(12f), later.Transform.Position.X, 3);
        battle.Play(1f);
        Assert.True(first.Transform.Position.X > PathClass.XToCellCenterX(-1f), "the first does not fly right");
        Assert.True(later.Transform.Position.X < PathClass.XToCellCenterX(12f), "the later one does not fly left");
    }

    [Fact]
    public void A_bomber_flies_level_until_its_drop_clip_ends_then_climbs_out_and_is_gone_above_row_minus_2()
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5);
        var bomber = Arrive(first: true);
        var height = bomber.Transform.Position.Y;
        Tap(bomber, 0f, 0f);

        // After exactly the clip's 0.5 s the bomber is still attacking at its old height; a
        // further 0.25 s must have brought the escape.
        battle.Play(DropClip);
        Assert.Equal(GOOD_PILOT_PHASE.ATTACK, bomber._phase);
        Assert.Equal(height, bomber.Transform.Position.Y, 4);
        battle.Play(0.25f);
        Assert.Equal(GOOD_PILOT_PHASE.ESCAPE, bomber._phase);
        // StepUntil gives false when the 80 steps run out, which fails the test with the message.
        // The position is still read after the bomber is destroyed.
        Assert.True(battle.Host.StepUntil(() => bomber.IsDestroyed, 80), "the bomber never left");
        Assert.True(bomber.Transform.Position.Y >= PathClass.YToCellCenterY(-2f));
    }

    [Fact]
    public void A_paused_bomber_stands_still_and_flies_on_afterwards()
    {
        using var grid = new GridScope();
        using var battle = BattleFixture.Playing(0, 5);
        var bomber = Arrive(first: true);
        battle.Play(0.5f);
        // A Vector3 is copied by value, so this keeps the place before the pause, and the check
        // after two paused seconds allows no drift.
        var at = bomber.Transform.Position;

        GameLogic.Pause();
        battle.Play(2f);
        Assert.Equal(at, bomber.Transform.Position);
        GameLogic.UnPause();
        battle.Play(0.5f);

        Assert.True(bomber.Transform.Position.X > at.X);
    }

    /// <summary>
    /// Needs a battle in play, since a missing "Enemies" object would fail here. Appearance must
    /// follow the instantiation, as it places the bomber.
    /// </summary>
    private static GoodPilotBase Arrive(bool first)
    {
        var copy = EngineObject.Instantiate(Template, SceneObject.Find("Enemies")!.Transform);
        var bomber = copy.GetComponent<GoodPilotBase>()!;
        bomber.Appearance(first);
        return bomber;
    }

    /// <summary>
    /// Offsets are in cell radii from the bomber's current position, so an across of 0.79 lands
    /// 0.79 radii to its right even after it has flown on. Returns the element that took the tap,
    /// or null.
    /// </summary>
    private static InputElementBase? Tap(GoodPilotBase bomber, float across, float up) =>
        InputElementBase.Dispatch(new Vector2(
            bomber.Transform.Position.X + (across * CONST.CELL_RADIUS), bomber.Transform.Position.Y + (up * CONST.CELL_RADIUS)));

    /// <summary>
    /// Looks at direct children only; GetComponent yields null for those without a bomb, and OfType
    /// drops the nulls.
    /// </summary>
    private static List<PilotAmmo> Bombs() =>
        [.. SceneObject.Find("Enemies")!.Transform.Children.Select(c => c.SceneObject.GetComponent<PilotAmmo>()).OfType<PilotAmmo>()];

    /// <summary>A friendly pilot with a half-second flight and drop clip and the air strike's bomb.</summary>
    private static readonly Template Template = new("PilotGood", root =>
    {
        // The flight clip loops while the drop clip holds its last frame. The tap box is a
        // separate child that points back to the bomber through its owner, which is why a taken
        // tap reports GoodPilotClick and not the pilot.
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("mov", 0.5f, WrapMode.Loop));
        player.AddClip(new AnimationClip("at", DropClip, WrapMode.Hold));
        var bomber = root.AddComponent<PilotGood>();
        bomber.anim = player;
        bomber.ammo = PlantStage.AmmoTemplate<PilotAmmo>();
        new SceneObject("Click", root.Transform).AddComponent<GoodPilotClick>().owner = bomber;
    });
}
