namespace Brambleguard.Engine.Ui;

// Pointer handlers answer whether they handled the event. An event sent up an object's parents stops at the
// first object whose handler handled it; a handler that answers false lets it go on to the parents.

/// <summary>Any component that receives pointer events.</summary>
public interface IEventHandler
{
}

public interface IPointerDownHandler : IEventHandler
{
    bool OnPointerDown(PointerEventData eventData);
}

public interface IPointerUpHandler : IEventHandler
{
    bool OnPointerUp(PointerEventData eventData);
}

public interface IPointerClickHandler : IEventHandler
{
    bool OnPointerClick(PointerEventData eventData);
}

public interface IPointerEnterHandler : IEventHandler
{
    bool OnPointerEnter(PointerEventData eventData);
}

public interface IPointerExitHandler : IEventHandler
{
    bool OnPointerExit(PointerEventData eventData);
}

/// <summary>Told at the press when this object would receive the pointer's drag, before any movement.</summary>
public interface IInitializePotentialDragHandler : IEventHandler
{
    bool OnInitializePotentialDrag(PointerEventData eventData);
}

public interface IBeginDragHandler : IEventHandler
{
    bool OnBeginDrag(PointerEventData eventData);
}

public interface IDragHandler : IEventHandler
{
    bool OnDrag(PointerEventData eventData);
}

public interface IEndDragHandler : IEventHandler
{
    bool OnEndDrag(PointerEventData eventData);
}

/// <summary>Told when a dragged pointer is released over this object.</summary>
public interface IDropHandler : IEventHandler
{
    bool OnDrop(PointerEventData eventData);
}

/// <summary>Told of the mouse wheel over this object.</summary>
public interface IScrollHandler : IEventHandler
{
    bool OnScroll(PointerEventData eventData);
}
