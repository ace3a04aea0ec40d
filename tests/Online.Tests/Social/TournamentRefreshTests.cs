/*
 * Checks how the tournament lists are fetched, refreshed and stored, and how joins and claims
 * stand up to late, failed or missing answers. The base class sets up a backend where Ann has
 * joined occurrence 9 of tournament 5. Tests change the answers, call Init once, then move Ann's
 * clock on, since a refresh is driven by time passing. An answer changed after Init is seen only
 * by the next request. The field updates counts the change events of the current test.
 */
namespace Skyvolley.OnlineTests;

public sealed class TournamentRefreshTests : TournamentTest
{
    private int updates;

    /// <summary>
    /// xUnit builds a new instance for each test, so the count starts at zero.
    /// </summary>
    public TournamentRefreshTests() => TournamentManager.OnTournamentsUpdated += () => updates++;

    [Fact]
    public void A_refresh_keeps_the_objects_that_the_game_holds()
    {
        Assert.Null(TournamentManager.GetTournaments());
        List(Occurrence(5, 9), Occurrence(6, 1));
        var (five, six) = (Init(), TournamentManager.GetTournamentById(6)!);
        Refresh();
        // The refresh brought the same lists again, and a refresh that changes nothing raises no
        // update.
        Assert.Equal((true, false, 0), (five.HasJoined, six.HasJoined, updates));
        Assert.Single(Backend.Posts("/tournament/result"));

        // Tournament 5 moves on to occurrence 10 and tournament 6 drops out of the list. The null
        // list of joined tournaments below counts as none joined.
        List(Occurrence(5, 10));
        Backend.Answer("/tournament/mine", "{'tournaments':null}");
        Refresh();

        // The object handed out earlier is updated in place, so game code holding it sees
        // occurrence 10 without asking again.
        Assert.Same(five, Assert.Single(TournamentManager.GetTournaments()!));
        Assert.Equal((10, false, 1), (five.TournamentData.scheduleID, five.HasJoined, updates));
        // Tournament 6 is no longer listed, yet whoever still holds its object sees it as
        // completed and not running for ever.
        Assert.Equal(TournamentState.Completed, six.TournamentData.tournamentState);
    }

    /// <summary>
    /// An end 1 to 30 seconds away brings the next refresh after 5 seconds. At 31 seconds, or with
    /// the end already reached, the interval is 30.
    /// </summary>
    [Theory]
    [InlineData(20, 5)]
    [InlineData(30, 5)]
    [InlineData(31, 30)]
    [InlineData(0, 30)]
    public void Refreshes_count_real_time_and_come_sooner_near_an_end(long secondsLeft, double interval)
    {
        List(Occurrence(5, 9, left: secondsLeft), Occurrence(6, 1));
        // Game time stands still, so a refresh timed by scaled time would never come due.
        Time.Scale = 0;
        Init();
        // One post comes from Init itself and one from the first refresh, which Init in the base
        // class lets finish.
        Assert.Equal(2, Backend.Posts("/tournament/all").Count);

        Ann.Advance(interval - 0.2);
        Assert.Equal(2, Backend.Posts("/tournament/all").Count);
        Ann.Advance(0.3);
        Assert.Equal(3, Backend.Posts("/tournament/all").Count);
    }

    /// <summary>
    /// The server's clock starts at 1000 and reads 1010 after 10.8 seconds, as part seconds are
    /// dropped. A running tournament counts to its end, 1600 - 1010 = 590, and a pending one to its
    /// start, 1050 - 1010 = 40. A past end or a completed state gives 0.
    /// </summary>
    [Theory]
    [InlineData(TournamentState.Running, 600, 590)]
    [InlineData(TournamentState.Running, -5, 0)]
    [InlineData(TournamentState.Pending, 600, 40)]
    [InlineData(TournamentState.Completed, 600, 0)]
    public void Remaining_time_counts_on_from_the_servers_clock(TournamentState state, long left, long remaining)
    {
        List(Occurrence(5, 9, state, left));
        // Time that passes before the list is answered must not be added to the server's clock.
        Ann.Advance(100);
        var tournament = Init();

        Ann.Advance(10.8);

        Assert.Equal((Now + 10, remaining), (TournamentManager.GetServerTime(), tournament.GetRemainingSeconds()));
    }

