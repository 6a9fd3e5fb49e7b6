using System.Numerics;

namespace Brambleguard.Game;

/// <summary>
/// The walkers' drawing order: <see cref="all"/> is kept by rank, then row, and each walker's depth follows its
/// place (later places nearer the camera). Insertion uses the keys the walkers have at that moment.
/// </summary>
public partial class JumpEnemy
{
    /// <summary>Depth step between two places of the list.</summary>
    private const float DepthStep = 0.1f;

    /// <summary>The walkers in the field, in drawing order.</summary>
    public static new readonly List<JumpEnemy> all = [];

    static JumpEnemy() => EngineState.RegisterReset(() =>
    {
        all.Clear();
        _prevStartPosition = 255;
        _prevBackStartPosition = 0;
    });

    public static void Add(JumpEnemy enemy) => Add(enemy, true);

    /// <summary>Inserts by (priority, row): <paramref name="front"/> puts it in front of its equals, else behind
    /// them; then every walker's depth is written.</summary>
    public static void Add(JumpEnemy enemy, bool front)
    {
        all.Insert(InsertionPlace(all, enemy, front, static (a, b) => CompareKeys(a, b)), enemy);
        Sort();
    }

    /// <summary>Leaves the order; the others keep their depth until the next insertion.</summary>
    public static void Remove(JumpEnemy enemy) => all.Remove(enemy);

    /// <summary>Takes the walker out and inserts it again by its present key.</summary>
    public void Resort(bool front)
    {
        Remove(this);
        Add(this, front);
    }

    /// <summary>Writes each walker's depth from its place.</summary>
    public static void Sort()
    {
        for (var i = 0; i < all.Count; i++)
        {
            SetDepth(all[i].Transform, -DepthStep * i);
        }
    }

    /// <summary>Where <paramref name="item"/> goes in a list kept ascending by <paramref name="compare"/>: with
    /// <paramref name="front"/> after the last one not greater, else before the first one not smaller.</summary>
    internal static int InsertionPlace<T>(List<T> list, T item, bool front, Func<T, T, int> compare)
    {
        if (front)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (compare(list[i], item) <= 0)
                {
                    return i + 1;
                }
            }

            return 0;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (compare(list[i], item) >= 0)
            {
                return i;
            }
        }

        return list.Count;
    }

    /// <summary>Sets the world depth of <paramref name="transform"/>, keeping x and y; a depth already right is
    /// left alone, so re-sorting a long list moves only the units whose place changed.</summary>
    internal static void SetDepth(Engine.Objects.Transform transform, float z)
    {
        var position = transform.Position;
        if (position.Z != z)
        {
            transform.Position = new Vector3(position.X, position.Y, z);
        }
    }

    private static int CompareKeys(JumpEnemy a, JumpEnemy b)
    {
        var byPriority = a.priority.CompareTo(b.priority);
        return byPriority != 0 ? byPriority : a.GetY().CompareTo(b.GetY());
    }
}
