/*
 * Checks that a tutorial page shows the picture its table names, and how the hint popup is closed.
 * The picture tests swap in a small atlas held in memory through ArtLibrary.Current, then build
 * the menu and show a page by its index. The last test compares the real atlas beside the program
 * with HintMenu.pictures, so the table and the shipped art cannot drift apart.
 */
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Menus;

public sealed class HintMenuTests
{
    /// <summary>
    /// One plain drawing serves for every picture, because the tests compare names and not pixels.
    /// </summary>
    private const string Square = "<svg xmlns='http://www.w3.org/2000/svg' width='50' height='40'><rect width='50' height='40'/></svg>";

    /// <summary>A tutorial atlas with two pictures of the table and one that is not in it, and the popups' own
    /// default page picture.</summary>
    private static ArtLibrary SmallArt()
    {
        var assets = new MemoryAssetSource()
            .Add("art/atlases/tutorial.json", """
                { "name": "atlas_tutorial_2048x2048_good", "sprites": [
                  { "file": "hints/hint_sunflower.svg" }, { "file": "hints/hint_tomato_zero.svg" }, { "file": "hints/hint_rainbow.svg" } ] }
                """)
            .Add("art/atlases/popups.json", """{ "name": "popups", "sprites": [ { "file": "popups/hint_default.svg" } ] }""");
        foreach (var file in new[] { "hints/hint_sunflower", "hints/hint_tomato_zero", "hints/hint_rainbow", "popups/hint_default" })
        {
            assets.Add($"art/{file}.svg", Square);
        }

        var problems = new List<string>();
        var art = ArtLibrary.Load(assets, problems);
        // A mistake in this small atlas fails here, not later as a page that falls back to the
        // default picture.
        Assert.Empty(problems);
        return art;
    }

    [Theory]
    [InlineData("the sunflower's page", 0, "atlas_tutorial_2048x2048_good/hint_sunflower")]
    [InlineData("the intro's tomato page", 15, "atlas_tutorial_2048x2048_good/hint_tomato_zero")]
    [InlineData("page 9, which the atlas never fills", 9, GamePopups.DefaultHintPicture)]
    [InlineData("a page whose picture the atlas lacks", 3, GamePopups.DefaultHintPicture)]
    public void A_page_shows_its_atlas_picture_or_else_the_picture_the_scene_gave_it(string page, int index, string picture)
    {
        using var stage = new MenuStage();
        // The atlas has to be in place before the menu is built and shown, since its pages take
        // their pictures from it.
        ArtLibrary.Current = SmallArt();
        var menu = GamePopups.BuildHintMenu(stage.Canvas);

        menu.Show(index, stage.Screen, stage.Answer);

        // Fails when no page is active and also when more than one is.
        var shown = Assert.Single(menu.hintList, p => p!.ActiveSelf);
        Assert.Equal(index, menu.hintList.IndexOf(shown));
        Assert.Equal(picture, shown!.GetComponent<Image>()!.Sprite!.Name);
        // The rainbow picture is in the atlas but not in the table, so it must not turn up on any
        // page, shown or hidden.
        Assert.DoesNotContain(menu.hintList, p => p!.GetComponent<Image>()!.Sprite!.Name.EndsWith("hint_rainbow", StringComparison.Ordinal));
        Assert.True(MenuStage.ShownAsPopup(menu), page);
    }

    [Fact]
    public void A_hint_has_only_the_No_button_and_the_back_key_answers_no_and_returns_to_the_back_menu()
    {
        using var stage = new MenuStage();
        var menu = GamePopups.BuildHintMenu(stage.Canvas);
        menu.Show(0, stage.Screen, stage.Answer);
        stage.Settle();

        Assert.Null(menu.okButton);
        Assert.True(MenuStage.Shown(menu.noButton[0]));
        stage.PressBack();

        // One press gives exactly one answer, false. The zero back steps below show that the same
        // press did not also reach the screen beneath.
        Assert.Equal([false], stage.Answers);
        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.Same(stage.Screen, BaseMenu.activeMenu);
        Assert.Equal(0, stage.Screen.BackSteps);
    }

    [Fact]
    public void The_shipped_tutorial_atlas_has_one_picture_for_each_name_of_the_hint_table()
    {
        var problems = new List<string>();
        var art = ArtLibrary.Load(Brambleguard.Engine.Storage.AssetDirectory.BesideProgram(), problems);

        var atlas = Assert.Single(art.Atlases, a => a.List.Name == HintMenu.HintAtlas);
        Assert.Equal((2048, 2048), (atlas.Width, atlas.Height));
        // Both sides are sorted, so order does not matter, but a missing, extra or doubled picture
        // fails.
        Assert.Equal(HintMenu.pictures.Keys.Order(), atlas.Pictures.Select(p => p.Entry.Name).Order());
    }
}
