/*
 * Reports the course of challenges and boss fights as events at the stored level. Challenge events
 * that carry parameters start from the name, type and index set by the Challenge helper. The
 * arrows and enemies of a finished challenge come from shared state instead of arguments, so
 * SetLastChallengeResult has to run before the completed or failed event. Boss fights keep no such
 * state: their callers pass the numbers directly.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Game.Services;

// Challenges, whose index counts from 1, and boss fights.
public sealed partial class Tracker
{
    /// <summary>
    /// Written by SetLastChallengeResult and read by ChallengeResult. Reading does not clear it, so
    /// a later result event without a new call repeats the old numbers.
    /// </summary>
    private static readonly AppLocal<LastChallengeRoundInfo> LastChallengeRound = new();

    /// <summary>Keeps the result for the completed or failed event that follows.</summary>
    public static void SetLastChallengeResult(int arrow, int enemies) => LastChallengeRound.Value = new(arrow, enemies);

    public static void TrackChallengeUnlocked() => Track("challenge_unlocked");

    public static void TrackChallengeTapped() => Track("challenge_tapped");

    public static void TrackChallengeClosed() => Track("challenge_closed");

    public static void TrackChallengeLevelUnlocked(string name, string type, int index) =>
        Track("challenge_level_unlocked", Challenge(name, type, index));

    public static void TrackChallengeStarted(string name, string type, int index, int arrows) =>
        Track("challenge_started", Challenge(name, type, index).Set("arrows_at_beginning", arrows));

    public static void TrackChallengeCompleted(string name, string type, int index) =>
        Track("challenge_completed", ChallengeResult(name, type, index));

    public static void TrackChallengeFailed(string name, string type, int index) =>
        Track("challenge_failed", ChallengeResult(name, type, index));

    public static void TrackChallengeRwReplay() => Track("rw_challenge_replay");

    public static void TrackChallengeGiftboxClaimed() => Track("challenge_giftbox_claimed");

    public static void TrackChallengeChallengeCoinClaimed(string name, string type, int index, int reward) =>
        Track("challenge_coin_claimed", Challenge(name, type, index).Set("reward", reward));

    public static void TrackBossFightStarted(int arrows, int hp) =>
        Track("boss_fight_started", Params.New().Set("arrows", arrows).Set("hp", hp));

    public static void TrackBossFightCompleted(int arrows) =>
        Track("boss_fight_completed", Params.New().Set("arrows", arrows));

    public static void TrackBossFightFailed(int arrows, int hp) =>
        Track("boss_fight_failed", Params.New().Set("arrows", arrows).Set("hp", hp));

    public static void TrackBossFightRestartTapped() => Track("boss_fight_restart_tapped");

    /// <summary>
    /// Shared by the unlocked, started, completed, failed and coin events, so a key changed here
    /// changes in all five.
    /// </summary>
    private static Params Challenge(string name, string type, int index) =>
        Params.New().Set("level_name", name).Set("challenge_type", type).Set("challenge_index", index);

    /// <summary>
    /// Reads the kept result at the moment of sending. After SetLastChallengeResult(3, 8), the
    /// event carries arrows 3 and enemies 8 beside the three challenge keys.
    /// </summary>
    private static Params ChallengeResult(string name, string type, int index) => Challenge(name, type, index)
        .Set("arrows", LastChallengeRound.Value.Arrows)
        .Set("enemies", LastChallengeRound.Value.Enemies);

    private readonly record struct LastChallengeRoundInfo(int Arrows, int Enemies);
}
