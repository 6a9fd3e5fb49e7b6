using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// Shows an interface text in the label on its object: when the object wakes, the label gets the text of
/// <see cref="textId"/> in the current language. It does nothing later; the language never changes at run time,
/// so the label never needs refreshing.
/// </summary>
public class LocalizedUIText : Behaviour
{
    /// <summary>The interface text to show; <see cref="TEXT_ID.NO"/> leaves the label as it is.</summary>
    public TEXT_ID textId = TEXT_ID.NO;

    /// <summary>Puts the text of the component's <see cref="textId"/> into the <see cref="Text"/> on its object.
    /// Without a label, or with no text chosen, nothing changes.</summary>
    public static void SetText(LocalizedUIText localizedUIText)
    {
        if (!Alive(localizedUIText) || localizedUIText.textId == TEXT_ID.NO)
        {
            return;
        }

        var label = localizedUIText.GetComponent<Text>();
        if (Alive(label))
        {
            label.Content = LocalizedTexts.GetValue(localizedUIText.textId);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        SetText(this);
    }
}
