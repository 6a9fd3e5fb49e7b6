/*
 * Checks how PathClass.Generate turns a level's platform and decoration lists into scene objects
 * and a graph of nodes. A test opens a GridScope and a headless host, adds a grid object through
 * Grid, calls Generate, and then reads the static results: the container's children through
 * Placed, and the lists in Shelf and Node. The grid object must exist before Generate is called,
 * because without one it returns false and builds nothing.
 */
using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game.Tests.Core;

public class PathClassGenerateTests
{
    private static PathClass Grid(params Template[] stuff)
    {
        var grid = new SceneObject("grid").AddComponent<PathClass>();
        grid.shelfTemplate = new Template("Shelf", root => root.AddComponent<MeshRenderer>());
        grid.shelfStuff = stuff;
        return grid;
    }

    /// <summary>
    /// The y scale is twice the x scale, so a test can tell whether the two axes were kept apart.
    /// </summary>
    private static Template Stuff(string name, float scale = 1f) =>
        new(name, root => root.Transform.LocalScale = new Vector3(scale, 2f * scale, 1f));

    private static IEnumerable<SceneObject> Placed() =>
        PathClass._container!.Transform.Children.Select(child => child.SceneObject);

    [Fact]
    public void Without_a_grid_object_nothing_is_built()
    {
        using var cells = new GridScope();
        using var host = new HeadlessHost();

        Assert.False(PathClass.Generate([new ShelfPosition(5, 4, 3)], []));
        Assert.Empty(Shelf.all);
    }

    [Fact]
    public void A_platform_object_is_centred_on_its_cells_below_the_platform_line_with_its_mesh()
    {
        using var cells = new GridScope();
        using var host = new HeadlessHost();
        var grid = Grid();

        // A ShelfPosition holds column, row and length in cells: (3, 4, 2) covers columns 3 and 4,
        // which reach from x = -3 to x = -1, so its centre is -2.
        Assert.True(PathClass.Generate([new ShelfPosition(3, 4, 2), new ShelfPosition(6, 2, 1)], []));

        var shelves = Placed().ToArray();
        Assert.Equal(2, shelves.Length);
        Assert.Equal("Shelfs", PathClass._container!.Name);
        Assert.Same(grid.Transform, PathClass._container.Transform.Parent);
        var first = shelves[0].Transform;
        Assert.Equal(-2f, first.Position.X, 5);
        Assert.Equal(-0.8f - (0.615f * 0.8f), first.Position.Y, 5);
        Assert.Equal(0.9f - 0.004f, first.Position.Z, 5);
        Assert.Equal(2f, first.LocalScale.X, 5);
        Assert.Equal(0.64f, first.LocalScale.Y, 5);
        Assert.Equal(16, shelves[0].GetComponent<MeshRenderer>()!.Mesh!.Vertices.Length);
        Assert.True(shelves[1].Transform.Position.Z > first.Position.Z, "a higher row lies further back");
        // Index 5 is the level's first platform, because five of the seven built-in ones come
        // before it in the list.
        Assert.Equal(["(3,4)", "(4,4)"], Node.all.Where(n => n.shelf == Shelf.all[5]).Select(n => $"({n.x},{n.y})"));
    }

    [Fact]
    public void A_level_without_platforms_still_gets_the_built_in_platforms_and_their_graph()
    {
        using var cells = new GridScope();
        using var host = new HeadlessHost();
        Grid();

        Assert.True(PathClass.Generate([], []));

        Assert.Equal(7, Shelf.all.Count);
        Assert.Equal(9 + 8, Node.all.Count);
        Assert.All(Node.startNodes, node => Assert.NotNull(node));
        Assert.All(Node.endNodes, node => Assert.NotNull(node));
        Assert.Same(Node.endNodes[2], Assert.Single(Node.endNodes[0]!.shelfNodes[2]));
    }

    [Fact]
    public void Decorations_are_placed_by_name_scaled_by_the_cell_and_mirrored_in_x_only()
    {
        using var cells = new GridScope();
        using var host = new HeadlessHost();
        Grid(Stuff("tree", 0.5f), Stuff("grave"), Stuff("tree", 2f));

        // A decoration is looked up by name among the grid's templates. Both "tree" templates
        // match, so one entry places two objects, while "nothing" matches no template and is
        // passed over.
        PathClass.Generate([new ShelfPosition(5, 4, 3)],
            [new ShelfStuff(6.5f, 3f, "tree", 1.5f, true), new ShelfStuff(2f, 2f, "nothing", 1f, false)]);

        var trees = Placed().Where(o => o.Name == "tree").ToArray();
        Assert.Equal(2, trees.Length);
        Assert.DoesNotContain(Placed(), o => o.Name == "grave");
        // The first tree's template scale (0.5, 1, 1) becomes (-0.5 * s, s, 1): the mirror flag
        // negates x alone, and z is not scaled.
        var s = CONST.CELL_RADIUS * CONST.LEVEL_STUFF_SCALE * 1.5f;
        Assert.Equal(new Vector3(-0.5f * s, s, 1f), trees[0].Transform.LocalScale);
        Assert.Equal(new Vector3(-2f * s, 4f * s, 1f), trees[1].Transform.LocalScale);
        // Column 6.5 gives 6.5 - 5.5 = 1, and y = 0 is the bottom line of row 3, so the decoration
        // stands on the floor of its cell.
        Assert.Equal(new Vector3(1f, 0f, 0.9f - 0.0035f), trees[0].Transform.Position);
    }

    [Fact]
    public void A_new_level_destroys_the_old_platform_objects_and_graph()
    {
        using var cells = new GridScope();
        using var host = new HeadlessHost();
        Grid();
        PathClass.Generate([new ShelfPosition(5, 4, 3)], []);
        // Kept here because the next Generate puts a new container in the static field.
        var old = PathClass._container!;

        PathClass.Generate([new ShelfPosition(7, 3, 1)], []);
        host.Step();

        Assert.True(old.IsDestroyed);
        Assert.Single(Placed());
        Assert.DoesNotContain(Node.all, n => n.x == 5 && n.y == 4);
        // Seven built-in platforms plus the new one; 9 would mean the first level's platform had
        // stayed in the list.
        Assert.Equal(8, Shelf.all.Count);
    }
}
