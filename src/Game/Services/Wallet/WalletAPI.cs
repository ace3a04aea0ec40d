using Skyvolley.Game.Run;

namespace Skyvolley.Game.Services;

/// <summary>
/// The player's coins. During a run they go straight into the bank; from the finish line on they are held apart, so
/// that the level's multipliers can act on them before they are banked.
/// </summary>
public sealed class WalletAPI
{
    private static readonly AppLocal<WalletAPI> Single = new(() => new WalletAPI());

    private bool _addDirectly = true;

    private WalletAPI() { }

    /// <summary>
    /// Raised for each change of <see cref="Coins"/>, and for each banking even when it adds nothing.
    /// </summary>
    public event Action<WalletUpdate>? OnWalletUpdated;

    public static WalletAPI Instance => Single.Value;

    public int Coins { get; set; } = Math.Max(Settings.GetInt(PlayerPrefsConstants.Coins), 0);

    /// <summary>Earned since the finish line and not yet banked.</summary>
    public int TemporaryCoins { get; set; }

    /// <summary>Set for each newly loaded level. The subscriptions end with it.</summary>
    public Gameplay Gameplay
    {
        set
        {
            value.OnLevelLoaded += Flush;
            value.OnRestartLevelRequested += Flush;
            value.OnNextLevelRequested += _ => Flush();
            value.OnPassedFinishLine += (_, _) =>
            {
                Flush();
                _addDirectly = false;
            };
        }
    }

    /// <param name="reason">Why the coins change.</param>
    /// <param name="delta">Negative for a payment, which takes the bank no lower than 0.</param>
    /// <param name="flush">Banks the change even past the finish line, and then does a <see cref="Flush"/>.</param>
    public void UpdateCoins(WalletUpdateReason reason, int delta, bool flush)
    {
        if (reason == WalletUpdateReason.LevelEnd && delta < 0)
            return;

        if (flush || _addDirectly)
            Bank(reason, delta);
        else
            TemporaryCoins = int.CreateSaturating((long)TemporaryCoins + delta);

        if (flush)
            Flush();
    }

    /// <summary>Banks the temporary coins times the factor. A product that overflows is lost.</summary>
    public void MoveTemporaryToRegular(int withMultiplication)
    {
        _addDirectly = true;
        UpdateCoins(WalletUpdateReason.LevelEnd, Product(TemporaryCoins, withMultiplication), flush: false);
        TemporaryCoins = 0;

        // What a won level owed is in the bank now, and on the disk with the same frame.
        if (KeptWin.EndDebt())
            StoreCoins();
    }

    /// <summary>Banks the temporary coins as they are, and stores the total.</summary>
    public void Flush()
    {
        MoveTemporaryToRegular(1);
        StoreCoins();
    }

    /// <summary>Coins times a factor, or nothing when that overflows.</summary>
    internal static int Product(int coins, int factor)
    {
        var product = (long)coins * factor;
        return Overflows(product) ? 0 : (int)product;
    }

    private static bool Overflows(long amount) => amount is < int.MinValue or > int.MaxValue;

    private void StoreCoins() => Settings.SetInt(PlayerPrefsConstants.Coins, Coins);

    private void Bank(WalletUpdateReason reason, int delta)
    {
        var before = Coins;
        if (Overflows((long)before + delta))
        {
            Coins = int.MaxValue;
            Log.Info("Overflow");
            return;
        }

        Coins = Math.Max(Coins + delta, 0);
        OnWalletUpdated.Raise(new WalletUpdate(before, Coins, reason));
    }
}
