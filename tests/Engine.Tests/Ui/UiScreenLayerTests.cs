/*
 * Places graphics on a UiFixture canvas, has the screen layer write them into a fresh DrawList and
 * checks the items and vertices that come out. No frame is stepped: Draw calls the layer directly,
 * so each list reflects the scene as it stands at that moment.
 */
using System.Numerics;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Engine.Tests.Ui;

public class UiScreenLayerTests
{
    [Fact]
    public void Images_reach_the_screen_layer_in_drawing_order_with_their_colours_and_textures()
    {
        using var ui = new UiFixture();
        var texture = new Texture(TextureOrigin.Generated, "test", 64, 32);
        var back = ui.Graphic<RawImage>("back", size: new Vector2(200, 100));
        back.Texture = texture;
        back.Color = new Color(1, 0, 0);
        ui.Graphic<Image>("front", size: new Vector2(50, 50));

        var list = Draw();

        Assert.Equal(2, list.Items.Count);
        Assert.All(list.Items, item => Assert.Equal(DrawLayer.Screen, item.Layer));
        Assert.Same(texture, list.Items[0].State.Texture);
        Assert.Null(list.Items[1].State.Texture);
        Assert.Equal(new Color(1, 0, 0).ToRgba32(), list.Vertices[0].Color);
        // An item's first vertex is the corner with the smallest coordinates: 640 - 200 / 2 = 540
        // and 360 - 100 / 2 = 310. The 50 × 50 image starts at 615, 335 in the same way.
        Assert.Equal(new Vector2(540, 310), list.Vertices[0].Position);
        Assert.Equal(new Vector2(615, 335), list.Vertices[list.Items[1].FirstVertex].Position);
    }

    /// <summary>
    /// The viewport spans x 590 to 690. The wide image spans 640 to 840 and is cut at 690; the
    /// outside one starts at 990, so any vertex it left behind would raise the maximum.
    /// </summary>
    [Fact]
    public void A_clipping_rectangle_cuts_what_is_drawn_below_it()
    {
        using var ui = new UiFixture();
        var viewport = ui.Element("viewport", size: new Vector2(100, 100));
        viewport.SceneObject.AddComponent<RectMask2D>();
        ui.Graphic<Image>("wide", viewport.Transform, position: new Vector2(100, 0), size: new Vector2(200, 50));
        ui.Graphic<Image>("outside", viewport.Transform, position: new Vector2(400, 0));

        var list = Draw();

        var xs = list.Vertices.ToArray().Select(v => v.Position.X).ToArray();
        Assert.NotEmpty(xs);
        Assert.Equal(640f, xs.Min(), 3);
        Assert.Equal(690f, xs.Max(), 3);
    }

    [Fact]
    public void Hidden_graphics_and_canvases_draw_nothing()
    {
        using var ui = new UiFixture();
        ui.Graphic<Image>("hidden").SceneObject.SetActive(false);
        ui.Graphic<Image>("disabled").Enabled = false;

        Assert.Empty(Draw().Items);

        // This graphic is visible by itself, so an empty list now can only come from the disabled
        // canvas.
        ui.Graphic<Image>("shown");
        ui.Canvas.Enabled = false;
        Assert.Empty(Draw().Items);
    }

    private static DrawList Draw()
    {
        var list = new DrawList();
        UiScreenLayer.Instance.DrawScreen(list);
        return list;
    }
}
