using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The depth order of the units that are not walkers: flyers in order of arrival, in front of every walker, and
/// ground items (thrown plates, planted rockets) by row, behind them. Depth follows the place in each list.
/// </summary>
public static class EnemyDepthSort
{
    private const float DepthStep = 0.1f;
    private const float FlyDepth = -5f;
    private const float ItemDepth = 0.7f;

    public static readonly List<Transform> _flyEnemies = [];
    public static readonly List<BaseEnemy> _enemyItems = [];

    static EnemyDepthSort() => EngineState.RegisterReset(() =>
    {
        _flyEnemies.Clear();
        _enemyItems.Clear();
    });

    public static IReadOnlyList<BaseEnemy> enemyItems => _enemyItems;

    public static void AddFly(Transform transform) => AddFly(transform, true);

    /// <summary>Adds a flyer in front of all the others (<paramref name="front"/>) or behind them.</summary>
    public static void AddFly(Transform transform, bool front)
    {
        if (front)
        {
            _flyEnemies.Add(transform);
        }
        else
        {
            _flyEnemies.Insert(0, transform);
        }

        SortFly();
    }

    public static void RemoveFly(Transform transform) => _flyEnemies.Remove(transform);

    public static void SortFly()
    {
        for (var i = 0; i < _flyEnemies.Count; i++)
        {
            JumpEnemy.SetDepth(_flyEnemies[i], FlyDepth - (DepthStep * i));
        }
    }

    public static void AddItem(BaseEnemy item) => AddItem(item, true);

    /// <summary>Inserts a ground item by row, in front of (<paramref name="front"/>) or behind its equals.</summary>
    public static void AddItem(BaseEnemy item, bool front)
    {
        _enemyItems.Insert(JumpEnemy.InsertionPlace(_enemyItems, item, front, static (a, b) => a.GetY().CompareTo(b.GetY())), item);
        SortItem();
    }

    public static void RemoveItem(BaseEnemy item) => _enemyItems.Remove(item);

    public static void Resort(BaseEnemy item, bool front)
    {
        RemoveItem(item);
        AddItem(item, front);
    }

    public static void SortItem()
    {
        for (var i = 0; i < _enemyItems.Count; i++)
        {
            JumpEnemy.SetDepth(_enemyItems[i].Transform, ItemDepth - (DepthStep * i));
        }
    }
}
