using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The rows of the shop's lists, in canvas units: a plank across the list 188 units high whose parts hang from its
/// top, so an unfolded row (332) only shows more below. A folding row shows its caption, first line and price tag;
/// unfolded it shows its detail lines and its buy button. The other rows have their buy button always.
/// </summary>
internal static class ShopRows
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    private static readonly Color _detailInk = ColorPacking.FromBytes(0x7A, 0x52, 0x2E);
    /// <summary>The red of a discount's percent.</summary>
    public static readonly Color SaleInk = ColorPacking.FromBytes(0xC0, 0x26, 0x1A);

    /// <summary>A row of type <typeparamref name="T"/> at place <paramref name="index"/> of the list, with its
    /// background and caption.</summary>
    public static T Row<T>(RectTransform content, string name, int index)
        where T : ShopCoinsSlot, new()
    {
        var rect = RectTransform.Create(name, content.Transform)
            .Place(TopLeft, TopRight, new Vector2(0.5f, 1f), new Vector2(0f, -index * (ShopSlots.FoldedHeight + ShopSlots.Gap)), new Vector2(-24f, ShopSlots.FoldedHeight));
        var back = rect.SceneObject.AddComponent<Image>();
        back.Sprite = ArtLibrary.Current.Sprite("shop/slot");
        var slot = rect.SceneObject.AddComponent<T>();
        if (slot is ShopPowerupsSlot folding)
        {
            folding.back = back;
            folding.index = index;
        }

        slot.caption = Line(rect.Transform, "caption", new Vector2(220f, -16f), 60f, PopupParts.Ink);
        return slot;
    }

    /// <summary>A line of text left-aligned at <paramref name="position"/> from the row's top-left.</summary>
    public static Text Line(Transform row, string name, Vector2 position, float fontSize, Color color, float width = 960f)
    {
        var rect = PopupParts.Anchored(name, row, TopLeft, position, new Vector2(width, fontSize * 1.3f));
        var text = rect.SceneObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>The description lines: the first under the caption, the detail lines below it.</summary>
    public static void Descriptions(ShopCoinsSlot slot, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var y = i == 0 ? -96f : -96f - (62f * i) - 30f;
            slot.description.Add(Line(slot.Transform, "description " + i, new Vector2(220f, y), i == 0 ? 42f : 38f, i == 0 ? PopupParts.Ink : _detailInk));
        }
    }

    /// <summary>A picture hanging from the row's top-left.</summary>
    public static Image Picture(Transform row, string name, string sprite, Vector2 position, Vector2 size) =>
        Picture(PopupParts.Anchored(name, row, TopLeft, position, size), sprite);

    /// <summary>A picture over <paramref name="rect"/> that takes no presses; an empty name leaves it for the code
    /// to fill.</summary>
    public static Image Picture(RectTransform rect, string sprite)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite.Length == 0 ? null : ArtLibrary.Current.Sprite(sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The row's single picture in its place on the left.</summary>
    public static Image Icon(ShopCoinsSlot slot, string sprite) =>
        Picture(slot.Transform, "icon", sprite, new Vector2(36f, -18f), new Vector2(152f, 152f));

    /// <summary>A plant picture in three layers (back by level, the plant, front by level) on the left of the
    /// row, <paramref name="down"/> units below its top; answers the back and front layers.</summary>
    public static (Image back, Image plant, Image front) PlantLayers(Transform row, string plant, float down)
    {
        var back = Picture(row, "plant back", "shop/level_back_0", new Vector2(36f, -18f - down), new Vector2(152f, 152f));
        var picture = Picture(PopupParts.Centred("plant", back.Transform, Vector2.Zero, new Vector2(132f, 132f)), plant);
        var front = Picture(PopupParts.Centred("plant front", back.Transform, Vector2.Zero, new Vector2(152f, 152f)), "shop/level_front_0");
        return (back, picture, front);
    }

    /// <summary>A buy button hanging from the row's top-right, with <paramref name="label"/> on it.</summary>
    public static ButtonOnlyLeft BuyButton(Transform row, Vector2 position, Action onBuy, out Text label)
    {
        var rect = PopupParts.Anchored("buy button", row, TopRight, position, new Vector2(340f, 120f));
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = ArtLibrary.Current.Sprite("ui/button");
        var button = rect.SceneObject.AddComponent<ButtonOnlyLeft>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onBuy);
        label = PopupParts.Label("label", rect.Transform, new Vector2(0f, 6f), new Vector2(310f, 90f), 48f);
        label.Color = Color.White;
        return button;
    }

    /// <summary>The price tag of a folding row: a coin and the price, top right.</summary>
    public static SceneObject PriceTag(ShopCoinsSlot slot)
    {
        var tag = PopupParts.Anchored("price tag", slot.Transform, TopRight, new Vector2(-120f, -56f), new Vector2(300f, 84f));
        var image = tag.SceneObject.AddComponent<Image>();
        image.Sprite = ArtLibrary.Current.Sprite("shop/price_tag");
        image.RaycastTarget = false;
        PopupParts.Picture("coin", tag.Transform, "ui/coin", new Vector2(-110f, 2f), new Vector2(70f, 70f)).RaycastTarget = false;
        slot.price = PopupParts.Label("price", tag.Transform, new Vector2(30f, 2f), new Vector2(220f, 70f), 48f);
        slot.price.Color = Color.White;
        return tag.SceneObject;
    }

    /// <summary>The folding parts of a row: its detail lines, price tag, buy button (shown unfolded) and fold
    /// arrow. The buy button is the first of the objects shown only while the row is usable.</summary>
    public static void Folding(ShopPowerupsSlot slot, int lines, Action onBuy)
    {
        Descriptions(slot, lines);
        var buy = BuyButton(slot.Transform, new Vector2(-120f, -190f), onBuy, out var label);
        label.SceneObject.AddComponent<LocalizedUIText>().textId = TEXT_ID.BUY_BUTTON;
        slot.toDisable.Add(buy.SceneObject);
        slot.toDisable.Add(PriceTag(slot));
        var arrow = PopupParts.Anchored("fold arrow", slot.Transform, TopRight, new Vector2(-30f, -66f), new Vector2(64f, 64f));
        slot.foldout = arrow.SceneObject.AddComponent<Image>();
        slot.foldout.Sprite = ArtLibrary.Current.Sprite("shop/fold_closed");
        slot.foldout.RaycastTarget = false;
    }

    /// <summary>The sold-out stamp of a plant row.</summary>
    public static Image SoldOut(Transform row) =>
        Picture(row, "sold out", "shop/sold_out", new Vector2(1200f, -30f), new Vector2(220f, 132f));

    /// <summary>A row whose buy button is always shown, with its price on the button.</summary>
    public static T Plain<T>(RectTransform content, string name, int index, string icon, Action onBuy)
        where T : ShopCoinsSlot, new()
    {
        var slot = Row<T>(content, name, index);
        Icon(slot, icon);
        Descriptions(slot, 1);
        BuyButton(slot.Transform, new Vector2(-40f, -34f), onBuy, out var label);
        slot.price = label;
        return slot;
    }

    /// <summary>The big red percent of an offer row.</summary>
    public static Text Percent(Transform row)
    {
        var percent = PopupParts.Anchored("percent", row, TopRight, new Vector2(-420f, -40f), new Vector2(240f, 110f)).SceneObject.AddComponent<Text>();
        percent.FontSize = 84f;
        percent.Alignment = TextAnchor.MiddleCenter;
        percent.Color = SaleInk;
        percent.RaycastTarget = false;
        return percent;
    }
}
