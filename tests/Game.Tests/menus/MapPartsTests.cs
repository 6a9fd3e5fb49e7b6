/*
 * Checks the pieces the level map is made of: the opening reveal, the tiled background, the
 * novelty flags, the spinner and the level button. Tests that need the finished map build a
 * MapStage. The flag and spinner tests put one component on a bare object under a HeadlessHost, so
 * nothing else on the map can influence the result. Flags take their progress from the same saved
 * points and played marks that the game writes.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>The map's parts: the first start's reveal, the background's tile paging, the novelty flags and the
/// spinner on its decorations.</summary>
public sealed class MapPartsTests
{
    /// <summary>
    /// needAnim has to be set before the scene is built for the map to start with the hole shown.
    /// At 0.5 s the cutoff is part of the way, and by 1.2 s the hole is gone, needAnim is cleared
    /// and the first briefing is open.
    /// </summary>
    [Fact]
    public void The_first_start_after_the_intro_reveals_the_map_and_then_opens_the_first_briefing_once()
    {
        using var stage = new MapStage(() => CameraHorFOV.needAnim = true);
        var hole = stage.Map.hole!;
        Assert.True(hole.SceneObject.ActiveSelf);

        stage.Host.StepSeconds(0.5f);
        var halfway = hole.material.GetFloat(Material.CutoffProperty);
        Assert.InRange(halfway, 0.01f, 0.3f);
        stage.Host.StepSeconds(0.7f);

        Assert.False(hole.SceneObject.ActiveSelf);
        Assert.False(CameraHorFOV.needAnim);
        Assert.True(stage.BriefingShows(0));

        // Going back to the map from the briefing must not start the reveal again.
        stage.Briefing.ClickBackButton();
        stage.Host.Step();
        Assert.False(hole.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Pictures are loaded when a tile first becomes active: tile 2 is outside the view and has no
    /// texture yet. Tiles are 10.24 wide, so scrolling by ten widths brings tile 10 into view and
    /// drops tile 0.
    /// </summary>
    [Fact]
    public void Tiles_are_active_only_near_the_view_and_load_their_picture_once()
    {
        using var stage = new MapStage();
        var background = stage.Map.locationMapNew!;

        background.Scroll(0f);
        Assert.Equal([true, true, false], new[] { 0, 1, 2 }.Select(i => background.mapTransforms[i].SceneObject.ActiveSelf));
        Assert.Same(ArtLibrary.Current.Picture("maps/map_01"), background.mapMaterials[1].MainTexture);
        Assert.Null(background.mapMaterials[2].MainTexture);

        var first = background.mapMaterials[0].MainTexture;
        background.Scroll(-10.24f * 10f);
        Assert.False(background.mapTransforms[0].SceneObject.ActiveSelf);
        Assert.True(background.mapTransforms[10].SceneObject.ActiveSelf);
        background.Scroll(0f);
        // Tile 0 was switched off and on again in between, and must come back with the texture it
        // already had.
        Assert.Same(first, background.mapMaterials[0].MainTexture);
        // The background is back at scroll 0 here, so a decoration's own X can be compared with
        // DecorNear without adding an offset.
        Assert.All(background.decorTransforms, decor => Assert.Equal(MathF.Abs(decor.LocalPosition.X) < LocationMapNew.DecorNear, decor.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Tiles are placed by their centres. At the left end the background is at (0.5 - 0.889) *
    /// 10.24, about -3.98, so tile 0 starts at -9.10, which is half the view's width left of the
    /// middle. At the right end it has moved on by 24 less the ratio, in tile widths, to about
    /// -231.54.
    /// </summary>
    [Fact]
    public void The_background_follows_the_scroll_view_so_the_first_tile_starts_at_the_screens_left_edge()
    {
        using var stage = new MapStage();
        var ratio = 1280f / 720f;

        stage.Map.ScrollMap(Vector2.Zero);
        Assert.Equal((0.5f - (ratio * 0.5f)) * 10.24f, stage.Map.locationMapNew!.Transform.LocalPosition.X, 0.001f);
        stage.Map.ScrollMap(Vector2.One);
        Assert.Equal(((ratio - 24f) - (ratio * 0.5f) + 0.5f) * 10.24f, stage.Map.locationMapNew.Transform.LocalPosition.X, 0.001f);
    }

    /// <summary>
    /// The second number is the current level and the third is the level whose flag should show, or
    /// -1 for none. In the last case the current level is 7, which has a flag itself, so the search
    /// must start after the current level.
    /// </summary>
    public static TheoryData<string, int[], int, int> FlagCases => new()
    {
        // Flags stand at levels 3 and 7 (icons 0 and 1); the levels before the first number are won.
        { "the first unwon flagged level after the current one", [0, 1, 2, 3, 4], 4, 7 },
        { "a won flagged level is skipped", [0, 1, 2, 3, 4], 1, 7 },
        { "the next flagged level", [0], 0, 3 },
        { "no flagged level is left", [], 7, -1 },
    };

    [Theory]
    [MemberData(nameof(FlagCases))]
    public void A_flag_shows_at_the_first_later_level_that_has_one_and_was_never_played(string what, int[] won, int loc_lev, int shown)
    {
        using var host = new HeadlessHost();
        Services.Assets = AssetDirectory.BesideProgram();
        foreach (var n in won)
        {
            MapStage.Win(n, 1);
        }

        var flags = new SceneObject("flags").AddComponent<Flags>();
        flags.location1[3] = Child(flags, "flag 3");
        flags.location1[7] = Child(flags, "flag 7");
        flags.ShowFlag(loc_lev);

        // Requires both flags to match at once: the expected one shown and the other hidden, or
        // both hidden for -1.
        Assert.True((shown == 3) == flags.location1[3]!.ActiveSelf && (shown == 7) == flags.location1[7]!.ActiveSelf, what);
        // The icon follows the flag's position among the flagged levels, so level 3 takes name 0
        // and level 7 takes name 1. With no flag the material has no picture.
        var icon = shown switch { 3 => Briefing.TEXTURE_NAMES[0], 7 => Briefing.TEXTURE_NAMES[1], _ => null };
        Assert.Same(icon is null ? null : ArtLibrary.Current.Picture(Briefing.IconFolder + icon), flags.iconMaterial.MainTexture);
    }

    /// <summary>
    /// Location 2, level 29 is the combined number 2 * 30 + 29 = 89. Searching on from 88 meets
    /// that played level and then the flag on 90, and neither may show. The indexer maps 90 to the
    /// first entry of location4 and gives null for -1 and 120, just outside the 120 levels.
    /// </summary>
    [Fact]
    public void A_played_level_keeps_its_flag_hidden_and_indexes_past_the_table_answer_none()
    {
        using var host = new HeadlessHost();
        Services.Assets = AssetDirectory.BesideProgram();
        var flags = new SceneObject("flags").AddComponent<Flags>();
        flags.location3[29] = Child(flags, "flag 89");
        flags.location4[0] = Child(flags, "flag 90");
        Tolvek_Progress.SetPlayed(2, 29);

        flags.ShowFlag(88);

        Assert.False(flags.location3[29]!.ActiveSelf);
        Assert.False(flags.location4[0]!.ActiveSelf);
        Assert.Same(flags.location4[0], flags[90]);
        Assert.Null(flags[-1]);
        Assert.Null(flags[120]);
    }

    /// <summary>
    /// A speed of 2 means one step each half second, which is ten frames of 0.05 s. Turning
    /// clockwise lowers Z, so the first step from 0 reads as 330 and not -30; rounding removes the
    /// floating-point remainder.
    /// </summary>
    [Fact]
    public void A_spinner_steps_clockwise_by_30_degrees_once_every_1_over_its_speed_seconds()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = 0.05f });
        var spinner = new SceneObject("sails").AddComponent<Rotate>();
        spinner.speed = 2f;

        var angles = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            host.StepSeconds(0.5f);
            angles.Add(MathF.Round(spinner.Transform.EulerAngles.Z));
        }

        Assert.Equal([330f, 300f, 270f], angles);
    }

    /// <summary>
    /// A count of -1 closes the button, while 0 leaves it open with no star lit; the two differ in
    /// the number and in the star holders.
    /// </summary>
    [Theory]
    [InlineData(-1, false, new[] { false, false, false })]
    [InlineData(0, true, new[] { false, false, false })]
    [InlineData(2, true, new[] { true, true, false })]
    [InlineData(3, true, new[] { true, true, true })]
    public void A_level_button_shows_its_number_and_stars_only_while_open(int starCount, bool open, bool[] stars)
    {
        using var stage = new MapStage();
        var button = stage.Map.buttons[40];

        button.SetStarCount(starCount);

        Assert.Equal((open, open), (button.back!.Interactable, button.number!.SceneObject.ActiveSelf));
        // A star is visible only if its holder is active too, because ActiveSelf says nothing
        // about the parent.
        Assert.Equal(stars, button.stars.Select(star => star.SceneObject.ActiveSelf && star.Transform.Parent!.SceneObject.ActiveSelf));
        Assert.All(button.stars, star => Assert.Equal(open, star.Transform.Parent!.SceneObject.ActiveSelf));
    }

    private static SceneObject Child(Flags flags, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(flags.Transform, false);
        return child;
    }
}