    /// <summary>
    /// Sums and differences stop at the ends of long. For example, long.MaxValue + 10 stays at
    /// long.MaxValue, and long.MinValue - 1010, which would wrap to a huge positive number, gives 0
    /// seconds remaining.
    /// </summary>
    [Theory]
    [InlineData(TournamentState.Running, long.MaxValue, long.MaxValue, long.MaxValue, 0)]
    [InlineData(TournamentState.Running, long.MaxValue, long.MinValue, long.MaxValue, 0)]
    [InlineData(TournamentState.Running, long.MinValue, long.MaxValue, long.MinValue + 10, long.MaxValue)]
    [InlineData(TournamentState.Running, Now, long.MinValue, Now + 10, 0)]
    [InlineData(TournamentState.Pending, long.MinValue, long.MaxValue, long.MinValue + 10, long.MaxValue)]
    [InlineData(TournamentState.Pending, Now, long.MinValue, Now + 10, 0)]
    public void Times_at_the_ends_of_their_range_do_not_wrap_round(
        TournamentState state, long serverTime, long edge, long estimated, long remaining)
    {
        // Both dates hold the same edge, so it is tested whether the state counts to the start or
        // to the end.
        var tournament = new { id = 5, schedule_id = 9, start_date = edge, end_date = edge, state };
        Backend.Answer("/tournament/all", Reply.Json(new { server_time = serverTime, tournaments = new[] { tournament } }));
        var five = Init();

        Ann.Advance(10.8);

        Assert.Equal((estimated, remaining), (TournamentManager.GetServerTime(), five.GetRemainingSeconds()));
    }

    [Fact]
    public void With_no_network_and_nothing_stored_init_completes_on_the_devices_clock()
    {
        Ann.SetOnline(false);

        Init();

        // The list is empty and no longer null, which is what it is before Init.
        Assert.Empty(TournamentManager.GetTournaments()!);
        Assert.Equal(Ann.Host.Clock.GetUtcNow().ToUnixTimeSeconds(), TournamentManager.GetServerTime());
    }

    [Fact]
    public void A_join_holds_when_the_list_of_joined_tournaments_then_fails_and_a_listener_throws()
    {
        List(Occurrence(5, 9), Occurrence(6, 1), Occurrence(7, 1, TournamentState.Pending));
        Init();
        var (six, pending) = (TournamentManager.GetTournamentById(6)!, TournamentManager.GetTournamentById(7)!);
        Tournament.OnTournamentJoined += () => throw new InvalidOperationException();
        // This failure is set after Init, so tournament 5 is already known to be joined and only
        // later fetches fail.
        Backend.Answer("/tournament/mine", new Reply(500));
        Backend.Answer("/tournament/join", "{'board_players':[{'social_id':'ann'}]}");

        // Joined as the answer is handed over, also when already joined.
        foreach (var tournament in new[] { six, TournamentManager.GetTournamentById(5)! })
        {
            // The condition is evaluated inside the callback, so HasJoined must be true by the
            // time the caller gets the board.
            Assert.Equal("ok", Ann.Call(o => tournament.Join(
                board => o.Of(tournament.HasJoined && board is [{ socialId: "ann" }]), o.Error)));
        }

        Ann.SettleUntil(() => updates == 2);

        Assert.Equal([true, true, false], TournamentManager.GetTournaments()!.Select(listed => listed.HasJoined));
        Assert.Equal("error: Tournament is not in a running state.", Ann.Call(o => pending.Join(o.Ok, o.Error)));
        Assert.Equal(
            "error: Cannot add match to this tournament.", Ann.Call(o => pending.AddMatch(null, o.Ok, o.Error)));
    }

