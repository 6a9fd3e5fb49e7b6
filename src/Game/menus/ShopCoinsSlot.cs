using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>One row of a shop list: a caption, description lines and the price on its buy button.</summary>
public class ShopCoinsSlot : Behaviour
{
    /// <summary>The item's caption (scene).</summary>
    public Text? caption;

    /// <summary>The description lines (scene).</summary>
    public List<Text?> description = [];

    /// <summary>The text on the buy button (scene).</summary>
    public Text? price;

    /// <summary>The slot's rectangle, which the lists stack.</summary>
    public RectTransform rect => RectTransform.Of(SceneObject);

    /// <summary>Whether the slot is shown in the scene.</summary>
    public bool shown => SceneObject.ActiveSelf;

    /// <summary>Writes description line <paramref name="index"/>, when the slot has it.</summary>
    public void SetDescription(int index, string value)
    {
        if (index < description.Count && Alive(description[index]))
        {
            description[index]!.Content = value;
        }
    }

    /// <summary>Shows or hides description line <paramref name="index"/>, when the slot has it.</summary>
    public void ShowDescription(int index, bool value)
    {
        if (index < description.Count && Alive(description[index]))
        {
            description[index]!.SceneObject.SetActive(value);
        }
    }

    /// <summary>Line 0 of <paramref name="lines"/> into the caption and the next <paramref name="count"/> lines
    /// into the description lines.</summary>
    public void Fill(string[] lines, int count)
    {
        SetCaption(ShopSlots.Line(lines, 0));
        for (var i = 0; i < count; i++)
        {
            SetDescription(i, ShopSlots.Line(lines, i + 1));
        }
    }

    public void SetCaption(string value)
    {
        if (Alive(caption))
        {
            caption.Content = value;
        }
    }

    public void SetPrice(string value)
    {
        if (Alive(price))
        {
            price.Content = value;
        }
    }
}
