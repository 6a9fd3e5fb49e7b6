using Brambleguard.Engine.Objects;
using Brambleguard.Game;

namespace Brambleguard.Testing;

/// <summary>A level controller without a level: disabled, it runs no level start of its own and keeps the phase
/// it is given.</summary>
public static class BareController
{
    /// <summary>Places the controller and, unless <paramref name="inPlay"/> is false, puts the level in play.</summary>
    public static void Place(bool inPlay = true)
    {
        new SceneObject("logic").AddComponent<GameLogic>().Enabled = false;
        if (inPlay)
        {
            GameLogic.StartLevel();
        }
    }
}
