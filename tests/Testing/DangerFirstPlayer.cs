using System.Numerics;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;
using Brambleguard.Game;

namespace Brambleguard.Testing;

/// <summary>
/// A scripted player for any level run headless. Three times a second it picks the most dangerous enemy on the
/// field (the one nearest the sacks; flyers and the bosses that shoot at the sacks count as nearer), selects
/// with its key the ready plant whose height is nearest the target, presses the mouse on the target and lets go at
/// the next frame, holding fire at an enemy while a carrot runner walks in the line of the shot. A hint that pops up is closed at once, as a player taps it away, and so are the pause menu and
/// the temporary upgrade offer (declined). Power-ups: a tutorial's highlighted one is used at once; a stored charge
/// is used when it pays (first aid on a hurt sack, the air strike on a crowded field, the freeze when walkers close
/// in).
/// </summary>
public sealed class DangerFirstPlayer(ScriptedInput input, int framesPerSecond)
{
    /// <summary>Shots are tried this many times a second.</summary>
    private const int ShotsPerSecond = 3;

    /// <summary>How much nearer than its column a flyer counts.</summary>
    private const float FlyerLead = 3f;

    /// <summary>How much nearer than its column a boss that shoots at the sacks counts.</summary>
    private const float ShooterLead = 7f;

    /// <summary>Presses made so far.</summary>
    public int presses;

    /// <summary>Hints closed so far.</summary>
    public int hintsClosed;

    /// <summary>Power-ups used so far.</summary>
    public int powerupsUsed;

    /// <summary>Enemies on the field from which the air strike is worth a charge.</summary>
    private const int CrowdForAirStrike = 6;

    /// <summary>Walkers left of this column make the freeze worth a charge.</summary>
    private const float FreezeColumn = 5f;

    private int _busyUntil;

    /// <summary>Call once a frame, before the frame runs.</summary>
    public void Frame()
    {
        var frame = GameTime.FrameCount;
        if (frame < _busyUntil)
        {
            return;
        }

        // A hint is closed as a player taps it away; a pause (an Escape that came as a hint closed by itself) is
        // left the same way.
        if (BaseMenu.activePopupMenu is HintMenu or PauseMenu or TempUpgradeMenu)
        {
            input.At(frame + 1, change => change.PressKey(Key.Escape));
            input.At(frame + 2, change => change.ReleaseKey(Key.Escape));
            _busyUntil = frame + 4;
            hintsClosed++;
            return;
        }

        if (BaseMenu.activeMenu is GameMenu menu && PowerupToUse(menu) is { } powerup)
        {
            menu.UsePowerup(powerup);
            powerupsUsed++;
            _busyUntil = frame + framesPerSecond;
            return;
        }

        if (frame % Math.Max(1, framesPerSecond / ShotsPerSecond) != 0 || !GameLogic.inGame || GameLogic.isPause
            || SceneObject.Find("PlantControl")?.GetComponent<PlantControl>() is not { } control
            || MostDangerous(control) is not { } target)
        {
            return;
        }

        var ready = Enumerable.Range(0, CONST.PLANT_COUNT)
            .Where(i => control.GetPlant(i) is { phase: PLANT_PHASE.IDLE })
            .ToList();
        if (ready.Count == 0)
        {
            return;
        }

        var row = ready.MinBy(i => MathF.Abs(control.GetPlant(i)!.Transform.Position.Y - target.Y));
        var key = Key.Digit1 + row;
        var screen = ToScreen(target);
        input.At(frame + 1, change => change.PressKey(key));
        input.At(frame + 2, change => change.ReleaseKey(key).MovePointer(screen).PressButton());
        input.At(frame + 3, change => change.ReleaseButton());
        _busyUntil = frame + 4;
        presses++;
    }

