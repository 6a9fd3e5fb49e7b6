using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The wick on the pyrotechnist's rocket: a tap while it burns blows the pyrotechnist up with its
/// rocket.</summary>
public class PyrotechnistWick : WickBase
{
    /// <summary>Points for a tapped wick.</summary>
    private const int TapPoints = 50;

    public Pyrotechnist? pyrotechnist;

    public bool HitTest(Vector2 position) => Near(Transform.Position, position);

    public override InputElementBase? Press(Vector2 position)
    {
        if (!CanProcess() || !HitTest(position) || !Alive(pyrotechnist) || !pyrotechnist.WickEnabled())
        {
            return null;
        }

        GameLogic.AddPoints(TapPoints, "PYROTECHNIST CLICK");
        pyrotechnist.StartSpecialDeath();
        return this;
    }
}
