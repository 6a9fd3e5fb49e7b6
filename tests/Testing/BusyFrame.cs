/*
 * Fills the current scene with a fixed load of sprites, meshes and text, laid out by index
 * arithmetic alone so that repeated builds place everything alike; ArtLibrary.Current must already
 * hold the location0 tiles and the ui atlas.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine;

namespace Brambleguard.Testing;

/// <summary>A heavy battle frame: 300 sprites over the location's tiles, 50 textured meshes and a screen full
/// of text.</summary>
public static class BusyFrame
{
    public static void Build(string text)
    {
        new SceneObject("camera").AddComponent<Camera>()!.Background = ColorPacking.FromBytes(0x70, 0xB0, 0xE0);
        string[] tiles = ["tile_left", "tile_mid", "tile_right", "tile_single"];
        for (var i = 0; i < 300; i++)
        {
            var sprite = new SceneObject("sprite");
            // Integer division makes 15 rows of 20: i = 45 lands in column 5, row 2, at x -2.55, y
            // -2.16. The remainder by 7 spreads neighbours over seven depths, z 5 down to -1.
            sprite.Transform.Position = new Vector3(-5.4f + (i % 20 * 0.57f), -3f + (i / 20 * 0.42f), 5f - (i % 7));
            sprite.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            sprite.AddComponent<SpriteRenderer>()!.Sprite = ArtLibrary.Current.Sprite("location0/" + tiles[i % 4]);
        }

        // One material serves all 50 meshes, so changing it later changes every one.
        var material = new Material(ShaderKind.Plain, ArtLibrary.Current.AtlasTexture("ui")) { Color = new Color(1f, 1f, 1f, 0.8f) };
        for (var i = 0; i < 50; i++)
        {
            var mesh = new SceneObject("mesh");
            mesh.Transform.Position = new Vector3(-5f + (i % 10 * 1.1f), -2f + (i / 10 * 0.9f), -3f);
            var renderer = mesh.AddComponent<MeshRenderer>()!;
            renderer.Mesh = Mesh.Quad(0.8f, 0.5f);
            renderer.Material = material;
        }

        for (var line = 0; line < 14; line++)
        {
            var label = new SceneObject("text");
            // Fourteen lines run from y 3 down to -2.85.
            label.Transform.Position = new Vector3(0f, 3f - (line * 0.45f), -6f);
            var renderer = label.AddComponent<TextRenderer>()!;
            renderer.Text = string.Concat(Enumerable.Repeat(text + " Brambleguard 0123456789 ", 3));
            renderer.Size = 0.3f;
        }
    }
}
