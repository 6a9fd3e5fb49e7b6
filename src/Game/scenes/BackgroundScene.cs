using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>
/// A location's background scene, "02_back_" + location: the location's picture behind the field, which loads
/// the battle over itself, and a stand-in camera that shows the picture until the battle's camera has come.
/// </summary>
internal static class BackgroundScene
{
    /// <summary>World units the background picture spans from top to bottom at a cell height of 0.8.</summary>
    private const float PictureHeight = 6.4f;

    /// <summary>The background lies behind everything of the battle.</summary>
    private const float Depth = 20f;

    public static void Build(int location)
    {
        // A battle started straight from the splash has not been through the menus, which run the one-time
        // set-up; the cell geometry must stand before anything of the battle is placed.
        BaseMenu.Init();
        var standIn = SceneParts.AddCamera(Color.Black).SceneObject;
        var background = new SceneObject("background");
        background.Transform.Position = new Vector3(0f, 0f, Depth);
        var picture = "location" + location + "/background";
        if (ArtLibrary.Current.Picture(picture) is { } texture)
        {
            background.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(texture, texture.Height / PictureHeight);
        }
        else
        {
            Log.Error("art", "no background picture " + picture);
        }

        background.AddComponent<BackScale>().toDestroy = [standIn];
    }
}
