namespace Brambleguard.Engine.Input;

/// <summary>Turns this frame's input into pointer events: the UI's event system with its input module.</summary>
public interface IPointerEventProcessor
{
    void ProcessPointerEvents();
}

/// <summary>The pointer-event point of the frame, right after the input poll. The event system plugs itself in
/// here; with none, no pointer events are sent.</summary>
public static class PointerEvents
{
    public static IPointerEventProcessor? Processor { get; set; }
}
