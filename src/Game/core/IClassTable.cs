namespace Brambleguard.Game;

/// <summary>What a check needs of a <see cref="ClassTable{TValue}"/> whatever its values: the classes of its
/// typed rows and the names of its pending ones.</summary>
public interface IClassTable
{
    /// <summary>The class every typed row derives from.</summary>
    Type RowBase { get; }

    /// <summary>The classes of the typed rows.</summary>
    IEnumerable<Type> Types { get; }

    /// <summary>The class names of the rows whose classes are not written yet.</summary>
    IEnumerable<string> PendingNames { get; }
}
