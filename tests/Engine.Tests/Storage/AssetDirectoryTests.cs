/*
 * Checks that asset paths resolve only inside the root folder and that listing is filtered and
 * ordered, using a temporary folder for each test.
 */
using Brambleguard.Engine.Storage;

namespace Brambleguard.Engine.Tests.Storage;

public sealed class AssetDirectoryTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("assets").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Covers climbing out directly, climbing out after entering a subfolder, and an absolute path.
    /// The refusal is an ArgumentException and doesn't depend on the target existing.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("levels/../../outside.txt")]
    [InlineData("/etc/passwd")]
    public void A_path_that_leaves_the_folder_is_refused(string path)
    {
        var assets = new AssetDirectory(_root);

        Assert.Throws<ArgumentException>(() => assets.ReadText(path));
    }

    [Fact]
    public void List_gives_asset_paths_in_order()
    {
        Directory.CreateDirectory(Path.Combine(_root, "levels"));
        // Written out of order, so the sorted result can't come from creation order.
        File.WriteAllText(Path.Combine(_root, "levels", "b.txt"), "2");
        File.WriteAllText(Path.Combine(_root, "levels", "a.txt"), "1");
        File.WriteAllText(Path.Combine(_root, "levels", "c.json"), "{}");
        var assets = new AssetDirectory(_root);

        Assert.Equal(["levels/a.txt", "levels/b.txt"], assets.List("levels", ".txt"));
        Assert.Equal("1", assets.ReadText("levels/a.txt"));
        Assert.Empty(assets.List("missing", ".txt"));
    }
}
