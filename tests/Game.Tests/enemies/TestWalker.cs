using Brambleguard.Engine.Animation;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Enemies;

/// <summary>A walker for tests: 3 health, clips of round lengths, and sacks whose state a test scripts.</summary>
internal sealed class TestWalker : JumpEnemy
{
    public const float Health = 3f;

    /// <summary>Natural clip lengths; the jump is stretched or squeezed to 0.6 s.</summary>
    public static readonly Dictionary<string, float> Lengths = new()
    {
        ["land_loop"] = 0.5f,
        ["land_end"] = 0.25f,
        ["mov"] = 1f,
        ["jump_start"] = 0.25f,
        ["jump"] = 1.2f,
        ["jump_end"] = 0.25f,
        ["at"] = 0.5f,
        ["at_loop"] = 0.75f,
        ["death"] = 0.5f,
        ["death_loop"] = 0.25f,
    };

    /// <summary>Hits each sack can still take.</summary>
    public int[] sackHealth = [3, 3];

    /// <summary>The sacks hit, in order.</summary>
    public readonly List<int> sackHits = [];

    /// <summary>The steps onto the cell beyond the left edge, as "from column > to column".</summary>
    public readonly List<string> leftEdgeReaches = [];

    /// <summary>Puts the walker in <paramref name="phase"/> with <paramref name="clip"/> at fraction
    /// <paramref name="t"/> of the clip, and places it.</summary>
    public void Pose(JUMP_ENEMY_PHASE phase, JUMP_ENEMY_ANIM clip, Node? current, Node? next, float t)
    {
        _currentNode = current;
        _nextNode = next;
        _time = 0f;
        SetPhase(phase, clip);
        _time = t * animLength[(int)clip];
        Place();
    }

    /// <summary>Puts the walker at the end of <paramref name="phase"/> and runs its clip-end step.</summary>
    public void EndPhase(JUMP_ENEMY_PHASE phase, JUMP_ENEMY_ANIM clip, Node? current, Node? next)
    {
        _currentNode = current;
        _nextNode = next;
        _time = 0f;
        SetPhase(phase, clip);
        _time = animLength[(int)clip];
        PhaseUpdate();
    }

    public override void Init()
    {
        base.Init();
        _health = Health;
        _healthMax = Health;
    }

    /// <summary>A walker template with the given clips (all of <see cref="Lengths"/> by default) and every effect
    /// object.</summary>
    public static Template Template(params string[] without) => new("test_walker", root =>
    {
        var player = root.AddComponent<ClipPlayer>();
        foreach (var (name, length) in Lengths)
        {
            if (!without.Contains(name))
            {
                player.AddClip(new AnimationClip(name, length));
            }
        }

        var walker = root.AddComponent<TestWalker>();
        walker.anim = player;
        walker.slowdownObject = new SceneObject("slow", root.Transform, active: false);
        walker.freezeObject = new SceneObject("freeze", root.Transform, active: false);
        walker.poisonObject = new SceneObject("poison", root.Transform, active: false);
    });

    protected override void ReachLeftEdge() => leftEdgeReaches.Add($"{_currentNode!.x}>{_nextNode!.x}");

    protected override bool CanAttackSack(int index) => (uint)index < (uint)sackHealth.Length && sackHealth[index] > 0;

    protected override void DamageSack(int index)
    {
        sackHits.Add(index);
        sackHealth[index]--;
    }
}
