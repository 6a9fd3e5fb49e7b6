/*
 * Plays short scenes in a real BattleWindow, saves pictures at chosen moments and checks the game
 * state around them. A test gets its window from Battle(), runs frames until a condition holds or
 * a frame limit is reached, and then saves and asserts. The game's state is reached through
 * statics such as Services.Random, BaseEnemy.all and Bonus.all, so the constructor installs a
 * seeded random source and Dispose puts the earlier one back. For the air drops, Hang swaps a
 * parachute's own movement for SteadyFall, which keeps it over a known column.
 */
using System.Numerics;
using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;
using Brambleguard.Game;
using static Brambleguard.Desktop.Tests.Support.BattleWindow;

namespace Brambleguard.Desktop.Tests.Allies;

/// <summary>
/// The allies, drops and power-ups in location 0's first level in the real window: the air strike's bombs
/// falling, a bonus box and a bomb under their parachutes, a pickup on a platform, a friendly bomber dropping its
/// bomb, carrot runners and the carrot bomber with its box carrier, and the frog's tongue. The pictures are
/// written as <see cref="BattleWindow"/> writes them.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class AlliesPictureTests : IDisposable
{
    private readonly WindowTestScope _scope = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the source that was in
    /// place before the seeded one.
    /// </summary>
    private readonly IRandomSource _random = Services.Random;

    public AlliesPictureTests() => Services.Random = new SeededRandom(7);

    /// <summary>
    /// xUnit calls this after each test, when the test's own window, a `using` local, is already
    /// closed.
    /// </summary>
    public void Dispose()
    {
        Services.Random = _random;
        _scope.Dispose();
    }

    [Fact]
    public void The_air_strike_drops_its_bombs_across_the_field()
    {
        using var window = Battle();
        // While no walker exists the pattern fails on null and the wait goes on. These frames are
        // not drawn, as only the state matters before the picture.
        window.Run(() => NearestWalker() is { } w && w.Transform.Position.X < 4f, 60 * FramesPerSecond, draw: false);

        GameLogic.Annihilation();
        // Waits for two bombs at once, then 20 more frames move the scene on before the picture.
        window.Run(() => Bombs() >= 2, 3 * FramesPerSecond);
        window.Run(20);
        window.Save("powerup-air-strike.png");

        Assert.False(GameLogic.CanAnnihilation());
    }

    [Fact]
    public void The_freeze_power_up_stops_the_walkers_and_locks_its_button()
    {
        using var window = Battle();
        var menu = SceneObject.Find("GameMenu")!.GetComponent<GameMenu>()!;
        foreach (var button in menu.powerupButton)
        {
            // Adds only the difference to 3, so a spec at 1 gets 2 more and one at 3 gets nothing.
            Upgrade.AddSpec(button!.id, 3 - Upgrade.GetSpec(button.id));
            button.canUse = true;
        }

        window.Run(() => NearestWalker() is { } w && w.Transform.Position.X < 2f, 60 * FramesPerSecond, draw: false);
        menu.UsePowerup(PowerupButton.UNTOUCHABLE);
        window.Run(20);
        window.Save("powerup-freeze.png");

        Assert.False(menu.powerupButton[PowerupButton.UNTOUCHABLE]!.button!.Interactable);
        // A living walker passes if its freeze already runs or is still waiting to be set, since
        // 20 frames after the tap either may be the case. Walkers without health are left out.
        Assert.All(BaseEnemy.all.OfType<JumpEnemy>().Where(w => w.health > 0f), w => Assert.True(w._freezeTime > 0f || w._mustSetFreezeEffectTime > 0f));
    }

    [Fact]
    public void Parachutes_bring_a_bomb_and_a_bonus_box_and_an_opened_box_lets_out_a_pickup()
    {
        using var window = Battle();
        var bomb = Hang(BonusTemplates.BombParachute, 5f);
        var box = Hang(BonusTemplates.BoxParachute, 8f);
        // The box starts at row 0 and sinks 1.8 cell heights a second, so two cells take about 1.1
        // seconds, well inside the limit of 8. The bomb falls at the same pace over its own
        // column.
        window.Run(() => box.Transform.Position.Y < PathClass.YToCellCenterY(2f), 8 * FramesPerSecond);
        window.Save("air-drops.png");
        Assert.False(bomb.IsDestroyed);

        box.Activate(true);
        // Waits for the pickup to come to rest, so that the tap below meets it where it lies.
        window.Run(() => Bonus.all.Count == 1 && !Bonus.all[0]._fall, 6 * FramesPerSecond);
        window.Run(10);
        window.Save("bonus-pickup.png");
        var pickup = Bonus.all[0];
        // Dispatch answers the element that took the tap. Comparing it with the pickup shows that
        // nothing else at that point caught it first.
        Assert.Same(pickup, InputElementBase.Dispatch(new Vector2(pickup.Transform.Position.X, pickup.Transform.Position.Y)));
        window.Run(8);
        window.Save("bonus-taken.png");
    }

    [Fact]
    public void A_friendly_bomber_flies_in_and_drops_its_bomb_when_tapped()
    {
        using var window = Battle();
        var bomber = Instantiate(FriendlyBomberTemplates.PilotGood).GetComponent<GoodPilotBase>()!;
        bomber.Appearance(true);
        window.Run(() => bomber.Transform.Position.X > PathClass.XToCellCenterX(4f), 8 * FramesPerSecond);

        // The tap is answered by the GoodPilotClick component, not by the GoodPilotBase held in
        // `bomber`. This call also delivers the tap that leads to the ATTACK phase checked below.
        Assert.IsType<GoodPilotClick>(InputElementBase.Dispatch(new Vector2(bomber.Transform.Position.X, bomber.Transform.Position.Y)));
        window.Run(25);
        window.Save("friendly-bomber.png");
        Assert.Equal(GOOD_PILOT_PHASE.ATTACK, bomber._phase);
    }

    [Fact]
    public void Carrot_runners_cross_the_field_and_the_carrot_bomber_drops_a_box_carrier()
    {
        using var window = Battle();
        var runner = Instantiate(CarrotTemplates.Carrot).GetComponent<Carrot>()!;
        runner.Appearance();
        var bomber = Instantiate(CarrotTemplates.CarrotBomber).GetComponent<CarrotBomber>()!;
        bomber.boxType = CARROT_BOX_TYPE.GADGET;
        bomber.Appearance();
        // The phase is compared with >=, so the wait also ends if the box has already gone past
        // LAND_LOOP.
        window.Run(() => CarrotBox.all.Count > 0 && CarrotBox.all[0]._phase >= JUMP_ENEMY_PHASE.LAND_LOOP, 12 * FramesPerSecond);
        window.Run(30);
        window.Save("carrots.png");

        Assert.False(runner.IsDestroyed);
    }

    [Fact]
    public void The_frog_tongues_a_walker_and_pulls_it_into_its_mouth()
    {
        using var window = Battle();
        window.Run(() => NearestWalker() is { } w && w.Transform.Position.X < 3f, 60 * FramesPerSecond, draw: false);
        var frog = Instantiate(FrogTemplates.Frog).GetComponent<Frog>()!;
        frog.Appearance();
        // Appearance can leave the frog destroyed, so this stops the test with a reason before it
        // waits on a phase that would not come.
        Assert.False(frog.IsDestroyed, "the frog found no free cell");
        window.Run(() => frog._phase == FROG_PHASE.IDLE_1, 3 * FramesPerSecond);
        window.Save("frog-idle.png");

        Assert.True(frog.StartSpecial(), "nothing to eat");
        window.Run(() => frog._phase == FROG_PHASE.SPECIAL_LOOP, FramesPerSecond);
        // Takes the picture past 40% of the loop: with a clip of 1 second, once _time exceeds 0.4.
        window.Run(() => frog._time > 0.4f * frog.animLength[(int)FROG_PHASE.SPECIAL_LOOP], FramesPerSecond);
        window.Save("frog-tongue.png");
        window.Run(() => Bonus.all.Count > 0, 4 * FramesPerSecond);
        window.Run(12);
        window.Save("frog-spit.png");
    }

    private BattleWindow Battle()
    {
        var window = new BattleWindow(_scope.DataPath);
        window.StartPlay();
        return window;
    }

    /// <summary>
    /// Needs the "Enemies" object of the running level, so Battle() has to come first.
    /// </summary>
    private static SceneObject Instantiate(Template template) =>
        EngineObject.Instantiate(template, SceneObject.Find("Enemies")!.Transform);

    /// <summary>A parachute of <paramref name="template"/> falling over <paramref name="column"/>.</summary>
    private static AeroBase Hang(Template template, float column)
    {
        var parachute = EngineObject.Instantiate(template, SceneObject.Find("Bonuses")!.Transform, new Vector3(50f, 0f, 0f));
        var fall = parachute.GetComponent<Parachute>()!;
        // SteadyFall sets the position on each update, so the parachute's own component is
        // switched off to keep the two from competing.
        fall.Enabled = false;
        var start = PathClass.XYToCellCenter(column, 0f) with { Z = -7.7f };
        parachute.Transform.Position = start;
        parachute.Transform.LocalScale = new Vector3(CONST.CHARACTER_SIZE_MULTIPLIER * Parachute.SIZE);
        // The start is set right after the component is added, before its first Update, which
        // would otherwise place the parachute relative to the zero vector.
        parachute.AddComponent<SteadyFall>().start = start;
        // Answers the load on the "drop" child, not the parachute, and its position follows the
        // parent as that falls.
        return parachute.Transform.Find("drop")!.SceneObject.GetComponent<AeroBase>()!;
    }

    /// <summary>
    /// Counts direct children of two parents, the control object and "Enemies", as bombs may hang
    /// under either.
    /// </summary>
    private static int Bombs() =>
        BattleWindow.Control.Transform.Children.Count(c => c.SceneObject.GetComponent<PilotAmmo>() is not null)
        + SceneObject.Find("Enemies")!.Transform.Children.Count(c => c.SceneObject.GetComponent<PilotAmmo>() is not null);

    /// <summary>Lets a parachute down over the column the test chose, at the parachute's own pace.</summary>
    private sealed class SteadyFall : Behaviour
    {
        public Vector3 start;
        private float _time;

        protected override void Update()
        {
            // The position comes from the start and the total time, not from the last position, so
            // rounding does not add up. After 2 seconds the parachute is 3.6 cell heights down and
            // tilted by about 27 degrees, from sin(2) * 30.
            _time += GameTime.DeltaTime;
            Transform.Position = start - new Vector3(0f, _time * 1.8f * CONST.CELL_SIZE.Y, 0f);
            Transform.EulerAngles = new Vector3(0f, 0f, MathF.Sin(_time) * 30f);
        }
    }
}
