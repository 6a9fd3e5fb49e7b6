using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The seed sack with its restore marker, and the sack's two effects, each with its sound: a point
/// restored, a hit taken.</summary>
internal static class SackTemplates
{
    /// <summary>The sheet of the sack's three health frames, side by side in its upper half.</summary>
    public const string SheetPicture = "sack/sheet";

    /// <summary>The sack's quad before the sack's own scale; its bottom edge stands on the platform line.</summary>
    private const float Width = 1.3f;
    private const float Height = 1f;
    private const float Bottom = -0.15f;

    /// <summary>Seconds an effect lives.</summary>
    private const float EffectTime = 1.2f;

    public static readonly Template Sack = new("Fertilizer", root =>
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = Quad(Width, Height, Bottom);
        renderer.Material = new Material(ShaderKind.Plain, ArtLibrary.Current.Picture(SheetPicture)) { Name = "sack" };
        var marker = new SceneObject("bonus", root.Transform);
        marker.Transform.LocalScale = new Vector3(1f / 0.625f, 1f, 1f); // undoes the sack's narrowing
        marker.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite("effects/first_aid");
        root.AddComponent<Fertilizer>().bonus = marker.Transform;
    });

    /// <summary>Green sparkles rising where a restored point lands.</summary>
    public static readonly Template RestoreEffect = Burst("restore", "effects/spark", "sack_restore", new Color(0.55f, 1f, 0.45f, 1f), 90f, 0f);

    /// <summary>Seeds bursting out of a hit sack and falling.</summary>
    public static readonly Template HitEffect = Burst("hit", "effects/seed", "sack_hit", new Color(1f, 1f, 1f, 1f), 90f, -6f);

    /// <summary>A quad of <paramref name="width"/> by <paramref name="height"/> whose bottom edge is at
    /// <paramref name="bottom"/>, texture coordinates 0..1.</summary>
    public static Mesh Quad(float width, float height, float bottom)
    {
        var quad = Mesh.Quad(width, height);
        quad.Vertices = [.. quad.Vertices.Select(v => v with { Y = v.Y + (height / 2f) + bottom })];
        return quad;
    }

    /// <summary>A one-shot burst of <paramref name="sprite"/> particles with sound <paramref name="sound"/>, gone
    /// after a second or so.</summary>
    internal static Template Burst(string name, string sprite, string sound, Color color, float direction, float gravity) => new(name, root =>
    {
        EffectSounds.PlayOnAwake(root, sound);
        var particles = root.AddComponent<ParticleSystem>();
        particles.Sprite = ArtLibrary.Current.Sprite(sprite);
        particles.Loop = false;
        particles.EmissionRate = 0f;
        particles.Burst = 14;
        particles.Direction = direction;
        particles.Spread = 120f;
        particles.SpeedMin = 1f;
        particles.SpeedMax = 2.5f;
        particles.LifetimeMin = 0.5f;
        particles.LifetimeMax = 0.9f;
        particles.StartSize = 0.16f;
        particles.EndSize = 0.08f;
        particles.StartColor = color;
        particles.EndColor = color.WithAlpha(0f);
        particles.Gravity = new Vector2(0f, gravity);
        particles.SpinMax = 360f;
        root.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.5f);
        EngineObject.Destroy(root, EffectTime);
    });
}
