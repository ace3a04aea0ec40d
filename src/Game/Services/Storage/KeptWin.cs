namespace Skyvolley.Game.Services;

/// <summary>
/// A regular level is won at the end of its platforms, long before its popup is left and the next level is stored. From
/// that moment the win, and the coins it has yet to bank, are kept on the disk, so that a game killed on the popup, in
/// its video or in the fade that follows keeps both, as a quit always has.
/// </summary>
public static class KeptWin
{
    private const string LevelKey = "WonLevel";
    private const string CoinsKey = "WonLevelCoins";

    /// <summary>The coins of the level won that are not banked yet.</summary>
    public static int? OwedCoins => Settings.HasKey(CoinsKey) ? Settings.GetInt(CoinsKey) : null;

    /// <summary>The stored level is won, and owes the wallet's temporary coins.</summary>
    public static void Record()
    {
        Settings.SetInt(LevelKey, StoredLevel.Value);
        Settings.SetInt(CoinsKey, WalletAPI.Instance.TemporaryCoins);
        Settings.Save();
    }

    /// <summary>A video has paid for the coins of the win to be banked that many times over.</summary>
    public static void Multiply(int factor)
    {
        if (OwedCoins is null)
            return;

        Settings.SetInt(CoinsKey, WalletAPI.Product(WalletAPI.Instance.TemporaryCoins, factor));
        Settings.Save();
    }

    /// <summary>
    /// The coins of the win have been banked. The wallet calls this in the frame that stores them, so that they are
    /// neither lost nor banked twice.
    /// </summary>
    /// <returns>Whether there were any owed.</returns>
    internal static bool EndDebt()
    {
        if (OwedCoins is null)
            return false;

        Settings.DeleteKey(CoinsKey);
        return true;
    }

    /// <summary>Another level is on screen: the one that was won has been left, by the next level or by a restart.</summary>
    public static void Forget() => Settings.DeleteKey(LevelKey);

    /// <summary>
    /// Takes up a win that the game went away from: its coins wait in the wallet for its next banking, and the stored
    /// level moves past it, unless it already has.
    /// </summary>
    public static void Settle()
    {
        WinReport.SendOwed(OwedCoins);
        if (OwedCoins is { } coins)
            WalletAPI.Instance.TemporaryCoins = coins;
        if (Settings.HasKey(LevelKey) && Settings.GetInt(LevelKey) == StoredLevel.Value)
            StoredLevel.Advance();
        Forget();
    }
}
