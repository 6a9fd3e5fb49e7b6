using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The menus' scene, until the menus are built: location 0's valley with a row of platform tiles and
/// a panel holding the title and a button.</summary>
internal static class InterfaceScene
{
    public static void Build()
    {
        SplashScene.AddCamera(Color.Black);
        if (ArtLibrary.Current.Picture("location0/background") is { } backgroundTexture)
        {
            // The background is drawn to fill the 6.4 units of the screen's height.
            var background = new SceneObject("background");
            background.Transform.Position = new Vector3(0f, 0f, 10f);
            background.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(backgroundTexture, backgroundTexture.Height / 6.4f);
        }

        string[] row = ["tile_left", "tile_mid", "tile_mid", "tile_mid", "tile_right"];
        for (var i = 0; i < row.Length; i++)
        {
            var tile = new SceneObject("tile");
            tile.Transform.Position = new Vector3(-4.6f + (i * 1.28f), -1.7f, 5f);
            tile.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite("location0/" + row[i]);
        }

        AddSprite("panel", "ui/panel", new Vector3(2.6f, 0.4f, 2f));
        AddSprite("button", "ui/button", new Vector3(2.6f, -0.5f, 1f));
        SplashScene.AddText("title", SplashScene.ChineseTitle, new Vector3(2.6f, 1.05f, 0f), 0.6f, ColorPacking.FromBytes(0x5A, 0x3A, 0x1E));
        SplashScene.AddText("play", SplashScene.LatinTitle, new Vector3(2.6f, -0.45f, 0f), 0.3f, Color.White);
    }

    private static void AddSprite(string name, string sprite, Vector3 position)
    {
        var item = new SceneObject(name);
        item.Transform.Position = position;
        item.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite(sprite);
    }
}
