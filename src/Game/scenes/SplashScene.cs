using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The first scene: the splash's logos on a picture plane the size of the 1024 × 768 reference screen,
/// and the loading indicator that shows while the menus load.</summary>
internal static class SplashScene
{
    /// <summary>The logos in order: the studio's mark, then the game's title picture.</summary>
    private static readonly string[] _logos = ["logos/studio", "logos/title"];

    /// <summary>The camera's background behind each logo.</summary>
    private static readonly Color[] _backgrounds =
    [
        ColorPacking.FromBytes(0xFF, 0xF8, 0xE7),
        ColorPacking.FromBytes(0xF4, 0xEC, 0xD6),
    ];

    /// <summary>Pixels of the loading indicator's picture per world unit.</summary>
    private const float IndicatorPixelsPerUnit = 200f;

    public static void Build()
    {
        var camera = SceneParts.AddCamera(_backgrounds[0]);
        camera.OrthographicSize = LogoLoader.ReferenceOrthographicSize;

        var indicator = new SceneObject("loading", active: false);
        if (ArtLibrary.Current.Picture("logos/loading") is { } seeds)
        {
            indicator.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(seeds, IndicatorPixelsPerUnit);
        }

        // The plane stands behind the indicator; built inactive so the splash wakes with its fields set.
        var splash = new SceneObject("splash", active: false);
        splash.Transform.Position = new Vector3(0f, 0f, 1f);
        var plane = splash.AddComponent<MeshRenderer>();
        plane.Mesh = Mesh.Quad(10.24f, 7.68f);
        plane.Material = new Material(ShaderKind.Plain) { Name = "logo" };
        var loader = splash.AddComponent<LogoLoader>();
        loader.logos = [.. _logos.Select(ArtLibrary.Current.Picture)];
        loader.colors = _backgrounds;
        loader.ortoCamera = camera;
        loader.chamoline = indicator;
        splash.SetActive(true);
    }
}