    [Fact]
    public void Offline_the_lists_are_the_last_ones_answered_on_the_devices_clock()
    {
        Backend.Answer("/tournament/result", Reply.Json(new { tournaments = new[] { Occurrence(4, 3) } }));
        var five = Init();
        Assert.Equal("ok", Ann.Call(o => five.AddMatch(null, o.Ok, o.Error)));
        Ann.SetOnline(false);
        // A new repository is asked, so the lists cannot come from fields of the one used while
        // online.
        var repository = new TournamentRepository();

        var all = Ann.Get<TournamentsResponse>(repository.GetTournaments);
        var mine = Ann.Get<MyTournamentsResponse>(repository.GetMyTournaments);
        var results = Ann.Get<MyTournamentResultsResponse>(repository.GetMyTournamentResults);

        var now = Ann.Host.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The stored list carries the server time 1000, but offline it is given with the device's
        // present time.
        Assert.Equal((5, now), (Assert.Single(all.tournaments).tournamentID, all.serverTime));
        Assert.Equal(9, Assert.Single(mine.myTournamentIds).scheduleId);
        Assert.Equal(3, Assert.Single(results.myTournamentResults).scheduleID);
        var match = Assert.Single(Backend.Posts("/tournament/add_match"));
        Assert.Equal("[]", match.Json["score_updates"]!.ToString(Formatting.None));
    }

    [Fact]
    public void A_join_that_is_answered_late_does_not_join_the_next_occurrence()
    {
        Backend.Answer("/tournament/mine", "{}");
        // The refresh below takes 30 seconds, and the held join must not time out meanwhile.
        Ann.Configure("tournament_base_timeout", "600");
        var five = Init();
        var answer = Backend.Hold("/tournament/join");
        var join = Ann.Begin(o => five.Join(o.Ok, o.Error));
        List(Occurrence(5, 10));
        // The join's answer is held back, so stepping the client must not wait for it.
        Ann.WaitsForNetwork = false;
        Refresh();
        Ann.SettleUntil(() => five.TournamentData.scheduleID == 10);

        answer();

        Assert.Equal("ok", Ann.Finish(join));
        // The answer was for occurrence 9, but the object now stands for occurrence 10. The caller
        // still hears that the join succeeded.
        Assert.False(five.HasJoined);
    }

    [Theory]
    [InlineData(TournamentState.Pending, "error: Tournament is not completed.", 0)]
    [InlineData(TournamentState.Running, "error: Tournament is not completed.", 0)]
    [InlineData(TournamentState.Completed, "ok: answered, then claimed", 1)]
    public void Only_a_completed_result_is_claimed_and_its_caller_hears_before_everyone_else(
        TournamentState state, string outcome, int claims)
    {
        Backend.Answer("/tournament/result", Reply.Json(new { tournaments = new[] { Occurrence(4, 5, state) } }));
        Init();
        List<string> heard = [];
        Ann.Run(() => TournamentResult.OnTournamentClaimed += (_, _) => heard.Add("claimed"));

        var told = Ann.Call(o => TournamentManager.GetTournamentResultById(4)!.Claim(
            () =>
            {
                heard.Add("answered");
                o.Ok();
            }, o.Error));

        // On success the outcome also spells out the order of the calls. A refusal is compared as
        // it is, and the next line shows that it posts nothing.
        Assert.Equal(outcome, told == "ok" ? "ok: " + string.Join(", then ", heard) : told);
        Assert.Equal(claims, Backend.Posts("/tournament/result/claim").Count);
    }

    [Fact]
    public void The_latest_result_is_claimed_and_the_results_are_then_fetched_again()
    {
        // The latest occurrence, 5, stands in the middle, so taking the first or the last entry
        // would pick the wrong one.
        object[] results = [Occurrence(4, 3), Occurrence(4, 5, TournamentState.Completed), Occurrence(4, 2)];
        Backend.Answer("/tournament/result", Reply.Json(new { tournaments = results }));
        Init();
        // Only occurrence 3, still running, remains in the answer to the fetch that follows the
        // claim.
        Backend.Answer("/tournament/result", Reply.Json(new { tournaments = results[..1] }));

        Assert.Equal("ok", Claim());
        Ann.SettleUntil(() => updates == 1);

        Assert.Equal(5, (int)Assert.Single(Backend.Posts("/tournament/result/claim")).Json["schedule_id"]!);
        Assert.Equal("error: Tournament is not completed.", Claim());

        // The result is looked up on each call, so the second claim meets the newly fetched list
        // and is refused.
        string Claim() => Ann.Call(o => TournamentManager.GetTournamentResultById(4)!.Claim(o.Ok, o.Error));
    }
}
