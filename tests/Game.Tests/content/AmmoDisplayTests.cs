/*
 * Builds an AmmoInfo by hand, with two materials, a first icon and a reload pie, then feeds it
 * magazines and reload values. Shown turns the resulting child objects into a string of L and S,
 * which the tests compare. The host is created but never stepped, so SetInfo and Reload must take
 * effect within the call. The constructor runs again for each test case, which keeps icons made by
 * one case out of the next.
 */
using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game.Tests.Content;

/// <summary>The ammunition display above a plant: one icon per salvo, loaded or spent, and the reload pie.</summary>
public sealed class AmmoDisplayTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AmmoInfo _ammo;
    private readonly Material _spent = new(ShaderKind.Plain) { Name = "spent" };
    private readonly Material _loaded = new(ShaderKind.Plain) { Name = "loaded" };

    public AmmoDisplayTests()
    {
        var display = new SceneObject("ammo");
        _ammo = display.AddComponent<AmmoInfo>();
        // The order matters: index 0 is the spent material and index 1 the loaded one.
        _ammo.bulletMaterials = [_spent, _loaded];
        var first = new SceneObject("bullet", display.Transform);
        // The icon row starts here; the further icons are placed relative to this x.
        first.Transform.LocalPosition = new Vector3(-0.3f, 0f, 0f);
        first.AddComponent<SpriteRenderer>();
        _ammo.firstBullet = first;
        _ammo.reload = new SceneObject("pie", display.Transform).AddComponent<CircleFillMesh>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The icons shown, left to right, as L (loaded) and S (spent).</summary>
    private string Shown() => string.Concat(_ammo.Transform.Children
        .Where(c => c.SceneObject.ActiveSelf && c.SceneObject.GetComponent<SpriteRenderer>() is not null)
        .OrderBy(c => c.LocalPosition.X)
        .Select(c => c.SceneObject.GetComponent<SpriteRenderer>()!.Material == _loaded ? 'L' : 'S'));

    /// <summary>
    /// In the second row five icons exist after (2, 5); (0, 3) must hide two of them and turn the
    /// remaining three to spent. A total of 1 or 0 shows no icon at all, even after a larger
    /// magazine.
    /// </summary>
    public static TheoryData<string, (int count, int total)[], string> Magazines => new()
    {
        // magazines set in turn, the icons shown after the last
        { "five salvos, two loaded", [(2, 5)], "LLSSS" },
        { "a smaller magazine hides the extra icons", [(2, 5), (0, 3)], "SSS" },
        { "a larger one shows them again", [(0, 3), (4, 4)], "LLLL" },
        { "single shots show no icons", [(2, 5), (0, 1)], "" },
        { "no magazine shows no icons", [(0, 0)], "" },
    };

    [Theory]
    [MemberData(nameof(Magazines))]
    public void A_magazine_shows_one_icon_per_salvo_loaded_ones_first(string magazine, (int count, int total)[] steps, string shown)
    {
        foreach (var (count, total) in steps)
        {
            _ammo.SetInfo(count, total);
        }

        Assert.Equal(shown, Shown());
        Assert.False(_ammo.reload!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Three icons from -0.3 at a step of 0.3 stand at -0.3, 0 and 0.3. Rounding to four places
    /// absorbs the float error of adding steps.
    /// </summary>
    [Fact]
    public void The_icons_stand_a_step_apart_from_the_first()
    {
        _ammo.SetInfo(3, 3);

        var places = _ammo.Transform.Children.Where(c => c.SceneObject.ActiveSelf && c.SceneObject.GetComponent<SpriteRenderer>() is not null)
            .Select(c => c.LocalPosition.X).Order().ToArray();
        Assert.Equal([-0.3f, 0f, 0.3f], places.Select(x => MathF.Round(x, 4)));
    }

    /// <summary>
    /// At 0.5 the icons stay as SetInfo(1, 3) left them, one loaded and two spent. At 1 they are
    /// hidden although the magazine has not changed.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "LSS")]
    [InlineData(1f, "")]
    public void The_reload_pie_shows_its_fill_and_a_full_pie_hides_the_icons(float value, string shown)
    {
        _ammo.SetInfo(1, 3);

        _ammo.Reload(value);

        Assert.True(_ammo.reload!.SceneObject.ActiveSelf);
        Assert.Equal(value, _ammo.reload.fill);
        Assert.Equal(shown, Shown());
    }
}
