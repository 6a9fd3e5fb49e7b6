/*
 * Checks unit files from three sides: the shipped files against the atlas pictures and the clips
 * their kinds need, short faulty texts against the parser's messages, and whole units built from
 * files and run in a headless host. The tables at the top are keyed by kind and steer the
 * shipped-file theory, which skips or swaps its picture checks according to them. Parser tests
 * hand text straight to UnitRig.Parse, while unit tests go through UnitTemplates.Unit and
 * EngineObject.Instantiate with TestWalker as the enemy. Those open a grid or field, a host and
 * sometimes a service scope first, and the using declarations close them in reverse order.
 */
using System.Numerics;
using Brambleguard.Engine;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Enemies;

public class UnitRigTests
{
    /// <summary>Clips a walker plays; "at_loop" and "death_loop" may be missing.</summary>
    private static readonly string[] WalkerClips = [.. JumpEnemy.MachineClips.Select(clip => JumpEnemy._animName[(int)clip])];

    /// <summary>The clips each kind's unit file must hold: every clip its machine plays (and, for the birds and
    /// the gorillas, the clips whose presence makes the kind what it is).</summary>
    private static readonly Dictionary<string, string[]> RequiredClips = new()
    {
        ["infantry"] = WalkerClips,
        ["heavy_infantry"] = WalkerClips,
        ["kamikaze"] = WalkerClips,
        ["gravedigger"] = [.. WalkerClips, "mov2", "jump_start2", "jump2", "jump_end2", "at2", "death2", "spc_start", "spc_end"],
        ["senior_gravedigger"] = [.. WalkerClips, "mov2", "jump_start2", "jump2", "jump_end2", "at2", "death2", "spc_start", "spc_end"],
        ["brisko"] = [.. WalkerClips, "mov2", "spc_start"],
        ["pyrotechnist"] = [.. WalkerClips, "spc_start", "spc_end", "death2"],
        ["intelligent"] = ["mov", "mov2", "at", "at_loop", "death"],
        ["elusive"] = ["mov", "mov2", "spc_start", "spc_loop", "spc_end", "at", "at_loop", "death"],
        ["sturdy_fellow"] = ["mov", "spc_start", "spc_loop", "spc_end", "at", "at_loop", "death"],
        ["gorilla"] = ["mov", "jump_start", "jump_end", "change", "at_start", "at_end", "death", "death2", "death_loop"],
        ["gorilla_big"] = ["mov", "jump_start", "jump_end", "change", "spc_start", "spc_loop", "at_start", "at_end", "death", "death2", "death_loop"],
        ["pilot"] = ["mov", "at", "death", "death_loop"],
        ["vostrel"] = ["mov", "at", "death", "death_loop"],
        ["carrot"] = WalkerClips,
        ["carrot_bomb"] = WalkerClips,
        ["carrot_box"] = [.. WalkerClips, "mov2", "jump_start2", "jump2", "jump_end2"],
        ["carrot_bomber"] = ["mov", "at", "death", "death_loop"],
        ["frog"] = [.. Frog.animName],
        ["good_pilot"] = ["mov", "at"],
        ["good_vostrel"] = ["mov", "at"],
        ["grumbar"] = ["idle", "mov", "jump_start", "jump", "jump_end", "spc", "at", "death"],
        ["captain"] = ["idle", "idle2", "idle3", "idle4", "death", "retire"],
        ["morvatch"] = ["idle_start", "idle_loop", "idle_end", "idle2", "idle4", "idle3_start", "idle3_end", "at_start", "at_end", "at2_start", "at2_end", "death", "retire"],
        ["king"] = ["idle", "idle2", "idle3", "idle4", "spc", "attack_start", "attack_loop", "attack_end1a", "attack_end1b", "attack_end2", "death_start", "death_end", "retire"],
        ["dracula"] = ["idle", "idle1", "idle2", "idle3", "idle4", "death", "escape", "retire"],
    };

    /// <summary>Where a unit's other pictures lie beside each picture: a walker's damaged twin a quarter of the
    /// atlas to the right; a boss's three wear stages half the atlas right, up, and up and right; the cage's
    /// intact and cracked pictures half the atlas up, and up and right, of its broken one.</summary>
    private static readonly (string Suffix, Vector2 Shift)[] DamagedTwin = [("_hurt", new(0.25f, 0f))];

