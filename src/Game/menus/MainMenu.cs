namespace Brambleguard.Game;

/// <summary>
/// The title screen, entry 0 of the menu registry. From it the player opens the achievement list; its popup
/// also carries the messages of screens that have none of their own, such as the list's no-network message.
/// </summary>
public partial class MainMenu : BaseMenu
{
    /// <summary>The achievement list (scene).</summary>
    public AchievementsMenu? achievementsMenu;

    /// <summary>The title screen's popup (scene).</summary>
    public WaitMenu? waitMenu;

    /// <summary>Opens the achievement list, returning here.</summary>
    public void OpenSocial() => achievementsMenu?.OpenWithBack(this);
}
