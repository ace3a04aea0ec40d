/*
 * Turns one level's Gameplay events into reports to Heron and OutsideAnalytics. Listen must be
 * called before the run starts, or its start goes unreported. A win takes three steps: the finish
 * line fixes the coins held before, the finish records an owed report, and the request for the
 * next level settles and sends it.
 */
using System.Globalization;
using Skyvolley.Game.Run;
using Skyvolley.Sdk;

namespace Skyvolley.Game.Services;

/// <summary>Reports how the run of one loaded level goes. It ends with that level's scene.</summary>
internal sealed class LevelTracker(int level, Gameplay gameplay)
{
    private int coinsBefore;

    public void Listen()
    {
        gameplay.OnGameStarted += HandleStarted;
        gameplay.OnPassedFinishLine += HandlePassedFinishLine;
        // Reads coinsBefore only when the event fires, so the finish line must have been passed by
        // then.
        gameplay.OnLevelFinished += () => WinReport.Owe(level, coinsBefore);
        gameplay.OnNextLevelRequested += HandleCompleted;
        gameplay.OnLevelFailed += HandleFailed;
        gameplay.OnClaimedLevelEndMultiplyOffer += () => Heron.Event("rw_claimx3", level);
    }

    /// <summary>Reports a won level, with the coins that its run gained.</summary>
    public static void SendCompleted(int level, int coins)
    {
        Heron.LevelCompleted(level, Id(level), Params.New().Set("coins", coins));
        OutsideAnalytics.LevelCompleted(level);
    }

    private static string Id(int level) => level.ToString(CultureInfo.InvariantCulture);

    private void HandleStarted()
    {
        Heron.LevelStarted(level, Id(level));
        OutsideAnalytics.LevelStarted(level);
    }

    private void HandlePassedFinishLine(int arrows, int coins)
    {
        // The wallet already holds the run's coins here: 130 with 30 gained gives 100.
        coinsBefore = WalletAPI.Instance.Coins - coins;
        Heron.Event("passed_finish_line", level, Params.New().Set("arrows", arrows).Set("coins", coins));
    }

    private void HandleCompleted(int coins)
    {
        WinReport.Paid();
        SendCompleted(level, coins);
    }

    private void HandleFailed(LevelFailReason reason, int arrows)
    {
        Heron.LevelFailed(level, Id(level));
        if (reason == LevelFailReason.out_of_arrows)
            Heron.Event(Tracker.OutOfArrowsEvent, level);
        // Subscribed only after a failure, so an earlier restart is not counted as one from the
        // fail screen.
        gameplay.OnRestartLevelRequested += () => Heron.Event("fail_screen_restart_tapped", level);
    }
}
