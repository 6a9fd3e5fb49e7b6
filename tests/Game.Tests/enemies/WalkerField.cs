using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Time;
using Brambleguard.Game.Tests.Core;
using Brambleguard.Testing;

namespace Brambleguard.Game.Tests.Enemies;

/// <summary>
/// A battle for walker tests: a headless host, a level controller in play, cells 1 × 0.8 and a small graph.
/// Row 4 has the platforms (4, 4, 2) and (7, 4, 2), so a walker entering on row 4 walks (12, 4) to (11, 4),
/// jumps to (8, 4), walks to (7, 4), jumps to (5, 4), walks to (4, 4) and jumps to the sack cell (2, 4).
/// </summary>
internal sealed class WalkerField : IDisposable
{
    private readonly GridScope _grid = new();

    public WalkerField(float frameTime = 0.05f, params ShelfPosition[] platforms)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { FrameTime = frameTime });
        BareController.Place();
        foreach (var platform in platforms.Length > 0 ? platforms : [new(4, 4, 2), new(7, 4, 2)])
        {
            Shelf.Add(new Shelf(platform.x, platform.y, platform.width));
        }

        Node.Analyze();
    }

    public HeadlessHost Host { get; }

    /// <summary>The graph node at a cell (the first one, where two platforms share it).</summary>
    public static Node At(int x, int y) => Node.all.First(n => n.x == x && n.y == y);

    /// <summary>The walker's world position as a cell offset: columns and rows from a cell's bottom middle.</summary>
    public static Vector2 Cells(Vector3 position) =>
        new(position.X / GridScope.Width, position.Y / GridScope.Height);

    /// <summary>A new walker (all clips unless told otherwise), aimed at sack <paramref name="target"/>.</summary>
    public static TestWalker Spawn(int target = 0, params string[] without)
    {
        var walker = EngineObject.Instantiate(TestWalker.Template(without)).GetComponent<TestWalker>()!;
        walker._target = target;
        return walker;
    }

    /// <summary>A new walker entering on row 4 from the right.</summary>
    public static TestWalker Enter(int target = 0, params string[] without)
    {
        var walker = Spawn(target, without);
        walker.Appearance(false, 1);
        return walker;
    }

    /// <summary>Steps frames until the walker is in <paramref name="phase"/> (at most a minute of frames).</summary>
    public void StepUntil(JumpEnemy walker, JUMP_ENEMY_PHASE phase) =>
        Assert.True(Host.StepUntil(() => walker._phase == phase, (int)(60f / Host.FrameTime)),
            $"walker never reached {phase}; it is in {walker._phase}");

    public void Dispose()
    {
        Host.Dispose();
        _grid.Dispose();
    }

    /// <summary>Seconds per frame.</summary>
    public float FrameTime => Host.FrameTime;

    public static float Now => GameTime.Time;
}
