namespace Brambleguard.Engine.Objects;

/// <summary>
/// Reusable lists for the engine's steps that run every frame and need a list for the length of one call: a
/// call takes one, fills it, and gives it back empty when done. A step that runs inside another (a destroy from
/// an OnDestroy, a size change from a size change) simply takes a second list, so the lists never clash.
/// </summary>
internal static class ScratchLists<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? _free;

    public static List<T> Take() => _free is { Count: > 0 } free ? free.Pop() : [];

    public static void Give(List<T> list)
    {
        list.Clear();
        (_free ??= new Stack<List<T>>()).Push(list);
    }
}
