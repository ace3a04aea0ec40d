namespace Skyvolley.OnlineTests;

/// <summary>A backend on which Ann has joined occurrence 9 of tournament 5, and has 100 points on its board.</summary>
public abstract class TournamentTest : OnlineTest
{
    protected const long Now = 1000;

    private protected TournamentTest()
    {
        List(Occurrence(5, 9));
        Backend.Answer("/tournament/mine", "{'tournaments':[{'id':5,'schedule_id':9}]}");
        Backend.Answer(
            "/tournament/get_board", "{'board_players':[{'social_id':'bob'},{'social_id':'ann','score':100}]}");
    }

    protected static TournamentDataStore Store => TournamentDataStore.Instance;

    protected static object Occurrence(
        int id, int schedule, TournamentState state = TournamentState.Running, long left = 600) =>
        new { id, schedule_id = schedule, start_date = Now + 50, end_date = Now + left, state };

    protected void List(params object[] tournaments) =>
        Backend.Answer("/tournament/all", Reply.Json(new { server_time = Now, tournaments }));

    /// <summary>
    /// Initialises the tournaments and lets the first refresh finish. Gives tournament 5, if it is listed.
    /// </summary>
    protected Tournament Init()
    {
        Ann.Call(o => TournamentManager.Init(o.Ok));
        Ann.Step(5);
        return TournamentManager.GetTournamentById(5)!;
    }

    /// <summary>Lets one refresh start and finish.</summary>
    protected void Refresh() => Ann.Advance(30);
}
