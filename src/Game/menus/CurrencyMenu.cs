using System.Globalization;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// A menu with a coin counter and a medal counter that follow the economy from the menu's first frame until it
/// is destroyed. Menus that replace <see cref="OnChangeCoins"/> or <see cref="OnChangeMedals"/> hear the
/// changes through their replacement.
/// </summary>
public class CurrencyMenu : BaseMenu
{
    /// <summary>Shows the coins (scene).</summary>
    public Text? coinsCount;

    /// <summary>Shows the medals (scene).</summary>
    public Text? medalsCount;

    /// <summary>Writes the coins as a plain decimal number.</summary>
    public virtual void OnChangeCoins(int value) => Write(coinsCount, value);

    /// <summary>Writes the medals as a plain decimal number.</summary>
    public virtual void OnChangeMedals(int value) => Write(medalsCount, value);

    protected override void Start()
    {
        OnChangeCoins(Upgrade.GetCoins());
        Upgrade.onChangeCoins += OnChangeCoins;
        OnChangeMedals(Upgrade.GetMedals());
        Upgrade.onChangeMedals += OnChangeMedals;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Upgrade.onChangeCoins -= OnChangeCoins;
        Upgrade.onChangeMedals -= OnChangeMedals;
    }

    private static void Write(Text? counter, int value)
    {
        if (Alive(counter))
        {
            counter.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
