/*
 * Checks the plant files and the templates built from them against what the game code relies on.
 * The file tests parse each rig through Services.Assets and look up its sprites, clips and head,
 * while the template tests have PlantTemplates.Register fill a TemplateBank and place plants from
 * it on a PlantStage. Register must run before a template is taken from the bank. The last test
 * joins the two, watching a registered plant's head over many frames for a turn that adds up.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class PlantRigTests
{
    /// <summary>The plant files and the clips each may leave out: the plants that fire once a salvo have no attack
    /// loops, and the eggplant, which never attacks, no attack clips at all.</summary>
    public static TheoryData<string, string[]> PlantKinds => new()
    {
        { "peas", ["at_loop"] },
        { "sunflower", [] },
        { "tomato", ["at_loop"] },
        { "pepper", ["at_loop"] },
        { "corn", ["at_loop"] },
        { "cucumber", ["at_loop"] },
        { "pumpkin", [] },
        { "eggplant", ["at", "at_loop", "at_end"] },
    };

    [Fact]
    public void Every_plant_file_is_checked()
    {
        // The order is compared too, so a new kind needs its row at the same place in PlantKinds;
        // without this check a kind with no row would go untested unnoticed.
        Assert.Equal(PlantTemplates.Kinds, PlantKinds.Select(row => (string)row[0]));
    }

    [Theory]
    [MemberData(nameof(PlantKinds))]
    public void A_plant_file_has_every_phase_clip_and_every_clip_poses_the_head_the_game_turns(string kind, string[] optional)
    {
        var path = UnitRig.PathOf(kind);
        var rig = UnitRig.Parse(path, Services.Assets.ReadText(path));
        var problems = new List<string>();
        var art = ArtLibrary.Load(Services.Assets, problems);

        // Loading reports faults into the list instead of returning them, so the list has to be
        // checked before a sprite is looked up.
        Assert.Empty(problems);
        Assert.All(rig.Parts, part => Assert.NotNull(art.Sprite($"{rig.Atlas}/{part.Sprite}")));
        // The pumpkin turns no head: the whole plant jumps.
        var head = rig.Parts.SingleOrDefault(part => part.Name == "head");
        Assert.True(head is not null || kind == "pumpkin", $"{path}: a plant needs a head");
        // A clip named as optional is skipped altogether, even where the file does contain it.
        foreach (var name in BasePlant._animName.Except(optional))
        {
            var clip = rig.Clip(name);
            Assert.True(clip is { Length: > 0f }, $"{path}: a plant needs the clip \"{name}\"");
            // The head's turn is rebuilt each frame from the pose the clip left, so a clip that did not pose it
            // would let the turn add up frame after frame.
            Assert.True(head is null || clip.Tracks.Any(t => t.Path == head.Path && t.Rotation is not null),
                $"{path}: clip \"{name}\" does not pose the head's turn");
        }
    }

    [Fact]
    public void The_registered_plants_stand_with_their_clips_head_mouth_and_ammo_display()
    {
        using var stage = new PlantStage();
        var bank = new SceneObject("bank").AddComponent<TemplateBank>();
        PlantTemplates.Register(bank);

        // The pumpkin and the eggplant are checked apart below: the first has no head to turn, the
        // second no projectile.
        foreach (var type in new[] { PLANT_TYPE.PEAS, PLANT_TYPE.SUNFLOWER_AG, PLANT_TYPE.TOMATO, PLANT_TYPE.PEPPER, PLANT_TYPE.CORN, PLANT_TYPE.CUCUMBER })
        {
            var plant = stage.Place<BasePlant>(bank._plantTemplates[(int)type]!, Vector3.Zero);
            Assert.Equal(PLANT_PHASE.IDLE, plant.phase);
            Assert.NotNull(plant.head_);
            // The mouth hangs below the head, so turning the head carries along the point the
            // shots leave from.
            Assert.True(plant.mouth!.IsChildOf(plant.head_));
            Assert.True(plant.PhaseLength(PLANT_PHASE.RELOAD_LOOP) > 0f);
            // The attack lasts as long as the tuning says, whatever the natural length of the
            // clip.
            Assert.Equal(plant.param.attackLoopPeriod, plant.PhaseLength(PLANT_PHASE.ATTACK), 5);
            Assert.NotNull(plant.ammoInfo);
            Assert.NotNull(plant.ammo);
            Assert.Equal(2, plant.upgrade.Count);
            Assert.All(plant.gadgets, Assert.NotNull);
        }

        var pumpkin = stage.Place<Pumpkin>(bank._plantTemplates[(int)PLANT_TYPE.PUMPKIN]!, Vector3.Zero);
        Assert.NotNull(pumpkin.smr);
        Assert.All(pumpkin.meshes, Assert.NotNull);
        Assert.NotNull(pumpkin.arrow);
        Assert.True(pumpkin.PhaseLength(PLANT_PHASE.AIM_START) > 0f);
        var eggplant = stage.Place<Eggplant>(bank._plantTemplates[(int)PLANT_TYPE.EGGPLANT]!, Vector3.Zero);
        Assert.Equal(UPGRADE_ENTITY.ALL, eggplant.upgradeEntity);
        Assert.Null(eggplant.ammo);
        // It reads no upgrade, so it wears no rank.
        Assert.Empty(eggplant.upgrade);
        // These tables are read through the class, not through the bank made above; Register must
        // have filled them at the positions the game looks up.
        Assert.NotNull(TemplateBank.At(TemplateBank.boom, RockAmmo.DustExplosion));
        Assert.NotNull(TemplateBank.At(TemplateBank.fertelizerEffect, 4));

        Assert.NotNull(TemplateBank.At(TemplateBank.bubleTexts, PlantTemplates.ReloadBubble));
        Assert.NotNull(TemplateBank.mat);
    }

    /// <summary>
    /// The game changes to the super look by shifting texture coordinates, so the place of both
    /// pictures in the atlas matters. For the pumpkin the twin must lie a quarter of the texture's
    /// width further along and at the same height.
    /// </summary>
    public static TheoryData<string, string, float, float> SuperTwins => new()
    {
        // ordinary picture, its super twin, the texture shift between them
        { "corn/cob", "corn/cob_super", Corn.SuperCobOffset.X, Corn.SuperCobOffset.Y },
        { "pumpkin/body", "pumpkin/body_super", 0.25f, 0f },
    };

    [Theory]
    [MemberData(nameof(SuperTwins))]
    public void A_super_picture_lies_where_the_plants_texture_shift_moves_the_ordinary_one(string ordinary, string super, float du, float dv)
    {
        var art = ArtLibrary.Load(Services.Assets, []);
        var from = art.Sprite(ordinary)!;
        var to = art.Sprite(super)!;

        // A shift moves within one texture, so twins packed into different ones could not be
        // reached by it.
        Assert.Same(from.Texture, to.Texture);
        Assert.Equal(from.Uv.X + du, to.Uv.X, 3);
        Assert.Equal(from.Uv.Y + dv, to.Uv.Y, 3);
        // Equal sizes let the shifted area cover the twin exactly, with nothing cut off and no
        // neighbouring picture showing.
        Assert.Equal((from.Uv.Width, from.Uv.Height), (to.Uv.Width, to.Uv.Height));
    }

    [Fact]
    public void A_turned_head_does_not_turn_further_frame_after_frame()
    {
        using var stage = new PlantStage();
        var bank = new SceneObject("bank").AddComponent<TemplateBank>();
        PlantTemplates.Register(bank);
        var plant = stage.Place<Peas>(bank._plantTemplates[(int)PLANT_TYPE.PEAS]!, Vector3.Zero);
        stage.Host.Step();

        plant.Aim(new Vector2(4f, 3f));
        stage.StepUntil(() => plant.phase == PLANT_PHASE.AIM_LOOP, 1f, "the plant never held its aim");
        var turns = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            stage.Host.Step();
            turns.Add(plant.head_!.LocalEulerAngles.Z);
        }

        // A turn added anew to the last one would grow by 20 degrees or more a frame, far beyond
        // the 2 degrees allowed over 20 frames.
        Assert.InRange(turns.Max() - turns.Min(), 0f, 2f);
        // Seen from the plant's position the aim at (4, 3) rises about 37 degrees; the range shows
        // that the head did turn, as a head left at 0 would also hold still.
        Assert.InRange(turns[0], 20f, 45f);
    }
}
