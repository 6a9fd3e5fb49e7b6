using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The first scene: the game's logo over its title.</summary>
internal static class SplashScene
{
    public const string ChineseTitle = "荆棘守卫";
    public const string LatinTitle = "Brambleguard";

    public static void Build()
    {
        AddCamera(ColorPacking.FromBytes(0xF4, 0xEC, 0xD6));
        var logo = new SceneObject("logo");
        logo.Transform.Position = new Vector3(0f, 0.75f, 0f);
        logo.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite("splash/logo");
        AddText("title", ChineseTitle, new Vector3(0f, -1.85f, -1f), 0.8f, ColorPacking.FromBytes(0x2E, 0x5E, 0x1E));
        AddText("subtitle", LatinTitle, new Vector3(0f, -2.65f, -1f), 0.36f, ColorPacking.FromBytes(0x5A, 0x3A, 0x1E));
    }

    /// <summary>The orthographic camera every placeholder scene looks through.</summary>
    public static Camera AddCamera(Color background)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Background = background;
        return camera;
    }

    public static TextRenderer AddText(string name, string text, Vector3 position, float size, Color color)
    {
        var label = new SceneObject(name);
        label.Transform.Position = position;
        var renderer = label.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.Size = size;
        renderer.Color = color;
        return renderer;
    }
}
