using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The explosion and the slowdown marker, each a quad over a sheet of frames.</summary>
internal static class EffectTemplates
{
    public const string ExplosionPicture = "effects/explosion";
    public const string SlowPicture = "effects/slow";

    /// <summary>The ordinary explosion: a 4 × 4 sheet on a unit quad whose corners run lower-right, upper-right,
    /// upper-left, lower-left, the order the explosion sets their texture coordinates in.</summary>
    public static readonly Template Explosion = TintedExplosion("Boom", Color.White, "explosion");

    /// <summary>An explosion of the same sheet tinted <paramref name="tint"/>, with sound <paramref name="sound"/>.</summary>
    public static Template TintedExplosion(string name, Color tint, string sound) => new(name, root =>
    {
        root.AddComponent<MeshRenderer>().Mesh = new Mesh
        {
            Name = "explosion",
            Vertices = [new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f), new(-0.5f, -0.5f, 0f)],
            Uvs = [new(1f, 0f), new(1f, 1f), new(0f, 1f), new(0f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        root.GetComponent<MeshRenderer>()!.Material =
            new Material(ShaderKind.Plain, ArtLibrary.Current.Picture(ExplosionPicture)) { Name = name, Color = tint };
        root.AddComponent<Boom>();
        EffectSounds.PlayOnAwake(root, sound);
    });

    /// <summary>The slowdown marker: a 2 × 2 sheet on a unit quad.</summary>
    public static readonly Template Slowdown = new("Slow", root =>
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Quad(1f, 1f);
        renderer.Material = new Material(ShaderKind.Plain, ArtLibrary.Current.Picture(SlowPicture)) { Name = "slow" };
        root.AddComponent<Slow>();
    });
}
