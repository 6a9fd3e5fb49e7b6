using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The friendly bombers, from their unit files, each with its bomb and the tap target that drops it.</summary>
public static class FriendlyBomberTemplates
{
    public static void Register(TemplateBank bank)
    {
        bank._goodPilotBase[0] = PilotGood;
        bank._goodPilotBase[1] = VostrelGood;
    }

    /// <summary>The heavy bomber's stronger bomb, drawn larger.</summary>
    public static readonly Template HeavyBomb = new("VostrelAmmo", root =>
    {
        root.AddComponent<VostrelAmmo>();
        var picture = new SceneObject("picture", root.Transform);
        picture.Transform.LocalScale = Vector3.One * 3.2f;
        picture.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite(PlantTemplates.Atlas + "/bomb");
    });

    public static readonly Template PilotGood = Bomber<PilotGood>("good_pilot", PlantTemplates.Bomb);

    public static readonly Template VostrelGood = Bomber<VostrelGood>("good_vostrel", HeavyBomb);

    /// <summary>A bomber of <paramref name="kind"/>: the clip player is set before the bomber wakes, so it reads
    /// its clips. A unit file that cannot be read leaves an object that is gone at the end of the frame.</summary>
    private static Template Bomber<T>(string kind, Template bomb)
        where T : GoodPilotBase, new() => new(kind, root =>
    {
        if (UnitRig.Load(kind) is not { } rig)
        {
            EngineObject.Destroy(root);
            return;
        }

        var body = rig.Build(root);
        var bomber = root.AddComponent<T>();
        bomber.anim = body.Player;
        bomber.ammo = bomb;
        new SceneObject("Click", root.Transform).AddComponent<GoodPilotClick>().owner = bomber;
    });
}
