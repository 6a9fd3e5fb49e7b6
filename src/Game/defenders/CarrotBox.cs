namespace Brambleguard.Game;

/// <summary>The carrot ally that carries a box of coins or a plant gadget from the carrot bomber to the left
/// edge. The loads delivered in a level are kept for the level's end.</summary>
public partial class CarrotBox : JumpEnemy
{
    /// <summary>The loads delivered in this level.</summary>
    public static readonly List<CARROT_BOX_TYPE> takenBox = [];

    /// <summary>Gadget levels delivered in this level on routes 0, 1 and 2.</summary>
    public static int[] gadgetLevels = new int[3];

    static CarrotBox() => EngineState.RegisterReset(Reset);

    /// <summary>A level starts: nothing delivered yet.</summary>
    public static void Reset()
    {
        takenBox.Clear();
        gadgetLevels = new int[3];
    }
}
