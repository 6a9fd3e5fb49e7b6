namespace Brambleguard.Game;

/// <summary>The eggplant, the one plant that does not attack: no attack cycles, no reload cycles, no salvos. It
/// stands in its place, can be selected, and runs the base phase machine with the clips it has; it is charged
/// nothing.</summary>
public sealed class Eggplant : BasePlant
{
    public override void Init()
    {
        param = new PlantParameter(0, 0, 0, 0f, 0f);
        base.Init();
    }
}
