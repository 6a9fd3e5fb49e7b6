using Brambleguard.Engine.Hosting;

namespace Brambleguard.Game;

/// <summary>The exit prompt over the title screen: its button quits the game, its back step returns to the title.</summary>
public sealed class ExitMenu : BaseMenu
{
    public void Quit() => ApplicationQuit.Request();
}
