/*
 * Turns the player's progress into tokens for the attribution adapter. A report of a view, level,
 * play time or revenue looks up its token in the account's table and hands it to SendToAdjust,
 * which drops empty ones. Such a report then has DynamicEvents check the server's rules, though a
 * revenue report does so only when its milestone has a token. Those rules send through
 * SendToAdjust too, and there are none until FetchTokenLogicsFromEndpoint has been answered.
 */
namespace Skyvolley.Sdk;

/// <summary>
/// Tells the attribution service of milestones, fixed ones and those that the server's rules describe.
/// </summary>
public sealed class CorvaneEventUtils
{
    internal const string LogTag = "[CorvaneEventUtils]";

    private const string PlayTimeCounterKey = "CV_PlayTime_Counter_v2";

    private static readonly AppLocal<CorvaneEventUtils> Current = new(() => new CorvaneEventUtils());

    private readonly DynamicEvents dynamicEvents;

    private CorvaneEventUtils() => dynamicEvents = new DynamicEvents(SendToAdjust);

    /// <summary>
    /// Read afresh at each use, so it follows the current core. The empty table stands in while
    /// there is no core.
    /// </summary>
    private static AdjustTokens Tokens => HeronCore.Instance?.Account.Tokens ?? AdjustTokens.None;

    public static CorvaneEventUtils GetInstance() => Current.Value;

    public void SendRevenueEvents(float revenue)
    {
        // The highest milestone passed, found without a closure, since a paid impression's frame comes here.
        var (dollars, reached) = (AdjustTokens.ValuesOf(Milestone.Revenue), 0);
        // Runs from the largest value down and stops at the first hit: with 1, 2, 5 and 10, a
        // revenue of 7 fails 10, passes 5 and leaves reached at 5. Below 1 it stays 0, which is no
        // milestone and so has no token.
        for (var i = dollars.Count - 1; i >= 0 && reached == 0; i--)
        {
            if (revenue >= dollars[i])
                reached = dollars[i];
        }
        if (Tokens[Milestone.Revenue, reached] != "")
            Reach(Milestone.Revenue, reached);
    }

    public void SendInterstitialEvents() =>
        CountView(
            Milestone.InterstitialsWatched, MetaDataKeys.InterstitialCount, MetaDataKeys.SessionInterstitialCount);

    public void SendRewardedEvents() =>
        CountView(Milestone.RewardedWatched, MetaDataKeys.RewardedCount, MetaDataKeys.SessionRewardedCount);

    public void SendLevelEvents(int level) => Reach(Milestone.Level, level);

    /// <summary>Passes at most one milestone a call.</summary>
    public void SendTimeSpendEvents(long minutes)
    {
        var playTimes = AdjustTokens.ValuesOf(Milestone.MinutesPlayed);
        // The counter is the index of the next milestone to pass. With 30, 60, 120 and 210 and an
        // index of 1, a call at 130 minutes passes 60 and the next call passes 120. Max keeps a
        // negative stored number from being used as an index.
        var index = Math.Max(Settings.GetInt(PlayTimeCounterKey), 0);
        if (index < playTimes.Count && minutes >= playTimes[index])
        {
            SendToAdjust(Tokens[Milestone.MinutesPlayed, playTimes[index]]);
            Settings.SetInt(PlayTimeCounterKey, index + 1);
        }

        CheckDynamicEvents();
    }

    public void CheckDynamicEvents() => dynamicEvents.Check();

    public void FetchTokenLogicsFromEndpoint() => dynamicEvents.Fetch();

    public void SendToAdjust(string? token)
    {
        // This test comes first because Contains below needs a token that is not null.
        if (string.IsNullOrEmpty(token))
            HeronLog.Log(LogTag, "Token is not filled, no condition is matched");
        else if (token.Contains("TEMP_PLAYRIG"))
            HeronLog.LogError(LogTag, "Token is not injected. Make sure you imported the playrig correctly.");
        else
            HeronCore.Instance?.AdjustHeronAdapter?.TrackAdjustEvent(token);
    }

    // The milestone goes by the count before this view, so that of 10 comes with the 11th.
    private void CountView(Milestone kind, string totalKey, string sessionKey)
    {
        var counters = MetaDataUtils.GetInstance();
        var watched = counters.GetFromPrefs(totalKey, 0);
        counters.IncrementByOne(totalKey);
        counters.IncrementByOne(sessionKey);
        Reach(kind, watched);
    }

    private void Reach(Milestone kind, int value)
    {
        SendToAdjust(Tokens[kind, value]);
        CheckDynamicEvents();
    }
}
