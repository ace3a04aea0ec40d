/*
 * Defines the JSON bodies of the tournament requests. The list routes share
 * GeneralTournamentRequest, which fills itself from the current session. Requests about one
 * occurrence derive from BaseTournamentRequest, which contributes the two ids, and add only their
 * own fields. The JsonProperty keys are what goes over the wire, so renaming a member is harmless
 * to the body but changing its key is not.
 */
namespace Skyvolley.Online.Social;

/// <summary>The body of the list routes. Unlike every other request it has no request id.</summary>
internal sealed class GeneralTournamentRequest : BaseData
{
    /// <summary>Takes the place of the base record's member with this key.</summary>
    [JsonProperty("heron_id")] public string? heronId;

    public GeneralTournamentRequest()
    {
        // Needs a current session, since it reads the start time from it.
        FillBaseData(HeronCore.Required.GetCurrentSession().start_time);
        // Comes after FillBaseData, so that it copies the user id as that call leaves it.
        heronId = user_id;
    }
}

/// <summary>
/// Both ids are ints and go in the order tournament, schedule; swapped arguments would compile and
/// name another occurrence.
/// </summary>
internal abstract class BaseTournamentRequest(int tournamentId, int scheduleId) : SocialBaseData
{
    [JsonProperty("tournament_id")] public int tournamentId = tournamentId;
    [JsonProperty("schedule_id")] public int scheduleID = scheduleId;
}

internal sealed class TournamentRequest(int tournamentId, int scheduleId)
    : BaseTournamentRequest(tournamentId, scheduleId);

internal sealed class TournamentListMatchesRequest(int tournamentId, int scheduleId)
    : BaseTournamentRequest(tournamentId, scheduleId);

internal sealed class TournamentFinishRequest(int tournamentId, int scheduleId)
    : BaseTournamentRequest(tournamentId, scheduleId);

internal sealed class TournamentJoinRequest(int tournamentId, int scheduleId, int segmentId)
    : BaseTournamentRequest(tournamentId, scheduleId)
{
    [JsonProperty("segment_id")] public int SegmentId = segmentId;
}

internal sealed class TournamentAddScoreRequest(int tournamentId, int scheduleId, int score)
    : BaseTournamentRequest(tournamentId, scheduleId)
{
    [JsonProperty("score")] public int score = score;
    /// <summary>
    /// A single post goes out marked online, while in a bulk post each PlayerScore carries its own
    /// flag.
    /// </summary>
    [JsonProperty("online")] public bool Online = true;
}

internal sealed class TournamentAddScoresRequest(int tournamentId, int scheduleId, List<PlayerScore> scores)
    : BaseTournamentRequest(tournamentId, scheduleId)
{
    /// <summary>
    /// Holds the caller's list and not a copy, so changes made to it before serialisation reach the
    /// body.
    /// </summary>
    [JsonProperty("player_scores")] public List<PlayerScore> PlayerScores = scores;
}

internal sealed class TournamentAddMatchRequest(int tournamentId, int scheduleId, List<ScoreUpdate>? scoreUpdates)
    : BaseTournamentRequest(tournamentId, scheduleId)
{
    /// <summary>
    /// Null becomes an empty list, so the body carries an array either way.
    /// </summary>
    [JsonProperty("score_updates")] public List<ScoreUpdate> ScoreUpdates = scoreUpdates ?? [];
}

/// <summary>Part of the backend's model; no operation sends it.</summary>
public sealed class TournamentRefreshRequest(int tournamentId, int scheduleId) : SocialBaseData
{
    [JsonProperty("tournament_id")] public int tournamentId = tournamentId;
    [JsonProperty("schedule_id")] public int scheduleId = scheduleId;
}

/// <summary>Part of the backend's model; no operation sends it.</summary>
public sealed class TournamentStatesRequest
{
    [JsonProperty("tournament_schedule_ids")] public List<TournamentAndScheduleId> tournamentScheduleIds = [];
}
