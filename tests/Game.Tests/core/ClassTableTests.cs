/*
 * Checks the game's class tables, which give a value for a class, either by its type or, for
 * pending rows, by its name. GameTables finds the tables by reflection, and the theories take only
 * the keys from it and look each table up again. A separate small table, built in the test, pins
 * down the matching rule itself.
 */
using System.Reflection;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Core;

public sealed class ClassTableTests
{
    /// <summary>Every class table of the game, by its owner and field.</summary>
    public static TheoryData<string> Tables => [.. GameTables().Keys];

    [Fact]
    public void The_game_keeps_its_death_points_hints_and_plant_kinds_in_class_tables() =>
        Assert.Superset(
            new HashSet<string> { "GameLogic._deathPoints", "GameLogic._firstSightingHints", "BasePlant._kinds" },
            GameTables().Keys.ToHashSet());

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_typed_row_names_a_concrete_game_class_of_the_tables_kind(string table)
    {
        var rows = GameTables()[table];

        // The row must be a class that can be instantiated, lie in the game's own assembly and fit
        // the table's base type; the names of the offenders appear in the failure message.
        var strays = rows.Types
            .Where(type => type.Assembly != typeof(GameLogic).Assembly || type.IsAbstract || !type.IsAssignableTo(rows.RowBase))
            .Select(type => type.FullName);

        Assert.Empty(strays);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_pending_row_names_no_class_the_game_has_so_written_classes_are_keyed_by_type(string table)
    {
        // Simple names are compared, without namespace. Once a class with a pending name is added
        // to the game, this fails until its row is keyed by type.
        var gameTypes = typeof(GameLogic).Assembly.GetTypes().Select(type => type.Name).ToHashSet(StringComparer.Ordinal);

        var written = GameTables()[table].PendingNames.Where(gameTypes.Contains);

        Assert.Empty(written);
    }

    public static TheoryData<string, Type, int?> Lookups => new()
    {
        // case, class asked for, value found (null: none)
        { "a typed row", typeof(Infantry), 1 },
        { "a subclass of a typed row is not that row", typeof(VeteranInfantry), null },
        { "a pending row matches a class of its name", typeof(Gravedigger), 2 },
        { "a subclass of a pending class is not that row", typeof(SeniorGravedigger), null },
        { "an unlisted class", typeof(HeavyInfantry), null },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_row_matches_its_exact_class_only(string lookup, Type type, int? expected)
    {
        var table = new ClassTable<int>(typeof(BaseEnemy), new() { [typeof(Infantry)] = 1 }, pending: new() { ["Gravedigger"] = 2 });

        // A nullable result keeps "not found" apart from a stored 0.
        int? found = table.TryGetValue(type, out var value) ? value : null;

        Assert.Equal(expected, found);
    }

    /// <summary>The class tables in the game's static fields, found by their type so a new table is checked too.</summary>
    private static Dictionary<string, IClassTable> GameTables() =>
        typeof(GameLogic).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => field.FieldType.IsAssignableTo(typeof(IClassTable)))
            .ToDictionary(field => field.DeclaringType!.Name + "." + field.Name, field => (IClassTable)field.GetValue(null)!);

    private sealed class VeteranInfantry : Infantry;

    /// <summary>
    /// It is matched by name alone: it does not derive from BaseEnemy, the table's row base, yet
    /// the lookup gives 2.
    /// </summary>
    private class Gravedigger : Behaviour;

    private sealed class SeniorGravedigger : Gravedigger;
}
