using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>What the shop's lists share: the catalogue's lines in the current language, the slot heights and
/// the stacking of shown slots from the top of a list's content.</summary>
internal static class ShopSlots
{
    public const float FoldedHeight = 188f;
    public const float UnfoldedHeight = 332f;
    public const float TwoPartOfferHeight = 344f;

    /// <summary>Space between two slots, and after the last.</summary>
    public const float Gap = 8f;

    /// <summary>The row's text in the current language, cut at its line breaks.</summary>
    public static string[] Lines(SHOP_ITEM row) =>
        ShopDesc.list[(int)row].description[(int)Localization_Tolvek.language].Split('\n');

    /// <summary>Line <paramref name="index"/>, or the empty text when the row has fewer lines.</summary>
    public static string Line(string[] lines, int index) => index < lines.Length ? lines[index] : "";

    /// <summary>The row's price text.</summary>
    public static string Price(SHOP_ITEM row) => ShopDesc.list[(int)row].price;

    /// <summary>The "available from mission #" text with the mission's number.</summary>
    public static string AvailableFrom(string mission) =>
        LocalizedTexts.GetValue(TEXT_ID.AVAILABLE_FROM).Replace("#", mission, StringComparison.Ordinal);

    /// <summary>Shows or hides a part of a slot, when it exists.</summary>
    public static void Show(Component? part, bool value)
    {
        if (EngineObject.Alive(part))
        {
            part.SceneObject.SetActive(value);
        }
    }

    /// <summary>Places the shown slots one under the other from the content's top, each at its own height
    /// (<paramref name="height"/> gives it, or the slot's current height), and makes the content as tall as they
    /// are with the gaps.</summary>
    public static void Stack(IEnumerable<ShopCoinsSlot?> slots, RectTransform? content, Func<ShopCoinsSlot, float>? height = null)
    {
        var sum = 0f;
        foreach (var slot in slots)
        {
            if (!EngineObject.Alive(slot) || !slot.shown)
            {
                continue;
            }

            var rect = slot.rect;
            var size = height?.Invoke(slot) ?? rect.SizeDelta.Y;
            rect.AnchoredPosition = new Vector2(0f, -sum);
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, size);
            sum += size + Gap;
        }

        if (EngineObject.Alive(content))
        {
            content.SizeDelta = new Vector2(content.SizeDelta.X, sum + Gap);
        }
    }

    /// <summary>The slots at <paramref name="order"/>, skipping numbers the list does not have.</summary>
    public static IEnumerable<T?> InOrder<T>(IReadOnlyList<T?> slots, IEnumerable<int> order)
        where T : class =>
        order.Where(i => i < slots.Count).Select(i => slots[i]);
}