    /// <summary>
    /// A kind without an entry falls back to DamagedTwin, so an entry replaces the "_hurt" check
    /// instead of adding to it. Plants, the NeverHurt kinds and the carrots never get as far as
    /// this lookup.
    /// </summary>
    private static readonly Dictionary<string, (string Suffix, Vector2 Shift)[]> OtherPictures = new()
    {
        ["captain"] = [("_1", new(0.5f, 0f)), ("_2", new(0f, 0.5f)), ("_3", new(0.5f, 0.5f))],
        ["boss_cage"] = [("_intact", new(0f, 0.5f)), ("_cracked", new(0.5f, 0.5f))],
        ["morvatch"] = [("_1", new(0.25f, 0f)), ("_2", new(0.5f, 0f)), ("_3", new(0.75f, 0f))],
        ["king"] = [("_1", new(0.25f, 0f)), ("_2", new(0.5f, 0f)), ("_3", new(0.75f, 0f))],
    };

    /// <summary>Parts that keep their picture however worn their unit is: the cannon boss's cannon and ball, the
    /// king's crown.</summary>
    private static readonly HashSet<string> Unworn = ["cannon", "ball", "crown"];

    /// <summary>Kinds that never take a damaged look, so their parts have no damaged twins: the friendly bombers
    /// and the frog, which take no damage.</summary>
    private static readonly HashSet<string> NeverHurt = ["good_pilot", "good_vostrel", "frog"];

    /// <summary>Kinds whose damaged skin lies elsewhere than a quarter to the right: the carrots', (0.497, -0.069)
    /// away, except the carrier's body and the part after it, whose skins lie a quarter to the right. The shifts
    /// land within a pixel or so of a damaged picture.</summary>
    private static readonly Dictionary<string, int> CarrotSkins = new()
    {
        ["carrot"] = 0,
        ["carrot_bomb"] = 0,
        ["carrot_box"] = 2,
    };

    /// <summary>
    /// The cases come from listing the asset folder, so a new unit file is tested as soon as it is
    /// there. The file name without its extension serves as the kind, and with it as the key into
    /// the tables above.
    /// </summary>
    public static TheoryData<string> ShippedUnits =>
        [.. Services.Assets.List(UnitRig.Folder, ".json").Select(path => Path.GetFileNameWithoutExtension(path))];

    /// <summary>
    /// A kind missing from the tables still gets the basic checks: the file parses, its kind
    /// matches its name, and its parts show pictures that exist.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedUnits))]
    public void Every_shipped_unit_file_reads_and_shows_pictures_with_their_damaged_pictures_but_the_plants(string kind)
    {
        var path = UnitRig.PathOf(kind);
        var rig = UnitRig.Parse(path, Services.Assets.ReadText(path));
        var problems = new List<string>();
        // Loading the art gathers faults in the list instead of reporting them here, so the list
        // must be checked before a sprite lookup can be relied on.
        var art = ArtLibrary.Load(Services.Assets, problems);

        Assert.Empty(problems);
        // Units are asked for by file name, so a file copied under a new name with its old kind
        // left inside fails here.
        Assert.Equal(kind, rig.Kind);
        // Carrot skins are found by position and not by a name suffix, so these kinds have a check
        // of their own.
        if (CarrotSkins.TryGetValue(kind, out var quarterParts))
        {
            AssertCarrotSkins(rig, art, quarterParts);
        }

        // The filter looks at the kind and not at the part, so for a carrot kind the loop runs
        // over nothing, and for the others it runs over every part.
        foreach (var part in rig.Parts.Where(_ => !CarrotSkins.ContainsKey(kind)))
        {
            var sprite = art.Sprite($"{rig.Atlas}/{part.Sprite}");
            Assert.True(sprite is not null, $"{path}: part {part.Name} shows {rig.Atlas}/{part.Sprite}, which is not in the atlas");
            // These parts have only their plain picture to show, which the assertion above has
            // already found.
            if (PlantTemplates.Kinds.Contains(kind) || NeverHurt.Contains(kind) || Unworn.Contains(part.Name))
            {
                continue;
            }

            // For the captain, a part whose picture starts at (0.1, 0.2) needs "_1" at (0.6, 0.2),
            // "_2" at (0.1, 0.7) and "_3" at (0.6, 0.7).
            foreach (var (suffix, shift) in OtherPictures.GetValueOrDefault(kind, DamagedTwin))
            {
                var other = art.Sprite($"{rig.Atlas}/{part.Sprite}{suffix}");
                Assert.True(other is not null, $"{path}: {part.Sprite} has no picture {suffix}");
                Assert.Equal(sprite.Uv.X + shift.X, other.Uv.X, 5);
                Assert.Equal(sprite.Uv.Y + shift.Y, other.Uv.Y, 5);
                // A shift moves a picture without scaling it, so the sizes must match exactly,
                // while the positions, being sums of floats, are compared to five decimals.
                Assert.Equal((sprite.Uv.Width, sprite.Uv.Height), (other.Uv.Width, other.Uv.Height));
            }
        }

        // The pattern fails for a missing clip as well as for one without length. A kind with no
        // entry in the table has no clips checked.
        foreach (var clip in RequiredClips.GetValueOrDefault(kind, []))
        {
            Assert.True(rig.Clip(clip) is { Length: > 0f }, $"{path}: the kind needs the clip \"{clip}\"");
        }

        // && binds tighter than ||, so a kind other than these two passes at once. The tables show
        // what the clip decides: "gorilla_big" and "elusive" require "spc_start", and "gorilla"
        // and "intelligent" must lack it.
        Assert.True(kind != "gorilla" && kind != "intelligent" || rig.Clip("spc_start") is null, $"{path}: a \"spc_start\" clip changes the kind");
    }

