using System.Diagnostics.CodeAnalysis;

namespace Brambleguard.Game;

/// <summary>
/// Values kept per game class and matched by the exact class: a class derived from a listed one is not listed.
/// Rows are keyed by type. A row whose class is not written yet waits in the table's one pending list under the
/// class's name, and matches a class of that name until the class lands; a test then fails until the row moves
/// up to the typed rows, so no row can go on naming a class by a string once the class exists.
/// </summary>
public sealed class ClassTable<TValue> : IClassTable
{
    private readonly Dictionary<Type, TValue> _rows;
    private readonly Dictionary<string, TValue> _pending;

    /// <param name="rowBase">The class every typed row derives from.</param>
    /// <param name="rows">The rows of written classes.</param>
    /// <param name="pending">The rows of classes not written yet, by class name.</param>
    public ClassTable(Type rowBase, Dictionary<Type, TValue> rows, Dictionary<string, TValue> pending)
    {
        RowBase = rowBase;
        _rows = rows;
        _pending = new Dictionary<string, TValue>(pending, StringComparer.Ordinal);
    }

    public Type RowBase { get; }

    public IEnumerable<Type> Types => _rows.Keys;

    public IEnumerable<string> PendingNames => _pending.Keys;

    /// <summary>The row of exactly <paramref name="type"/>.</summary>
    public bool TryGetValue(Type type, [MaybeNullWhen(false)] out TValue value) =>
        _rows.TryGetValue(type, out value) || _pending.TryGetValue(type.Name, out value);

    /// <summary>The row of exactly <paramref name="type"/>, or the default of <typeparamref name="TValue"/>.</summary>
    public TValue? GetValueOrDefault(Type type) => TryGetValue(type, out var value) ? value : default;
}
