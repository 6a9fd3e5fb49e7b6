using System.Numerics;
using Brambleguard.Engine.Input;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;
using Brambleguard.Game;

namespace Brambleguard.Testing;

/// <summary>
/// A scripted player for whole levels run headless: once a second it selects, with its key, the plant nearest the
/// height of the walker nearest the plants, presses the mouse on that walker and lets go at the next frame. One
/// that never fires only watches.
/// </summary>
public sealed class NearestWalkerPlayer(ScriptedInput input, int framesPerSecond, bool fires)
{
    /// <summary>Presses made so far.</summary>
    public int presses;

    /// <summary>Call once a frame, before the frame runs.</summary>
    public void Frame()
    {
        if (!fires || GameTime.FrameCount % framesPerSecond != 0 || Nearest() is not { } walker
            || SceneObject.Find("PlantControl")?.GetComponent<PlantControl>() is not { } control)
        {
            return;
        }

        var target = walker.Transform.Position + new Vector3(0f, 0.5f * CONST.CELL_RADIUS, 0f);
        var row = Enumerable.Range(0, CONST.PLANT_COUNT)
            .Where(i => control.GetPlant(i) is not null)
            .MinBy(i => MathF.Abs(control.GetPlant(i)!.Transform.Position.Y - target.Y));
        var key = Key.Digit1 + row;
        var screen = (new Vector2(target.X, target.Y) / BaseMenu.pixelSize) + (new Vector2(Screen.Width, Screen.Height) / 2f);
        var frame = GameTime.FrameCount;
        input.At(frame + 1, change => change.PressKey(key));
        input.At(frame + 2, change => change.ReleaseKey(key).MovePointer(screen).PressButton());
        input.At(frame + 3, change => change.ReleaseButton());
        presses++;
    }

    /// <summary>The living walker on the field nearest the plants.</summary>
    private static BaseEnemy? Nearest() =>
        BaseEnemy.all
            .Where(e => e is JumpEnemy { _phase: >= JUMP_ENEMY_PHASE.MOVE_IN_CELL } && e.health > 0f && e.Transform.Position.X < 6f)
            .MinBy(e => e.Transform.Position.X);
}
