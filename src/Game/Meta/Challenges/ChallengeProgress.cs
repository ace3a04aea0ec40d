using Skyvolley.Game.Services;
using static Skyvolley.Game.Meta.ChallengeMediator;
using static Skyvolley.Game.Services.PlayerPrefsConstants;

namespace Skyvolley.Game.Meta;

/// <summary>What is stored about the challenges. The screens come and go with the levels; this does not.</summary>
public static class ChallengeProgress
{
    // Set at the finish line of a won challenge, and cleared in the frame that pays it.
    private const string OwedRewardKey = "ChallengeRewardOwed";

    /// <summary>A set without all five challenges is not offered.</summary>
    public static bool IsOffered =>
        RemoteConfigAPI.CHALLENGES_CONFIG is { Unlock: > 0, Levels.Length: >= NUMBER_OF_CHALLENGES };

    /// <summary>
    /// The current challenge, counted from 1; one more than there are once the final gift is claimed.
    /// </summary>
    public static int Current
    {
        get => Math.Max(Settings.GetInt(ChallengeCurrent), 1);
        set => Settings.SetInt(ChallengeCurrent, value);
    }

    /// <summary>Like <see cref="Current"/>, but it stops at the last challenge.</summary>
    public static int Number => Math.Min(Current, NUMBER_OF_CHALLENGES);

    public static ChallengeLevelConfig Config => RemoteConfigAPI.CHALLENGES_CONFIG.Levels[Number - 1];

    public static ChallengeMediator.ChallengeState State
    {
        get => (ChallengeMediator.ChallengeState)Settings.GetInt(PlayerPrefsConstants.ChallengeState,
            Current == 1 ? 1 : 0);
        set => Settings.SetInt(PlayerPrefsConstants.ChallengeState, (int)value);
    }

    /// <summary>The number of the last challenge whose fee was paid.</summary>
    public static int LastUnlock
    {
        get => Settings.GetInt(ChallengeLastUnlock);
        set => Settings.SetInt(ChallengeLastUnlock, value);
    }

    public static bool FinishedAllChallenges => Current > NUMBER_OF_CHALLENGES;

    public static bool ClaimedChallengeReward
    {
        get => Settings.GetInt(ChallengeClaimedReward) != 0;
        set => Settings.SetInt(ChallengeClaimedReward, value ? 1 : 0);
    }

    /// <summary>
    /// Whether the main screen's button has begun to unlock, which also ends the panel's opening by itself.
    /// </summary>
    public static bool AnimationDone
    {
        get => Settings.GetInt(ChallengeAnimationDone) != 0;
        set => Settings.SetInt(ChallengeAnimationDone, value ? 1 : 0);
    }

    /// <summary>True at the first load of the level at which the challenges open.</summary>
    public static bool IsJustUnlocked =>
        IsOffered && !AnimationDone && RemoteConfigAPI.CHALLENGES_CONFIG.Unlock == StoredLevel.Value;

    /// <summary>The coins of a won challenge that are not paid yet.</summary>
    public static int? OwedReward => Settings.HasKey(OwedRewardKey) ? Settings.GetInt(OwedRewardKey) : null;

    /// <summary>
    /// Stores the current challenge as won, with its reward owed, and writes it out at once: from the finish line on,
    /// a game that is killed before the claim keeps the win. A win already recorded is not recorded again.
    /// </summary>
    public static void RecordWin()
    {
        if (OwedReward is not null)
            return;

        Settings.SetInt(OwedRewardKey, Math.Max(Config.Reward, 0));
        State = Number == NUMBER_OF_CHALLENGES ? ChallengeMediator.ChallengeState.CompletedAll
            : ChallengeMediator.ChallengeState.Success;
        Settings.Save();
    }

    /// <summary>Pays a won challenge's reward, in the same frame as it stops being owed, so never twice.</summary>
    public static void PayOwedReward()
    {
        if (OwedReward is not { } reward)
            return;

        Settings.DeleteKey(OwedRewardKey);
        WalletAPI.Instance.UpdateCoins(WalletUpdateReason.ChallengeReward, reward, flush: true);
        Settings.Save();
    }

    /// <summary>Reports something about the current challenge by its level name, its type and its number.</summary>
    internal static void Track(Action<string, string, int> report) => report(Config.Level, Config.Type, Number);
}
