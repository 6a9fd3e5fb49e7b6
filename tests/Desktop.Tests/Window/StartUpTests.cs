using Brambleguard.Desktop.Tests.Support;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Scenes;

namespace Brambleguard.Desktop.Tests.Window;

/// <summary>Started behind the first scene, the window shows it before the atlases and the font are made, and
/// they are in place before the scene it asks for is built.</summary>
[Collection(DisplayCollection.Name)]
public sealed class StartUpTests : IDisposable
{
    private readonly WindowTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void The_first_scene_shows_at_once_and_the_next_is_built_with_the_font_in_place()
    {
        int? pagesWhenBuilt = null;
        SceneManager.SetBuildList(
            new SceneDefinition("first", () => new Engine.Objects.SceneObject("camera").AddComponent<Camera>()),
            new SceneDefinition("next", () => pagesWhenBuilt = Fonts.Current.Pages.Count));
        using var app = DesktopApp.Start(new DesktopOptions { Width = 640, Height = 360, DataDirectory = _scope.DataPath }, [], behindFirstScene: true);
        SceneManager.LoadNow("first");

        for (var i = 0; i < 3; i++)
        {
            Assert.True(app.RunFrame());
        }

        Assert.Empty(Fonts.Current.Pages);
        SceneManager.LoadAsync("next");
        for (var i = 0; i < 3 && SceneManager.ActiveSceneName != "next"; i++)
        {
            Assert.True(app.RunFrame());
        }

        Assert.Equal("next", SceneManager.ActiveSceneName);

        Assert.True(pagesWhenBuilt > 0, "the next scene was built before the font was in place");
    }
}
