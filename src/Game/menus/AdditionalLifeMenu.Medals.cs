namespace Brambleguard.Game;

/// <summary>The continue without a medal: a medal pack is offered first.</summary>
public sealed partial class AdditionalLifeMenu
{
    /// <summary>Without a way to buy medals the level is lost.</summary>
    private void BuyMedals() => Lose();
}