    /// <summary>The power-up to use now: the one a tutorial highlights, else one with a stored charge that pays.</summary>
    private static int? PowerupToUse(GameMenu menu)
    {
        var buttons = menu.powerupButton;
        foreach (var button in buttons)
        {
            if (button is { hint.ActiveSelf: true })
            {
                return button.id;
            }
        }

        if (GameLogic.isPause)
        {
            return null;
        }

        bool Charged(int id) => buttons.ElementAtOrDefault(id) is { canUse: true } && Upgrade.GetSpec(id) > 0;
        var living = BaseEnemy.all.Where(e => e.health > 0f).ToList();
        if (Charged(PowerupButton.FIRS_AID) && Fertilizer.all.Any(sack => sack.GetHealth() < CONST.FERTILIZER_HEALTH))
        {
            return PowerupButton.FIRS_AID;
        }

        if (Charged(PowerupButton.ANNIHILATION) && living.Count >= CrowdForAirStrike)
        {
            return PowerupButton.ANNIHILATION;
        }

        var near = PathClass.XToCellCenterX(FreezeColumn);
        return Charged(PowerupButton.UNTOUCHABLE) && living.Count(e => e is JumpEnemy && e.Transform.Position.X < near) >= 3
            ? PowerupButton.UNTOUCHABLE
            : null;
    }

    /// <summary>Where to aim: a little above the feet of the living enemy that threatens the sacks most, among those
    /// on the screen to the right of the plants.</summary>
    private static Vector3? MostDangerous(PlantControl control)
    {
        var plantsX = control.GetPlant(0)?.Transform.Position.X ?? float.NegativeInfinity;
        var runners = BaseEnemy.all.Where(e => e is Carrot && e.health > 0f).Select(e => e.Transform.Position).ToList();
        var target = BaseEnemy.all
            .Where(e => e.health > 0f && Targetable(e) && e.Transform.Position.X > plantsX + CONST.CELL_RADIUS && OnScreen(e)
                && !runners.Any(r => InTheLine(r, plantsX, e.Transform.Position)))
            .MinBy(e => e.Transform.Position.X - (Lead(e) * CONST.CELL_SIZE.X));
        return target?.Transform.Position + new Vector3(0f, 0.5f * CONST.CELL_RADIUS, 0f);
    }

    /// <summary>How near a target a runner stands in the splash of a shot at it, in cells.</summary>
    private const float SplashCells = 1.5f;

    /// <summary>How many columns nearer the sacks than it stands an enemy counts: flyers strike from above or drop
    /// paratroopers, and the bosses that shoot at the sacks come before all but the nearest walkers.</summary>
    private static float Lead(BaseEnemy enemy) => enemy switch
    {
        KingBoss or Morvatch => ShooterLead,
        FlyingEnemy => FlyerLead,
        _ => 0f,
    };

    /// <summary>Whether a carrot runner at <paramref name="runner"/> walks in the way of a shot at
    /// <paramref name="target"/>: on its row, between the plants and just past the target, or in the splash around the target. Shots hit runners
    /// too.</summary>
    private static bool InTheLine(Vector3 runner, float plantsX, Vector3 target) =>
        (MathF.Abs(runner.Y - target.Y) < 0.6f * CONST.CELL_SIZE.Y && runner.X > plantsX && runner.X < target.X + CONST.CELL_SIZE.X)
        || Vector2.Distance(new Vector2(runner.X, runner.Y), new Vector2(target.X, target.Y)) < SplashCells * CONST.CELL_SIZE.X;

    /// <summary>Walkers count once they walk the platforms; every other enemy while it lives. The carrot allies
    /// are spared (a shot blows a carrot bomb up), and so is Dracula, whom only the carrot bombs can hurt.</summary>
    private static bool Targetable(BaseEnemy enemy) =>
        enemy is not (Carrot or CarrotBombNew or CarrotBox or CarrotBomber or Dracula)
        && (enemy is not JumpEnemy walker || walker._phase >= JUMP_ENEMY_PHASE.MOVE_IN_CELL);

    private static bool OnScreen(BaseEnemy enemy)
    {
        var screen = ToScreen(enemy.Transform.Position);
        return screen.X > 0f && screen.X < Screen.Width && screen.Y > 0f && screen.Y < Screen.Height;
    }

    private static Vector2 ToScreen(Vector3 world) =>
        (new Vector2(world.X, world.Y) / BaseMenu.pixelSize) + (new Vector2(Screen.Width, Screen.Height) / 2f);
}