    /// <summary>The body first, then the other parts in file order (the order the damaged look walks them): the
    /// first <paramref name="quarterParts"/> shift a quarter right, the rest (0.497, -0.069); a damaged picture
    /// of the same size must lie there.</summary>
    private static void AssertCarrotSkins(UnitRig rig, ArtLibrary art, int quarterParts)
    {
        // The position in this list decides the shift, so moving the parts of a carrot file around
        // can change which skin a part is expected to have.
        var ordered = rig.Parts.Where(p => p.Name == "body").Concat(rig.Parts.Where(p => p.Name != "body")).ToList();
        // The slash belongs to the prefix: without it, the atlas name "carrot" would also match
        // pictures of an atlas named "carrot_box".
        var pictures = art.SpriteNames.Where(n => n.StartsWith(rig.Atlas + "/", StringComparison.Ordinal))
            .Select(n => art.Sprite(n)!).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            var sprite = art.Sprite($"{rig.Atlas}/{ordered[i].Sprite}")!;
            // With quarterParts at 2, indexes 0 and 1 take the quarter shift and the rest the
            // carrot shift; with 0, every part takes the carrot shift.
            var shift = i < quarterParts ? CarrotSkin.QuarterShift : CarrotSkin.Shift;
            // The skin is sought by place within 0.003 of the atlas: a picture at U 0.2 shifted by
            // 0.497 must meet another whose U lies between 0.694 and 0.700. The picture itself
            // does not count as its own skin.
            var landed = pictures.Any(p => p != sprite && MathF.Abs(p.Uv.X - (sprite.Uv.X + shift.X)) < 0.003f
                && MathF.Abs(p.Uv.Y - (sprite.Uv.Y + shift.Y)) < 0.003f && MathF.Abs(p.Uv.Width - sprite.Uv.Width) < 1e-5f);
            Assert.True(landed, $"{rig.Kind}: the damaged skin of {ordered[i].Name} lands on no picture");
        }
    }

    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "not JSON", "{ kind: ", "" },
        { "no kind", """{ "atlas": "a", "size": [1, 1], "parts": [], "clips": [] }""", "\"kind\"" },
        { "a parent listed after its child", """{ "kind": "k", "atlas": "a", "size": [1, 1], "parts": [{ "name": "head", "sprite": "s", "parent": "body", "position": [0, 0] }], "clips": [] }""", "parent \"body\"" },
        { "a clip of length 0", """{ "kind": "k", "atlas": "a", "size": [1, 1], "parts": [], "clips": [{ "name": "mov", "length": 0 }] }""", "clip \"mov\": length" },
        { "a track of a part that does not exist", """{ "kind": "k", "atlas": "a", "size": [1, 1], "parts": [], "clips": [{ "name": "mov", "length": 1, "tracks": [{ "part": "arm", "motion": "bob" }] }] }""", "no part \"arm\"" },
        { "an unknown motion", """{ "kind": "k", "atlas": "a", "size": [1, 1], "parts": [{ "name": "arm", "sprite": "s", "position": [0, 0] }], "clips": [{ "name": "mov", "length": 1, "tracks": [{ "part": "arm", "motion": "dance" }] }] }""", "unknown motion \"dance\"" },
        { "a key outside the clip", """{ "kind": "k", "atlas": "a", "size": [1, 1], "parts": [{ "name": "arm", "sprite": "s", "position": [0, 0] }], "clips": [{ "name": "mov", "length": 1, "tracks": [{ "part": "arm", "rotation": [[1.5, 10]] }] }] }""", "time 0..1" },
        { "a clip named twice", """{ "kind": "k", "atlas": "a", "size": [1, 1], "parts": [], "clips": [{ "name": "at", "length": 1 }, { "name": "at", "length": 2 }] }""", "second clip \"at\"" },
        { "a wrap that is not one", """{ "kind": "k", "atlas": "a", "size": [1, 1], "parts": [], "clips": [{ "name": "at", "length": 1, "wrap": "bounce" }] }""", "wrap \"bounce\"" },
        { "a file that is an array", "[1, 2]", "the file must be an object" },
        { "a part that is a text", """{ "kind": "k", "atlas": "a", "size": [1, 1], "parts": ["arm"], "clips": [] }""", "a part must be an object" },
        { "a parent that is a number", """{ "kind": "k", "atlas": "a", "size": [1, 1], "parts": [{ "name": "arm", "sprite": "s", "parent": 3, "position": [0, 0] }], "clips": [] }""", "parent: 3 is not a text" },
        { "a part name with half a surrogate pair", """{ "kind": "k", "atlas": "a", "size": [1, 1], "parts": [{ "name": "\ud800", "sprite": "s", "position": [0, 0] }], "clips": [] }""", "no \"name\" text" },
        { "a clip that is a number", WithArm("7"), "a clip must be an object" },
        { "a wrap that is a number", WithArm("""{ "name": "at", "length": 1, "wrap": 5 }"""), "clip \"at\" wrap: 5 is not a text" },
        { "tracks that are no array", WithArm("""{ "name": "at", "length": 1, "tracks": { "part": "arm" } }"""), "clip \"at\": no \"tracks\" array" },
        { "a track that is a number", WithArm("""{ "name": "at", "length": 1, "tracks": [5] }"""), "clip \"at\": a track must be an object" },
        { "a motion that is a number", WithArm("""{ "name": "at", "length": 1, "tracks": [{ "part": "arm", "motion": 5 }] }"""), "part \"arm\": no \"motion\" text" },
        { "a motion of a thousand million cycles", WithArm("""{ "name": "at", "length": 1, "tracks": [{ "part": "arm", "motion": "bob", "cycles": 1e9 }] }"""), "at most 64 cycles" },
        { "keys that are a text", WithArm("""{ "name": "at", "length": 1, "tracks": [{ "part": "arm", "rotation": "spin" }] }"""), "keys must be an array" },
    };

    /// <summary>A unit file with one part, "arm", and the one clip given.</summary>
    private static string WithArm(string clip) =>
        $$"""{ "kind": "k", "atlas": "a", "size": [1, 1], "parts": [{ "name": "arm", "sprite": "s", "position": [0, 0] }], "clips": [{{clip}}] }""";

    /// <summary>
    /// The fragment is matched by case and anywhere in the message, so rewording a parser message
    /// means changing its row in BadFiles too.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_faulty_unit_file_is_refused_naming_the_file_and_the_fault(string name, string json, string fault)
    {
        // Assert.Throws accepts this exact type alone, so a JSON or cast exception escaping from
        // the parser fails the test. The path only labels the message; the text is handed over
        // directly.
        var error = Assert.Throws<UnitRigException>(() => UnitRig.Parse("units/bad.json", json));

        Assert.StartsWith("units/bad.json: ", error.Message, StringComparison.Ordinal);
        Assert.True(error.Message.Contains(fault, StringComparison.Ordinal), $"{name}: {error.Message}");
    }

    /// <summary>
    /// The file gives only motion names and amounts; the parser turns them into position and
    /// rotation tracks that can be sampled.
    /// </summary>
    [Fact]
    public void Motion_shapes_pose_a_part_around_its_rest_pose()
    {
        var rig = UnitRig.Parse("units/k.json", """
            { "kind": "k", "atlas": "a", "size": [1, 1],
              "parts": [{ "name": "body", "sprite": "s", "position": [0, 0.2] }, { "name": "arm", "sprite": "s", "parent": "body", "position": [0.1, 0.3] }],
              "clips": [{ "name": "mov", "length": 1, "wrap": "loop", "tracks": [
                { "part": "body", "motion": "bob", "amount": 0.1 },
                { "part": "arm", "motion": "swing", "amount": 30, "phase": 0.25 } ] }] }
            """);

        var clip = rig.Clip("mov")!;
        // A track's path is built from the part's parents, so "arm" in the file becomes
        // "body/arm", the same form Transform.Find takes.
        Assert.Equal(["body", "body/arm"], clip.Tracks.Select(t => t.Path));
        var bob = clip.Tracks[0].Position!;
        // The bob starts at the rest height 0.2 and half way through the clip stands its amount
        // higher, 0.2 + 0.1 = 0.3.
        Assert.Equal(0.2f, bob.Sample(0f).Y, 5);
        Assert.Equal(0.3f, bob.Sample(0.5f).Y, 5);
        var swing = clip.Tracks[1].Rotation!;
        // The phase 0.25 starts the swing a quarter of a cycle in, at its full 30; half a cycle
        // later it is at -30.
        Assert.Equal(30f, swing.Sample(0f).Z, 3);
        Assert.Equal(-30f, swing.Sample(0.5f).Z, 3);
    }

    [Fact]
    public void A_unit_template_hangs_the_parts_shows_atlas_pictures_and_plays_the_file_s_clips()
    {
        // Declared before the host so that it is disposed after it, the order WalkerField.Dispose
        // keeps as well.
        using var grid = new GridScope();
        using var host = new Engine.Hosting.HeadlessHost();
        var walker = EngineObject.Instantiate(UnitTemplates.Unit<TestWalker>("infantry")).GetComponent<TestWalker>()!;

        Assert.NotNull(walker.Transform.Find("body/head"));
        Assert.Equal(1f, walker.anim!.GetLength("mov"));
        // The walker's own table holds the fixed jump time here, whatever length the file gives
        // the jump clip, because the jump is stretched or squeezed to fit.
        Assert.Equal(JumpEnemy.JumpTime, walker.animLength[(int)JUMP_ENEMY_ANIM.JUMP]);
        var body = walker.smr!;
        var sprite = ArtLibrary.Current.Sprite("infantry/body")!;
        // Vertex 0 of a part's mesh carries the picture's (0, 0) corner, and vertex 2, used in the
        // damaged-look test, its (1, 1) corner.
        Assert.Equal(sprite.Uv.At(0f, 0f), body.Mesh!.Uvs[0]);
        Assert.Equal(5, walker.smrAdd.Length);
        // Slowdown runs first and && looks at the object only if it returned true, so this also
        // shows that the template supplied the effect object.
        Assert.True(walker.Slowdown(1f) && walker.slowdownObject!.ActiveSelf);
    }

    [Fact]
    public void A_heavy_infantry_from_its_file_walks_the_field_to_the_sack_and_attacks()
    {
        using var field = new WalkerField(frameTime: 0.1f);
        // Opened before the walker is created, so that the captured log covers its creation as
        // well as the walk.
        using var scope = new ServiceScope();
        var walker = EngineObject.Instantiate(UnitTemplates.Unit<TestWalker>("heavy_infantry")).GetComponent<TestWalker>()!;
        walker._target = 0;
        walker.Appearance(false, 1);

        // Fails after a minute of game time, which is 600 frames at 0.1 s, so a walker that gets
        // stuck ends the test instead of hanging it.
        field.StepUntil(walker, JUMP_ENEMY_PHASE.ATTACK_LOOP);

        Assert.Equal("at_loop", walker.anim!.CurrentClip);
        // Reaching the attack is not enough: a line with either text, logged anywhere along the
        // route, fails the test.
        Assert.Equal(0, scope.Lines.Count("NO ANIMATION"));
        Assert.Equal(0, scope.Lines.Count("ClipPlayer"));
    }

    [Fact]
    public void The_damaged_look_shows_the_damaged_pictures_and_leaves_the_other_units_alone()
    {
        using var grid = new GridScope();
        using var host = new Engine.Hosting.HeadlessHost();
        var hurt = EngineObject.Instantiate(UnitTemplates.Unit<TestWalker>("infantry")).GetComponent<TestWalker>()!;
        // A second unit of the same kind that is never hit; its body would change too if the
        // damaged look were written into a mesh both share.
        var whole = EngineObject.Instantiate(UnitTemplates.Unit<TestWalker>("infantry")).GetComponent<TestWalker>()!;

        // Half of the 3 health leaves 1.5, so the walker is hurt but not killed.
        hurt.ApplyDamage(TestWalker.Health / 2f);

        Assert.Equal(ArtLibrary.Current.Sprite("infantry/body_hurt")!.Uv.At(1f, 1f), hurt.smr!.Mesh!.Uvs[2]);
        Assert.Equal(ArtLibrary.Current.Sprite("infantry/head_hurt")!.Uv.At(0f, 0f),
            hurt.Transform.Find("body/head")!.GetComponent<MeshRenderer>()!.Mesh!.Uvs[0]);
        Assert.Equal(ArtLibrary.Current.Sprite("infantry/body")!.Uv.At(1f, 1f), whole.smr!.Mesh!.Uvs[2]);
    }

    [Fact]
    public void A_burning_walker_draws_its_body_through_the_burn_pattern_as_the_burn_runs_down()
    {
        using var field = new WalkerField(frameTime: 0.25f);
        BattleRegistry.Build(null);
        var walker = EngineObject.Instantiate(UnitTemplates.Unit<TestWalker>("infantry")).GetComponent<TestWalker>()!;
        walker.Appearance(false, 1);
        // Read before the damage, because burning puts another material on the renderer and moves
        // the atlas from the main texture to the burn texture slot.
        var atlas = walker.smr!.Material!.MainTexture;

        walker.ApplyDamage(TestWalker.Health, true);
        // Two frames of 0.25 s make exactly 0.5 s in floating point, which lets the offset below,
        // 0.5 × 0.666 = 0.333, be compared without a tolerance.
        field.Host.Step(2);

        var burn = walker.smr.Material!;
        Assert.Equal(ShaderKind.Burn, burn.Shader);
        Assert.Same(atlas, burn.GetTexture(Material.BurnTextureProperty));
        Assert.NotNull(burn.MainTexture);
        // The parts share one material object, so a single change of its offset moves the pattern
        // over the whole unit.
        Assert.All(walker.smrAdd, part => Assert.Same(burn, part.Material));
        Assert.Equal(new Vector2(0f, 0.5f * 0.666f), burn.TextureOffset);
        Assert.Equal(0.333f, burn.TextureScale.Y);
    }

    [Fact]
    public void A_unit_whose_file_is_faulty_is_refused_logged_once_with_its_file_and_not_read_again_for_the_next_unit()
    {
        using var grid = new GridScope();
        using var host = new Engine.Hosting.HeadlessHost();
        using var scope = new ServiceScope(new MemoryAssetSource().Add("units/ghost.json", WithArm("""{ "name": "mov", "length": 1, "wrap": 5 }""")));

        // Unit is called anew for each walker, so the single log line shows that the failure is
        // remembered across templates. The next test instantiates one template twice instead.
        var walkers = Enumerable.Range(0, 3).Select(_ => EngineObject.Instantiate(UnitTemplates.Unit<TestWalker>("ghost"))).ToArray();

        // Instantiate still returns an object for a refused unit; what it lacks is the enemy
        // component.
        Assert.All(walkers, w => Assert.Null(w.GetComponent<TestWalker>()));
        Assert.Equal(1, scope.Lines.Count("units/ghost.json: clip \"mov\" wrap"));
    }

    /// <summary>
    /// A null json means the file is never added to the source, which makes the missing-file case.
    /// </summary>
    [Theory]
    [InlineData("missing", null)]
    [InlineData("not a unit file", "{ kind: ")]
    [InlineData("a clip of no length", """{ "kind": "ghost", "atlas": "a", "size": [1, 1], "parts": [], "clips": [{ "name": "mov", "length": 0 }] }""")]
    public void A_unit_whose_file_is_missing_or_faulty_is_refused_with_one_log_line(string name, string? json)
    {
        using var grid = new GridScope();
        using var host = new Engine.Hosting.HeadlessHost();
        var files = new MemoryAssetSource();
        if (json is not null)
        {
            files.Add(UnitRig.PathOf("ghost"), json);
        }

        // Opened before the template is asked for, so that reading the file and logging its fault
        // both go through this scope.
        using var scope = new ServiceScope(files);
        var template = UnitTemplates.Unit<TestWalker>("ghost");

        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);
        // A frame is run before the checks, so they see what is left of the refused units once the
        // host has moved on.
        host.Step();

        Assert.True(first.GetComponent<BaseEnemy>() is null && second.GetComponent<BaseEnemy>() is null, name);
        Assert.True(first.IsDestroyed && second.IsDestroyed, name);
        // A refused unit must not stay in the shared list of enemies either.
        Assert.Empty(BaseEnemy.all);
        Assert.Equal(1, scope.Lines.Count("units/ghost.json"));
    }
}
