/*
 * Checks what lies under a screen point and in which order, for UI graphics as well as for
 * colliders in the world. UiFixture.HitsAt returns the names of the hit objects with the frontmost
 * first, so one list comparison covers both the choice and the order. UI hits depend on a canvas
 * with a raycaster; world hits need the camera with a ColliderRaycaster that WorldCamera sets up.
 * World points are turned into screen points by that camera before they are tested.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Engine.Tests.Ui;

public class RaycastTests
{
    private static readonly Vector2 Middle = new(640, 360);

    [Fact]
    public void Hits_come_front_to_back_and_skip_graphics_that_take_no_hits()
    {
        using var ui = new UiFixture();
        ui.Graphic<Image>("back");
        var off = ui.Graphic<Image>("hit test off");
        off.RaycastTarget = false;
        var disabled = ui.Graphic<Image>("disabled");
        disabled.Enabled = false;
        var hidden = ui.Graphic<Image>("hidden");
        hidden.SceneObject.SetActive(false);
        // The parent has no graphic of its own and so does not appear in the hits, but its child
        // does, in front of the earlier sibling.
        var parent = ui.Element("parent");
        ui.Graphic<Image>("child", parent.Transform);

        Assert.Equal(["child", "back"], ui.HitsAt(Middle));
        Assert.Empty(ui.HitsAt(new Vector2(10, 10)));
    }

    [Fact]
    public void A_clipping_rectangle_keeps_hits_inside_it()
    {
        using var ui = new UiFixture();
        var viewport = ui.Element("viewport", size: new Vector2(100, 100));
        viewport.SceneObject.AddComponent<RectMask2D>();
        ui.Graphic<Image>("wide content", viewport.Transform, size: new Vector2(600, 100));

        Assert.Equal(["wide content"], ui.HitsAt(Middle));
        // The content reaches from 340 to 940, so this point lies on it, but the viewport that
        // clips it ends at 690.
        Assert.Empty(ui.HitsAt(new Vector2(800, 360)));
    }

    [Fact]
    public void A_canvas_without_a_raycaster_takes_no_hits()
    {
        using var ui = new UiFixture();
        var quiet = new SceneObject("quiet canvas").AddComponent<Canvas>();
        // Order 5 puts this canvas above the fixture's, so a hit on it would be listed ahead of
        // the button.
        quiet.SortingOrder = 5;
        RectTransform.Create("decoration", quiet.Transform).SceneObject.AddComponent<Image>();
        ui.Graphic<Image>("button");

        Assert.Equal(["button"], ui.HitsAt(Middle));
    }

    /// <summary>
    /// The box spans 0.5 to 1.5 in x and the scaled circle, now of radius 1, spans -2 to 0. The
    /// point (-1.8, 0.8) lies within the circle's bounding square but about 1.13 from its centre,
    /// so it tells a true circle test from a bounds test.
    /// </summary>
    public static TheoryData<string, Vector2, bool> WorldPoints => new()
    {
        // A box of 1 x 1 at (1, 0) and a circle of radius 0.5 scaled by 2 at (-1, 0); 112.5 pixels per unit.
        { "box centre", new(1f, 0f), true },
        { "box corner inside", new(1.45f, 0.45f), true },
        { "beside the box", new(1.6f, 0f), false },
        { "circle rim inside", new(-1.95f, 0f), true },
        { "circle bounds corner outside", new(-1.8f, 0.8f), false },
        { "between", new(0.25f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void World_colliders_are_hit_through_the_camera(string name, Vector2 world, bool hit)
    {
        using var ui = new UiFixture();
        var camera = WorldCamera(ui);
        Collider("box", new Vector3(1, 0, 0), ColliderShape.Box);
        Collider("circle", new Vector3(-1, 0, 0), ColliderShape.Circle).Transform.LocalScale = new Vector3(2, 2, 1);

        var screen = camera.WorldToScreenPoint(new Vector3(world, 0));

        Assert.Equal(hit, ui.HitsAt(screen).Count == 1);
        // World (0, 0) is the middle of the screen; the box centre at (1, 0), for instance, lands
        // on (752.5, 360).
        Assert.Equal(new Vector2(640, 360) + (world * 112.5f), screen);
        Assert.NotNull(name);
    }

    [Fact]
    public void Ui_comes_before_the_world_and_nearer_colliders_before_farther_ones()
    {
        using var ui = new UiFixture();
        WorldCamera(ui);
        Collider("far", new Vector3(0, 0, 5), ColliderShape.Box);
        Collider("near", new Vector3(0, 0, -1), ColliderShape.Box);
        Collider("far, made later", new Vector3(0, 0, 5), ColliderShape.Box);
        ui.Graphic<Image>("image");

        // A smaller z is nearer to the camera. At equal depth the collider made later comes first.
        Assert.Equal(["image", "near", "far, made later", "far"], ui.HitsAt(Middle));
    }

    [Fact]
    public void A_collider_scaled_to_nothing_is_never_hit()
    {
        using var ui = new UiFixture();
        WorldCamera(ui);
        // A zero scale flattens the box to no width and leaves its transform without an inverse;
        // the point tested lies exactly on it.
        Collider("flat", Vector3.Zero, ColliderShape.Box).Transform.LocalScale = new Vector3(0, 1, 1);

        Assert.Empty(ui.HitsAt(Middle));
    }

    private static Camera WorldCamera(UiFixture ui)
    {
        var cameraObject = new SceneObject("camera");
        cameraObject.AddComponent<ColliderRaycaster>();
        Assert.NotNull(ui);
        return cameraObject.AddComponent<Camera>();
    }

    /// <summary>
    /// The object has no parent, so its local position is its world position. The collider is
    /// returned so that a caller can scale it.
    /// </summary>
    private static WorldCollider Collider(string name, Vector3 position, ColliderShape shape)
    {
        var collider = new SceneObject(name).AddComponent<WorldCollider>();
        collider.Transform.LocalPosition = position;
        collider.Shape = shape;
        return collider;
    }
}
