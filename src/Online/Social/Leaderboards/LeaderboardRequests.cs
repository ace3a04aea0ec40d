/*
 * Holds the bodies of the leaderboard requests; those that LeaderboardOps sends take the board's
 * id from the shared base, and the score update adds its score and operation.
 */
namespace Skyvolley.Online.Social;

internal abstract class BaseLeaderboardRequest(int leaderboardId) : SocialBaseData
{
    [JsonProperty("leaderboard_id")] public int leaderboardId = leaderboardId;
}

internal sealed class LeaderboardRequest(int leaderboardId) : BaseLeaderboardRequest(leaderboardId);

internal sealed class LeaderboardPlayerRequest(int leaderboardId, BoardPlayer player, string operation)
    : BaseLeaderboardRequest(leaderboardId)
{
    /// <summary>
    /// Of the row only the score is read here.
    /// </summary>
    [JsonProperty("score")] public int score = player.score;
    [JsonProperty("operation")] public string operation = operation;
}

/// <summary>Part of the backend's model; no operation sends it.</summary>
public sealed class LeaderboardConfigRequest : SocialBaseData;
