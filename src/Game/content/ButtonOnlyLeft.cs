using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>A button whose hover highlight follows the primary (left) pointer button only; presses, releases and
/// clicks are a plain button's.</summary>
public class ButtonOnlyLeft : Button
{
    public override bool OnPointerEnter(PointerEventData eventData) =>
        eventData.Button == PointerButton.Left && base.OnPointerEnter(eventData);

    public override bool OnPointerExit(PointerEventData eventData) =>
        eventData.Button == PointerButton.Left && base.OnPointerExit(eventData);
}
