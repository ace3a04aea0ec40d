using System.Globalization;
using Skyvolley.Game.Run;
using Skyvolley.Sdk;

namespace Skyvolley.Game.Services;

/// <summary>Reports how the run of one loaded level goes. It ends with that level's scene.</summary>
internal sealed class LevelTracker(int level, Gameplay gameplay)
{
    private readonly string levelId = level.ToString(CultureInfo.InvariantCulture);

    public void Listen()
    {
        gameplay.OnGameStarted += HandleStarted;
        gameplay.OnPassedFinishLine += HandlePassedFinishLine;
        gameplay.OnNextLevelRequested += HandleCompleted;
        gameplay.OnLevelFailed += HandleFailed;
        gameplay.OnClaimedLevelEndMultiplyOffer += () => Heron.Event("rw_claimx3", level);
    }

    private void HandleStarted()
    {
        Heron.LevelStarted(level, levelId);
        OutsideAnalytics.LevelStarted(level);
    }

    private void HandlePassedFinishLine(int arrows, int coins) =>
        Heron.Event("passed_finish_line", level, Params.New().Set("arrows", arrows).Set("coins", coins));

    private void HandleCompleted(int coins)
    {
        Heron.LevelCompleted(level, levelId, Params.New().Set("coins", coins));
        OutsideAnalytics.LevelCompleted(level);
    }

    private void HandleFailed(LevelFailReason reason, int arrows)
    {
        Heron.LevelFailed(level, levelId);
        if (reason == LevelFailReason.out_of_arrows)
            Heron.Event(Tracker.OutOfArrowsEvent, level);
        gameplay.OnRestartLevelRequested += () => Heron.Event("fail_screen_restart_tapped", level);
    }
}
