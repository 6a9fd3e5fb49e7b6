using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>A toggle whose hover highlight follows the primary (left) pointer button only.</summary>
public class ToggleOnlyLeft : Toggle
{
    public override bool OnPointerEnter(PointerEventData eventData) =>
        eventData.Button == PointerButton.Left && base.OnPointerEnter(eventData);

    public override bool OnPointerExit(PointerEventData eventData) =>
        eventData.Button == PointerButton.Left && base.OnPointerExit(eventData);
}
