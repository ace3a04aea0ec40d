/*
 * Gathers the setting names that have to be spelled alike wherever a value is read and written.
 * StoredLevel and WalletAPI, for example, pass Level and Coins from here to Settings, so neither
 * holds a literal of its own. The values are compile-time constants, copied into the code that
 * uses them, so an assembly built against an older value keeps it until it is rebuilt.
 */
namespace Skyvolley.Game.Services;

/// <summary>
/// The keys of the stored settings that more than one class uses. Saved games depend on their spelling.
/// </summary>
public static class PlayerPrefsConstants
{
    /// <summary>
    /// StoredLevel reads a missing value as 1, so a new player starts at the first level.
    /// </summary>
    public const string Level = "Level";
    /// <summary>
    /// WalletAPI reads this when its instance is made, raising a negative value to 0, and writes it
    /// back when it flushes.
    /// </summary>
    public const string Coins = "Coins";
    public const string ArrowLevel = "ArrowLevel";
    public const string IncomeLevel = "IncomeLevel";
    public const string AppLastQuit = "AppLastQuit";
    public const string TotalRewardedVideos = "TotalRewardedVideos";
    public const string SFXVolume = "SFXVolume";

    /// <summary>
    /// The constants in this group leave out the suffix that their stored keys carry, so look for a
    /// stored key by its value, not by its name here.
    /// </summary>
    public const string SpecialEventClaimAmount = "SpecialEventClaimAmount_xmas";
    public const string EventLastShown = "EventLastShown_xmas";
    public const string ForcedGameEnvironment = "ForcedGameEnvironment_xmas_v2";
    public const string EventSessionStart = "EventSessionStart_xmas";

    public const string ChallengeTimerEnd = "ChallengeTimerEnd";
    public const string ChallengeCurrent = "ChallengeCurrent";
    public const string ChallengeState = "ChallengeState";
    public const string ChallengeLastUnlock = "ChallengeLastUnlock";
    public const string ChallengeClaimedReward = "ChallengeClaimedReward";
    public const string ChallengeAnimationDone = "ChallengeAnimationDone";

    public const string ObjectiveUnlockAdsWatched = "ObjectiveUnlockAdsWatched";
    /// <summary>
    /// This key and the next end in _v2, and ObjectiveUnlockAdsWatched does not.
    /// </summary>
    public const string LastDailyObjectivesDay = "LastDailyObjectivesDay_v2";
    public const string ObjectiveProgressions = "ObjectiveProgressions_v2";

    // Reserved: nothing reads or writes these.
    public const string NotificationIntent = "NotificationIntent";
    public const string NotificationIndex = "NotificationIndex";
    public const string FirstOpen = "FirstOpen";
    public const string PlayTestLevel = "PlayTestLevel";
    public const string PlayTestLevelName = "PlayTestLevelName";
    public const string PlayTestLevelJson = "PlayTestLevelJson";
    public const string PlayTestLevelEnv = "PlayTestLevelEnv";
}
