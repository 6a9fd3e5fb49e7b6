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

    /// <summary>The cream of the studio's picture.</summary>
    private static readonly Color Cream = ColorPacking.FromBytes(0xFF, 0xF8, 0xE7);

    /// <summary>The camera's background behind each logo: the same cream behind both, so the studio's mark fades
    /// out into the colour the title fades in from, and the sequence reads as one fade. The title picture is the
    /// menus' own valley, so the cut to the menus keeps the scene and only its emblem gives way.</summary>
    private static readonly Color[] _backgrounds = [Cream, Cream];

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
