using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The pyrotechnist with the rocket on its back, the rocket's own unit and the wick's tap target.</summary>
internal static class PyrotechnistTemplates
{
    /// <summary>The wick's place at the rocket's tail, below the carried rocket's foot.</summary>
    private static readonly Vector3 WickPlace = new(0f, 0.02f, -0.01f);

    /// <summary>Fills the pyrotechnist's enemy slot.</summary>
    public static void Register(TemplateBank bank) => bank._enemyTemplates[(int)ENEMY_TYPE.PYROTECHNIST] = Pyrotechnist;

    public static readonly Template Pyrotechnist = UnitTemplates.Unit<Pyrotechnist>("pyrotechnist", walker =>
    {
        EffectSounds.Voice("pyrotechnist_death", "pyrotechnist_attack")(walker);
        walker.spec_sounds = [SoundBank.Get("pyrotechnist_wick"), SoundBank.Get("pyrotechnist_blow_up"), SoundBank.Get("pyrotechnist_plant")];
        if (walker.Transform.Find("body/rocket") is not { } carried)
        {
            return;
        }

        walker.itemBones = [carried];
        if (carried.GetComponent<MeshRenderer>() is { Material: { } shared } renderer)
        {
            // Its own copy, so that one wick's glow does not tint every pyrotechnist.
            renderer.Material = new Material(shared);
            walker.rocketRenderer = renderer;
        }

        var wick = new SceneObject("Wick", carried);
        wick.Transform.LocalPosition = WickPlace;
        wick.AddComponent<PyrotechnistWick>().pyrotechnist = walker;
        walker.rocket = Rocket(walker.Transform, carried.LocalPosition + new Vector3(0f, 0.22f, 0f));
    });

    /// <summary>A planted rocket is drawn as large as the target its box stands for, larger than the carried one.</summary>
    private const float StandingScale = 2.5f;

    /// <summary>The rocket as a unit of its own, hidden where the walker's body shows the carried one.</summary>
    private static PyrotechnistRocket Rocket(Transform walker, Vector3 place)
    {
        var root = new SceneObject("Rocket", walker);
        root.Transform.LocalPosition = place;
        root.Transform.LocalScale = new Vector3(StandingScale);
        var rocket = root.AddComponent<PyrotechnistRocket>();
        rocket.sound = SoundBank.Get("rocket_launch");
        if (ArtLibrary.Current.Sprite("pyrotechnist/rocket") is { } sprite)
        {
            var renderer = root.AddComponent<MeshRenderer>();
            renderer.Mesh = UnitRig.QuadOf(sprite, sprite.Pivot);
            renderer.Material = new Material(ShaderKind.Plain, sprite.Texture) { Name = "rocket" };
            renderer.Enabled = false;
            rocket.rocketRenderer = renderer;
        }

        var sparks = new SceneObject("Stars", root.Transform);
        sparks.Transform.LocalPosition = new Vector3(0f, 0.05f, -0.01f);
        var stars = sparks.AddComponent<ParticleSystem>();
        stars.Sprite = ArtLibrary.Current.Sprite("pyrotechnist/spark");
        stars.PlayOnAwake = false;
        stars.EmissionRate = 14f;
        stars.Direction = 90f;
        stars.Spread = 70f;
        stars.SpeedMin = 0.3f;
        stars.SpeedMax = 0.9f;
        stars.LifetimeMin = 0.2f;
        stars.LifetimeMax = 0.5f;
        stars.StartSize = 0.08f;
        stars.EndSize = 0.02f;
        stars.StartColor = new Color(1f, 0.9f, 0.4f, 1f);
        stars.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
        rocket.stars = stars;
        return rocket;
    }
}
