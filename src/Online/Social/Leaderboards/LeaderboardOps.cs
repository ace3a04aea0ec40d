/*
 * Builds the routines that read a player's score, read a board and write a score, each for the
 * caller to start. They share one error path: MessageTo wraps onError as the handler for a refused
 * request too.
 */
using System.Globalization;

namespace Skyvolley.Online.Social;

internal sealed class LeaderboardOps : SocialOps
{
    public const string Set = "set";
    public const string Increment = "incr";

    public IEnumerator<Wait> GetScore(
        int leaderboardId, Action<GenericResponse<BoardPlayer>> onResponse, Action<string?>? onError) =>
        Post(Routes.UserEp, new LeaderboardRequest(leaderboardId), onResponse, onError, MessageTo(onError));

    public IEnumerator<Wait> GetLeaderboard(
        int leaderboardId, Action<GenericResponse<LeaderboardContainer>> onResponse, Action<string?>? onError) =>
        Post(Routes.BoardEp, new LeaderboardRequest(leaderboardId), onResponse, onError, MessageTo(onError));

    public IEnumerator<Wait> UpdateScore(
        BoardPlayer boardPlayer,
        int leaderboardId,
        string operation,
        int score,
        Action<GenericResponse<BoardPlayer>> onResponse,
        Action<string?>? onError)
    {
        var url = Routes.PlayerScoreEp.Replace("{id}", leaderboardId.ToString(CultureInfo.InvariantCulture));
        // The constructor copies the row's own score and the initializer then replaces it, so for
        // a row at 120 and a score argument of 5 the body carries 5.
        var request = new LeaderboardPlayerRequest(leaderboardId, boardPlayer, operation) { score = score };
        return Post(url, request, onResponse, onError, MessageTo(onError));
    }
}
