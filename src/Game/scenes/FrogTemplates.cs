using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The frog ally from its unit file: its mouth, its tongue, its sounds and the pickup it spits.</summary>
public static class FrogTemplates
{
    /// <summary>Where the tongue leaves the frog, in its own units: it faces right, where the enemies come from.</summary>
    private static readonly Vector3 MouthPlace = new(0.25f, 0.25f, -0.03f);

    public static void Register(TemplateBank bank, Enemies spawner)
    {
        bank._frog = Frog;
        spawner.frogTemplate = Frog;
    }

    /// <summary>The frog; the clip player is set before it wakes, so it reads its clips. A unit file that cannot be
    /// read leaves an object that is gone at the end of the frame.</summary>
    public static readonly Template Frog = new("Frog", root =>
    {
        if (UnitRig.Load("frog") is not { } rig)
        {
            EngineObject.Destroy(root);
            return;
        }

        var body = rig.Build(root);
        var frog = root.AddComponent<Frog>();
        frog.anim = body.Player;
        var mouth = new SceneObject("mouth", root.Transform);
        mouth.Transform.LocalPosition = MouthPlace;
        frog.mouth = mouth.Transform;
        var tongue = new SceneObject("tongue", root.Transform);
        tongue.Transform.LocalPosition = MouthPlace;
        tongue.Transform.LocalScale = Vector3.Zero;
        tongue.AddComponent<SpriteRenderer>().Sprite = ArtLibrary.Current.Sprite("frog/tongue");
        frog.tongue = tongue.Transform;
        frog.bonusTemplate = BonusTemplates.Pickup;
        frog.jumpSound = SoundBank.Get("frog_jump");
        frog.attackSound = SoundBank.Get("frog_attack");
        frog.chewSound = SoundBank.Get("frog_chew");
        frog.splitSound = SoundBank.Get("frog_spit");
    });
}
