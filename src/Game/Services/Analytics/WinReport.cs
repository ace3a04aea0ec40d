namespace Skyvolley.Game.Services;

/// <summary>
/// A won level is reported as completed when its next level is asked for. The game may go away before that, killed on
/// the popup, in its video or in its coins' flight, or quit there: the win is kept all the same, so the report is owed
/// on the disk from the moment of the win, and the launch that takes the kept win up sends it. A level is reported once.
/// </summary>
internal static class WinReport
{
    private const string LevelKey = "WonLevelUnreported";
    private const string StartCoinsKey = "WonLevelStartCoins";

    /// <summary>The level is won, and the wallet held that many coins before its run.</summary>
    public static void Owe(int level, int coinsBefore)
    {
        Settings.SetInt(LevelKey, level);
        Settings.SetInt(StartCoinsKey, coinsBefore);
        Settings.Save();
    }

    /// <summary>The level is being reported now, so nothing is owed for it any more.</summary>
    public static void Paid()
    {
        Settings.DeleteKey(LevelKey);
        Settings.DeleteKey(StartCoinsKey);
        Settings.Save();
    }

    /// <summary>
    /// Sends the report of a win that the game went away from, with the coins it gained: those banked since its run
    /// began and those it still owes the wallet.
    /// </summary>
    public static void SendOwed(int? owedCoins)
    {
        if (!Settings.HasKey(LevelKey))
            return;

        var level = Settings.GetInt(LevelKey);
        var gained = (long)WalletAPI.Instance.Coins + (owedCoins ?? 0) - Settings.GetInt(StartCoinsKey);
        Paid();
        LevelTracker.SendCompleted(level, int.CreateSaturating(Math.Max(gained, 0)));
    }
}
