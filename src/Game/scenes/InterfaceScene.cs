using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>
/// The menus' scene, until the menus are built: location 0's valley with a row of platform tiles and a panel
/// holding the title. Its menu object runs the one-time application set-up when it wakes. When a level could
/// not be played, the panel says which one and why.
/// </summary>
internal static class InterfaceScene
{
    public const string ChineseTitle = "荆棘守卫";
    public const string LatinTitle = "Brambleguard";

    private static readonly Color _ink = ColorPacking.FromBytes(0x5A, 0x3A, 0x1E);

    public static void Build()
    {
        SceneParts.AddCamera(Color.Black);
        new SceneObject("title menu").AddComponent<BaseMenu>();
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
            SceneParts.AddSprite("tile", "location0/" + row[i], new Vector3(-4.6f + (i * 1.28f), -1.7f, 5f));
        }

        SceneParts.AddSprite("panel", "ui/panel", new Vector3(2.6f, 0.4f, 2f));
        SceneParts.AddSprite("button", "ui/button", new Vector3(2.6f, -0.5f, 1f));
        SceneParts.AddText("title", ChineseTitle, new Vector3(2.6f, 1.05f, 0f), 0.6f, _ink);
        SceneParts.AddText("play", LatinTitle, new Vector3(2.6f, -0.45f, 0f), 0.3f, Color.White);
        if (GameLogic.refusedLevel is { } refused)
        {
            SceneParts.AddText("refused level", refused.Message, new Vector3(0f, -2.95f, 0f), 0.2f, Color.White);
            GameLogic.ClearRefusedLevel();
        }
    }
}
