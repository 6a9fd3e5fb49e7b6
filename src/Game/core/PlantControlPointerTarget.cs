using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The battle field's pointer target: a world collider over the field whose press, drag and release go to the
/// plant control. Every move with the button held counts, from the first pixel.
/// </summary>
public sealed class PlantControlPointerTarget : Behaviour, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler,
    IPointerUpHandler
{
    /// <summary>The plant control the pointer drives (scene).</summary>
    public PlantControl? control;

    public bool OnPointerDown(PointerEventData eventData) => Alive(control) && control.OnPointerDown(eventData);

    public bool OnInitializePotentialDrag(PointerEventData eventData)
    {
        eventData.UseDragThreshold = false;
        return true;
    }

    public bool OnDrag(PointerEventData eventData) => Alive(control) && control.OnMove(eventData);

    public bool OnPointerUp(PointerEventData eventData) => Alive(control) && control.OnPointerUp(eventData);
}
