/*
 * Tests what sprite, mesh and text renderers, the camera, immediate quads and screen layers put
 * into a frame's draw list. A host is given a renderer that keeps the list, so after a Step the
 * tests can read items, vertices, colours and camera from it without a graphics device. Objects
 * must be set up before the Step, since the list reflects the scene as it was when that frame was
 * drawn. Expected vertices follow from the 200x100 sheet and the object's transform.
 */
using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Tests.Support;

namespace Brambleguard.Engine.Tests.Rendering;

public sealed class RendererTests : IDisposable
{
    private static readonly Texture Sheet = new(TextureOrigin.Generated, "sheet", 200, 100);
    private readonly HeadlessHost _host = new();
    private readonly DrawListFrameRenderer _frame = new();

    public RendererTests()
    {
        _host.Loop.Renderer = _frame;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Creates an object with one renderer at a world position. The order of calls sets the
    /// creation order that breaks ties in depth.
    /// </summary>
    private static T Add<T>(string name, Vector3 position)
        where T : Renderer, new()
    {
        var item = new SceneObject(name);
        item.Transform.Position = position;
        return item.AddComponent<T>()!;
    }

    /// <summary>
    /// Vertices of all items lie in one shared buffer, so an item's own are cut out by its first
    /// vertex and count.
    /// </summary>
    private static Vector2[] Positions(DrawList list, DrawItem item) =>
        list.Vertices.Slice(item.FirstVertex, item.VertexCount).ToArray().Select(v => v.Position).ToArray();

    [Fact]
    public void A_sprite_is_a_quad_of_its_world_size_around_its_pivot_through_the_transform()
    {
        var sprite = new Sprite("s", Sheet, new PixelRect(100, 0, 100, 50), new Vector2(0.5f, 0f), 100f);
        var renderer = Add<SpriteRenderer>("s", new Vector3(2f, 1f, 3f));
        renderer.Sprite = sprite;
        renderer.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        renderer.Color = new Color(1f, 1f, 1f, 0.5f);

        _host.Step();

        var item = Assert.Single(_frame.List.Items);
        Assert.Equal((DrawLayer.World, 3f, Sheet), (item.Layer, item.Z, item.State.Texture));
        // At 100 pixels per unit the 100x50 cell is 1 by 0.5 units, and doubled it is 2 by 1. The
        // pivot at bottom centre sits on (2, 1), so x runs from 1 to 3 and y from 1 to 2, starting
        // at the bottom left.
        Assert.Equal([new(1f, 1f), new(3f, 1f), new(3f, 2f), new(1f, 2f)], Positions(_frame.List, item));
        // The cell starts at 100 of 200 pixels across and its lower edge is at 50 of 100 down, so
        // the bottom left vertex reads (0.5, 0.5).
        Assert.Equal(new Vector2(0.5f, 0.5f), _frame.List.Vertices[0].Uv);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f).ToRgba32(), _frame.List.Vertices[0].Color);
    }

    [Fact]
    public void A_clip_pose_tints_the_part_and_picks_its_sprite_frame()
    {
        var frames = Enumerable.Range(0, 3).Select(i => new Sprite($"f{i}", Sheet, new PixelRect(i * 50, 0, 50, 50))).ToArray();
        var renderer = Add<SpriteRenderer>("part", Vector3.Zero);
        renderer.Frames = frames;
        var pose = renderer.SceneObject.AddComponent<Brambleguard.Engine.Animation.PartPose>()!;
        pose.Tint = new Color(0.5f, 1f, 1f);
        // Beyond the three frames on purpose: the index is held to the last one, 2. Wrapping round
        // would pick frame 1 instead.
        pose.SpriteFrame = 7;

        _host.Step();

        Assert.Same(frames[2], renderer.Shown);
        Assert.Equal(new Vector2(0.5f, 0.5f), _frame.List.Vertices[0].Uv);
        Assert.Equal(new Color(0.5f, 1f, 1f).ToRgba32(), _frame.List.Vertices[0].Color);
    }

    [Fact]
    public void A_mesh_takes_the_material_offset_scale_and_colour_and_its_own_vertex_colours()
    {
        var renderer = Add<MeshRenderer>("m", new Vector3(1f, 0f, 0f));
        var mesh = Mesh.Quad(2f, 2f);
        mesh.Colors = [new Color(1f, 0f, 0f), Color.White, Color.White, Color.White];
        renderer.Mesh = mesh;
        renderer.Material = new Material(ShaderKind.Additive, Sheet)
        {
            Color = new Color(1f, 1f, 1f, 0.5f),
            TextureScale = new Vector2(0.25f, 0.5f),
            TextureOffset = new Vector2(0.75f, 0.5f),
        };

        _host.Step();

        var item = Assert.Single(_frame.List.Items);
        Assert.Equal((ShaderKind.Additive, 4, 6), (item.State.Shader, item.VertexCount, item.IndexCount));
        // The 2x2 quad is centred, so its first corner (-1, -1) moves to (0, -1) with the object
        // at x = 1.
        Assert.Equal(new Vector2(0f, -1f), _frame.List.Vertices[0].Position);
        // The corner (1, 1) is scaled to (0.25, 0.5) and then shifted by (0.75, 0.5), which gives
        // (1, 1).
        Assert.Equal(new Vector2(1f, 1f), _frame.List.Vertices[2].Uv);
        // Vertex and material colours multiply per channel: opaque red times white at half alpha
        // is red at half alpha.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f).ToRgba32(), _frame.List.Vertices[0].Color);
        Assert.Equal([0, 1, 2, 0, 2, 3], _frame.List.Indices.ToArray());
    }

    [Fact]
    public void A_mesh_with_bad_indices_draws_nothing_and_is_logged_once()
    {
        using var log = new LogCapture();
        var renderer = Add<MeshRenderer>("broken", Vector3.Zero);
        // Three vertices allow indices 0 to 2, so the 3 points past the end. The whole mesh is
        // left out, and the three frames below must produce one message, not three.
        renderer.Mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Triangles = [0, 1, 3] };

        _host.Step(3);

        Assert.Empty(_frame.List.Items);
        Assert.Equal(1, log.Lines.Count("triangle index 3"));
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_draw_and_they_sort_by_z_then_creation()
    {
        var far = Add<SpriteRenderer>("far", new Vector3(0f, 0f, 5f));
        var nearFirst = Add<SpriteRenderer>("near first", new Vector3(0f, 0f, -1f));
        var hidden = Add<SpriteRenderer>("hidden", new Vector3(0f, 0f, 0f));
        var disabled = Add<SpriteRenderer>("disabled", new Vector3(0f, 0f, 0f));
        var nearSecond = Add<SpriteRenderer>("near second", new Vector3(0f, 0f, -1f));
        var shifted = Add<SpriteRenderer>("in front by its offset", new Vector3(0f, 0f, 5f));
        // The offset is added to z for sorting: 5 - 10 = -5 puts this one in front of the pair at
        // -1 although its position is as far away as "far".
        shifted.DepthOffset = -10f;
        foreach (var r in new[] { far, nearFirst, hidden, disabled, nearSecond, shifted })
        {
            r.Sprite = Sprite.Whole(Sheet);
        }

        hidden.SceneObject.SetActive(false);
        disabled.Enabled = false;

        _host.Step();

        var order = _frame.List.Sorted().ToArray().Select(i => i.Order).ToArray();
        // Falling depth gives 5, -1, -1, -5, and the pair at -1 keeps its creation order. The
        // hidden and disabled ones at 0 would have appeared in between.
        Assert.Equal([far.CreationOrder, nearFirst.CreationOrder, nearSecond.CreationOrder, shifted.CreationOrder], order);
    }

    [Fact]
    public void The_frame_looks_through_the_main_camera_with_its_shake_and_background()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>()!;
        camera.Transform.Position = new Vector3(1f, 2f, -10f);
        camera.Background = new Color(0.2f, 0.4f, 0.6f);
        camera.ShakeOffset = new Vector2(0.1f, 0f);

        _host.Step();

        // The view keeps the shake apart from the centre, so shaking does not alter the camera's
        // position. 6.4 is the view height in world units when none is set.
        Assert.Equal(new CameraView(new Vector2(1f, 2f), 6.4f, new Vector2(0.1f, 0f)), _frame.List.Camera);
        Assert.Equal(camera.Background, _frame.List.Background);
        Assert.Equal(new Vector2(1280f, 720f), _frame.List.ScreenSize);
    }

    [Fact]
    public void Camera_points_map_between_screen_pixels_and_world_units()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>()!;
        camera.Transform.Position = new Vector3(1f, 0f, -10f);
        _host.Step();

        Assert.Equal(new Vector3(1f, 0f, 0f), camera.ScreenToWorldPoint(new Vector2(640f, 360f)));
        // 720 pixels cover 6.4 units, so 360 pixels are 3.2 units, on both axes. Screen y grows
        // upwards: y = 0 maps to 3.2 below the centre, and 3.2 above it maps to 720.
        Assert.Equal(1f + 3.2f, camera.ScreenToWorldPoint(new Vector2(640f + 360f, 0f)).X, 4);
        Assert.Equal(-3.2f, camera.ScreenToWorldPoint(new Vector2(640f, 0f)).Y, 4);
        Assert.Equal(new Vector2(640f, 720f), camera.WorldToScreenPoint(new Vector3(1f, 3.2f, 0f)));
        var bounds = camera.View.WorldBounds(new Vector2(1280f, 720f));
        // Width follows from the height and the 1280x720 shape: 6.4 * 16 / 9, about 11.38 units.
        Assert.Equal(6.4f * 16f / 9f, bounds.Z - bounds.X, 4);
    }

    [Fact]
    public void Immediate_quads_land_only_while_the_after_render_steps_run()
    {
        var drawer = new SceneObject("aim").AddComponent<AimDots>()!;
        // Called outside the after-render steps, so it must be ignored. The single item found
        // later is the one AimDots draws.
        ImmediateDraw.Quad(Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitY, Color.White);

        _host.Step();

        var item = Assert.Single(_frame.List.Items);
        Assert.Equal(DrawLayer.AfterWorld, item.Layer);
        Assert.Equal(1, drawer.Drawn);
        Assert.False(ImmediateDraw.IsActive);
    }

    [Fact]
    public void Screen_layers_draw_after_the_world_each_frame_until_removed()
    {
        var layer = new ScreenBox();
        ScreenLayers.Add(layer);
        // Adding the same layer again has no effect: it draws once per frame, and one Remove is
        // enough to take it out.
        ScreenLayers.Add(layer);

        _host.Step();
        var first = _frame.List.Items.Count(i => i.Layer == DrawLayer.Screen);
        ScreenLayers.Remove(layer);
        _host.Step();

        Assert.Equal(1, first);
        Assert.DoesNotContain(_frame.List.Items, i => i.Layer == DrawLayer.Screen);
    }

    [Fact]
    public void World_text_is_laid_out_around_its_object_through_its_transform()
    {
        var text = Add<TextRenderer>("label", new Vector3(0f, 0f, -8.1f));
        text.Text = "ab\nc";
        text.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        _host.Step();

        Assert.Empty(_frame.List.Items);
        // Height is one line of 0.5 plus one line step of 0.5 * 1.17 for the second line; width is
        // that of the longer line, "ab". The quarter turn does not swap the two, so the measure is
        // in the text's own space. The frame itself holds no item for this label.
        Assert.Equal(new Vector2(0.55f, 0.5f + (0.5f * 1.17f)), text.Measure());
    }

    private sealed class AimDots : Behaviour
    {
        public int Drawn { get; private set; }

        /// <summary>
        /// Draws and counts only while immediate drawing is open, so the count shows that the step
        /// ran exactly once in the frame with drawing allowed.
        /// </summary>
        protected override void OnAfterRender()
        {
            if (ImmediateDraw.IsActive)
            {
                ImmediateDraw.Quad(Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitY, new Color(1f, 0f, 0f, 0.5f));
                Drawn++;
            }
        }
    }

    private sealed class ScreenBox : IScreenLayer
    {
        /// <summary>
        /// Adds one rectangle per call, so the number of screen items equals the number of times
        /// the layer was drawn.
        /// </summary>
        public void DrawScreen(DrawList list) =>
            list.AddRect(DrawLayer.Screen, DrawState.Untextured, 0f, 0, new Vector4(10f, 10f, 100f, 50f), UvRect.Full, uint.MaxValue);
    }
}
