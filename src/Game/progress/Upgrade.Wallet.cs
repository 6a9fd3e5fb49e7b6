using System.Globalization;

namespace Brambleguard.Game;

/// <summary>The wallet: coins and medals, held masked in memory and checked against their own digest.</summary>
public static partial class Upgrade
{
    private const int CoinsMask = 0x2F6B_A3C5;
    private const int MedalsMask = 0x5D1E_8B97;

    internal static readonly MaskedBalance _coinsBalance = new(CoinsMask, value => onChangeCoins?.Invoke(value));
    internal static readonly MaskedBalance _medalsBalance = new(MedalsMask, value => onChangeMedals?.Invoke(value));

    /// <summary>Raised with the new coin balance whenever it really changes.</summary>
    public static event Action<int>? onChangeCoins;

    /// <summary>Raised with the new medal balance whenever it really changes.</summary>
    public static event Action<int>? onChangeMedals;

    private static int _coins
    {
        get => _coinsBalance.Read();
        set => _coinsBalance.Write(value);
    }

    private static int _medals
    {
        get => _medalsBalance.Read();
        set => _medalsBalance.Write(value);
    }

    /// <summary>The coin balance, verified against its digest.</summary>
    public static int GetCoins() => Get(_coinsBalance);

    /// <summary>Adds coins (a negative value lowers the balance without a check) and saves.</summary>
    public static void AddCoins(int value) => Add(_coinsBalance, value);

    /// <summary>Spends coins when the balance covers them; false and no change otherwise.</summary>
    public static bool SpendCoins(int value) => Spend(_coinsBalance, value);

    /// <summary>The medal balance, verified against its digest.</summary>
    public static int GetMedals() => Get(_medalsBalance);

    /// <summary>Adds medals and saves.</summary>
    public static void AddMedals(int value) => Add(_medalsBalance, value);

    /// <summary>Spends medals when the balance covers them; false and no change otherwise.</summary>
    public static bool SpendMedals(int value) => Spend(_medalsBalance, value);

    private static int Get(MaskedBalance balance)
    {
        EnsureBuilt();
        return balance.Read();
    }

    private static void Add(MaskedBalance balance, int value)
    {
        EnsureBuilt();
        balance.Write(balance.Read() + value);
        SaveValues();
    }

    private static bool Spend(MaskedBalance balance, int value)
    {
        EnsureBuilt();
        var held = balance.Read();
        if (held < value)
        {
            return false;
        }

        balance.Write(held - value);
        SaveValues();
        return true;
    }

    /// <summary>
    /// One balance as the wallet holds it: the value combined with a mask, and the digest of its decimal text.
    /// A held value that no longer matches its digest was changed behind the wallet's back; it reads as 0.
    /// </summary>
    internal sealed class MaskedBalance(int mask, Action<int> changed)
    {
        internal int masked;
        internal string? digest;

        /// <summary>
        /// The balance. A value that fails its digest is replaced by 0 and saved. The replacement is announced as
        /// any write is (only when the value held was not 0), and once more after the save, so every listener
        /// shows 0 whatever it held before.
        /// </summary>
        public int Read()
        {
            var value = masked ^ mask;
            if (VerifyMd5Hash(Text(value), digest))
            {
                return value;
            }

            Hold(0);
            if (value != 0)
            {
                changed(0);
            }

            SaveValues();
            changed(0);
            return 0;
        }

        /// <summary>Stores a balance; the change is announced only when it differs from the one held.</summary>
        public void Write(int value)
        {
            if (digest is not null && (masked ^ mask) == value)
            {
                return;
            }

            Hold(value);
            changed(value);
        }

        /// <summary>Drops the held balance, so that the next write stores whatever it is given.</summary>
        public void Forget()
        {
            masked = 0;
            digest = null;
        }

        private void Hold(int value)
        {
            masked = value ^ mask;
            digest = GetMd5Hash(Text(value), false);
        }

        private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
