using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The power-ups on the in-level screen: a press uses a tutorial free use or a stored charge; without either the
/// game pauses and the power-up is offered for coins. The tutorial highlight of a button is modal: it pauses the
/// game, puts the button over a backdrop and grants two free uses.
/// </summary>
public sealed partial class GameMenu
{
    /// <summary>The power-up buttons by power-up id: 0 air strike, 1 freeze, 2 first aid (scene).</summary>
    public PowerupButton?[] powerupButton = new PowerupButton?[3];

    /// <summary>The backdrop behind a power-up's tutorial highlight (scene).</summary>
    public SceneObject? powerupHintBack;

    /// <summary>The power-up offer (scene).</summary>
    public BuyPowerupMenu? buyPowerupMenu;

    /// <summary>Uses power-up <paramref name="value"/>, or pauses and offers it when there is nothing to use.</summary>
    public void UsePowerup(int value)
    {
        var button = (uint)value < (uint)powerupButton.Length ? powerupButton[value] : null;
        var free = Alive(button) && button.UseExtra();
        if (!free && !Upgrade.UseSpec(value))
        {
            OfferPowerup(value);
            return;
        }

        switch (value)
        {
            case PowerupButton.FIRS_AID:
                GameLogic.AddPoints(Fertilizer.RestoreHealth() * CONST.FIRST_AID_POINTS, "FIRST AID");
                break;
            case PowerupButton.UNTOUCHABLE:
                GameLogic.AddPoints(BaseEnemy.SlowdownAll() * CONST.SLOWDOWN_POINTS, "UNTOUCHABLE");
                GameLogic.TakeBonus(BONUS_TYPE.FROZE);
                Game.Enemies.Untouchable();
                button?.SetLockTime();
                break;
            case PowerupButton.ANNIHILATION:
                GameLogic.Annihilation();
                break;
        }

        SetPowerupHint(-1);
    }

    /// <summary>Highlights power-up button <paramref name="index"/> as a tutorial over its backdrop, grants it two
    /// free uses and pauses the game; -1 ends every highlight and resumes the game.</summary>
    public void SetPowerupHint(int index)
    {
        if (index < 0)
        {
            powerupHintBack?.SetActive(false);
            foreach (var button in powerupButton)
            {
                button?.hint?.SetActive(false);
            }

            GameLogic.UnPause();
            return;
        }

        if (Alive(powerupHintBack))
        {
            powerupHintBack.SetActive(true);
            powerupHintBack.Transform.SetAsLastSibling();
        }

        if ((uint)index < (uint)powerupButton.Length && powerupButton[index] is { } highlighted && Alive(highlighted))
        {
            highlighted.Transform.SetAsLastSibling();
            highlighted.hint?.SetActive(true);
            highlighted.AddExtra();
        }

        GameLogic.Pause();
    }

    /// <summary>Some button's tutorial highlight is up.</summary>
    private bool PowerupHintShowing() => powerupButton.Any(b => Alive(b) && Alive(b.hint) && b.hint.ActiveSelf);

    /// <summary>Pauses and offers power-up <paramref name="value"/>; a bought pack is used at once. Play goes on
    /// after the answer unless the answer itself opened a new offer. Without the offer nothing pauses.</summary>
    private void OfferPowerup(int value)
    {
        if (!Alive(buyPowerupMenu))
        {
            return;
        }

        GameLogic.Pause();
        buyPowerupMenu.Show(value, this, bought =>
        {
            if (bought)
            {
                UsePowerup(value);
            }

            if (!(Alive(buyPowerupMenu) && buyPowerupMenu.SceneObject.ActiveSelf))
            {
                GameLogic.UnPause();
            }
        });
    }
}
