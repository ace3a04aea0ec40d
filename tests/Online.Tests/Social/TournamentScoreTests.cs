/*
 * Checks that a score is neither lost nor posted again from the queue when the network fails, the
 * game is killed or the backend answers oddly. Tournament.AddScore puts a score in a stored queue
 * and posts it alone; what stays unconfirmed is later posted in bulk by a refresh or by
 * SyncOfflineScores. Tests read the queue through Queued and the traffic through Backend.Posts.
 * Init must come before a Tournament is used, and answers that should fail only later are changed
 * after it.
 */
namespace Skyvolley.OnlineTests;

public sealed class TournamentScoreTests : TournamentTest
{
    /// <summary>
    /// Posts are matched by their exact path, so these are counted apart from the single posts to
    /// "/tournament/score".
    /// </summary>
    private const string Bulk = "/tournament/scores";
    /// <summary>
    /// The setting under this key is a JSON array of the keys of the stored queues, and "[]" once
    /// none is left.
    /// </summary>
    private const string Index = "OfflineScores_KeyIndex";

    /// <summary>
    /// Read from the store on each use, so it shows the queue as it stands at that moment.
    /// </summary>
    private static int[] Queued => [.. Store.GetOfflineScores(5, 9).Select(score => score.Score)];

    [Fact]
    public void Scores_made_offline_survive_a_kill_and_are_posted_once()
    {
        Ann.SignIn();
        var tournament = Init();
        Ann.Advance(1);
        Ann.SetOnline(false);
        Assert.Equal(["ok", "ok"], [Add(tournament, 10), Add(tournament, 20)]);
        // The stored board is raised by the queued scores even offline: 100 + 10 + 20 = 130 in
        // Ann's row, the second.
        Assert.Equal(130, Ann.Get<List<BoardPlayer>>(tournament.GetBoard)[1].score);
        var madeAt = Ann.Host.Clock.GetUtcNow().ToUnixTimeSeconds();

        Ann = Ann.KillAndRelaunch();
        Init();
        Refresh();

        var scores = $"[{{'score':10,'date':{madeAt},'online':false}},{{'score':20,'date':{madeAt},'online':false}}]";
        // Both scores go in one post, oldest first, with the time they were made and not the time
        // of posting. Init and the refresh together must post them only once.
        Assert.StartsWith($"{{'player_scores':{scores},".Replace('\'', '"'), Assert.Single(Backend.Posts(Bulk)).Body);
        Assert.Equal("[]", Settings.GetString(Index));
    }

    [Fact]
    public void A_queue_is_posted_one_batch_at_a_time_and_a_score_queued_meanwhile_is_kept()
    {
        var release = Backend.Hold(Bulk);
        var repository = new TournamentRepository();
        Store.SaveOfflineScore(5, 9, 10);
        Ann.Run(() => repository.SyncOfflineScores(5, 9));

        // This score equals the one on its way. Removing the confirmed batch by value would take
        // both, and the new one would be lost.
        Store.SaveOfflineScore(5, 9, 10);
        // A batch is still unanswered, so this call must post nothing.
        Ann.Run(() => repository.SyncOfflineScores(5, 9));
        release();
        Ann.Step(2);

        Assert.Single(Backend.Posts(Bulk));
        Assert.Equal([10], Queued);
        Ann.Run(() => repository.SyncOfflineScores(5, 9));
        Ann.Step(2);
        Assert.Empty(Queued);
    }

    /// <summary>
    /// The expected scores are those posted in bulk after the relaunch. A score with no
    /// confirmation is still queued and goes out again, while a confirmed one has left the queue.
    /// </summary>
    [Theory]
    [InlineData("kill while the post is on its way", new[] { 10 })]
    [InlineData("quit while the post is on its way", new[] { 10 })]
    [InlineData("kill once the post is confirmed", new int[0])]
    [InlineData("kill once the post has failed", new[] { 10 })]
    public void A_score_posted_before_a_kill_or_a_quit_reaches_the_backend_once(string moment, int[] posted)
    {
        Ann.SignIn();
        var tournament = Init();
        var isOnItsWay = moment.EndsWith("on its way", StringComparison.Ordinal);
        var release = isOnItsWay ? Backend.Hold("/tournament/score", "{'added_score':10}") : () => { };
        if (moment.EndsWith("failed", StringComparison.Ordinal))
            Backend.Answer("/tournament/score", new Reply(503));
        Ann.WaitsForNetwork = !isOnItsWay;
        var outcome = Ann.Begin(o => tournament.AddScore(10, o.Ok, o.Error));
        if (isOnItsWay)
        {
            // The kill must come after the backend has received the post, or the case would be one
            // of a score never sent.
            Ann.SettleUntil(() => Backend.Posts("/tournament/score").Count == 1);
            Ann.Step(2);
        }
        else
        {
            Assert.Equal("ok", Ann.Finish(outcome));
        }

        if (moment.StartsWith("quit", StringComparison.Ordinal))
            Ann.Quit();

        Ann = Ann.KillAndRelaunch();
        // The answer is let go only now, when the client that asked for it is gone, so the
        // relaunched one has to rely on its stored queue.
        release();
        Init();
        Refresh();
        // A second refresh shows that the bulk post is not repeated.
        Refresh();

        Assert.Equal(posted, Backend.Posts(Bulk).SelectMany(Scores));
        Assert.Empty(Queued);
    }

    [Fact]
    public void A_score_on_its_way_is_left_out_of_a_post_of_its_queue_and_leaves_it_once_confirmed()
    {
        var tournament = Init();
        Store.SaveOfflineScore(5, 9, 1);
        var release = Backend.Hold("/tournament/score", "{'added_score':10}");
        var outcome = Ann.Begin(o => tournament.AddScore(10, o.Ok, o.Error));
        // The new score is in the queue before its post is answered, which is what lets it survive
        // a kill.
        Assert.Equal([1, 10], Queued);

        Ann.Run(() => new TournamentRepository().SyncOfflineScores(5, 9));
        release();
        Assert.Equal("ok", Ann.Finish(outcome));
        Refresh();

        // Only 1 was sent in bulk. Sending 10 as well would count it twice, since its own post was
        // already on its way.
        Assert.Equal([1], Backend.Posts(Bulk).SelectMany(Scores));
        Assert.Empty(Queued);
    }

    /// <summary>Success statuses with bodies that are not the record a post expects.</summary>
    public static TheoryData<int, string> OddSuccesses => new()
    {
        { 200, "<html><body>Saved</body></html>" },
        { 200, "{'added_score':'ten'}" },
        { 200, "{'added_score':1e400}" },
        { 200, "[]" },
        { 200, "null" },
        { 200, "" },
        { 201, "<html></html>" },
        { 204, "" },
    };

    [Theory]
    [MemberData(nameof(OddSuccesses))]
    public void A_post_of_the_queue_that_succeeds_empties_it_whatever_the_body_holds(int status, string body)
    {
        Init();
        // A Reply built directly does not get its single quotes replaced by Backend, so that is
        // done here.
        Backend.Answer(Bulk, new Reply(status, body.Replace('\'', '"')));
        Store.SaveOfflineScore(5, 9, 10);

        Refresh();
        // Had the odd body been taken for a failure, this refresh would post the same scores
        // again.
        Refresh();

        Assert.Single(Backend.Posts(Bulk));
        Assert.Empty(Queued);
        Assert.DoesNotContain(Ann.Log, line => line.Contains("Failed to sync scores"));
    }

    [Theory]
    [MemberData(nameof(OddSuccesses))]
    public void A_score_whose_post_succeeds_leaves_the_queue_whatever_the_body_holds(int status, string body)
    {
        Ann.SignIn();
        var tournament = Init();
        Backend.Answer("/tournament/score", new Reply(status, body.Replace('\'', '"')));

        Assert.Equal("ok", Add(tournament, 10));
        Refresh();
        Refresh();

        Assert.Empty(Queued);
        Assert.Empty(Backend.Posts(Bulk));
    }

    /// <summary>
    /// Codes 4002 and 4005 count as the end of the tournament, 4001 and 4006 as passing failures
    /// that keep the score queued. The same codes are tried on the single post and then on the bulk
    /// one.
    /// </summary>
    [Theory]
    [InlineData(4001, false)]
    [InlineData(4002, true)]
    [InlineData(4005, true)]
    [InlineData(4006, false)]
    public void Only_the_end_of_the_tournament_refuses_a_score_and_drops_the_queue(int code, bool ended)
    {
        var tournament = Init();
        Backend.Answer("/tournament/score", Backend.Error(400, code, "no"));
        Backend.Answer(Bulk, Backend.Error(400, code, "no"));
        Store.SaveOfflineScore(5, 9, 1);

        Assert.Equal(ended ? "error: Tournament has ended" : "ok", Add(tournament, 2));
        // With a passing failure the new score joins the queue behind the old one, and the player
        // is still told "ok".
        Assert.Equal(ended ? [] : [1, 2], Queued);

        Store.SaveOfflineScore(5, 9, 3);
        Refresh();
        Assert.Equal(ended ? [] : [1, 2, 3], Queued);
    }

    /// <summary>
    /// After a score the board is fetched again. If that works, its 100 is stored as it is. If it
    /// fails, the confirmed 7 is added to give 107, or the player's own 10 to give 110 when the
    /// answer names no amount.
    /// </summary>
    [Theory]
    [InlineData("{'added_score':7}", true, 100)]
    [InlineData("{'added_score':7}", false, 107)]
    [InlineData("", true, 100)]
    [InlineData("", false, 110)]
    public void A_score_is_added_to_the_stored_board_unless_the_board_already_holds_it(
        string answer, bool boardIsFresh, int stored)
    {
        Ann.SignIn();
        var tournament = Init();
        Backend.Answer("/tournament/score", answer);
        // This must follow Init, which needs the working answer to store the board of 100 first.
        if (!boardIsFresh)
            Backend.Answer("/tournament/get_board", new Reply(500));

        Add(tournament, 10);

        Assert.Equal([0, stored], Store.GetTournamentBoardResponse(5, 9)!.boardPlayers.Select(row => row.score));
        Assert.True(Settings.HasKey("TournamentBoardResponseKey-5-9"));
    }

    /// <summary>
    /// The sum stops at the limits of int, where wrapping would turn the best score into the worst.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 10, int.MaxValue)]
    [InlineData(int.MinValue, -10, int.MinValue)]
    public void A_score_added_to_the_stored_board_stops_at_the_ends_of_the_range(int own, int added, int stored)
    {
        Ann.SignIn();
        var board = new { board_players = new[] { new { social_id = "ann", score = own } } };
        Backend.Answer("/tournament/get_board", Reply.Json(board));
        var tournament = Init();
        Backend.Answer("/tournament/score", "");
        Backend.Answer("/tournament/get_board", new Reply(500));

        Add(tournament, added);

        Assert.Equal(stored, Assert.Single(Store.GetTournamentBoardResponse(5, 9)!.boardPlayers).score);
    }

    [Fact]
    public void A_confirmed_score_is_not_queued_when_its_handler_throws()
    {
        var outcome = Ann.Call(o => new TournamentRepository().AddScore(5, 9, 10, Throw(o), o.Error));

        // The handler reports success before it throws. Its exception must not be taken for a
        // failed post, which would queue a score that the backend already has.
        Assert.Equal("ok", outcome);
        Assert.Empty(Queued);

        static Action<int> Throw(Outcome outcome) => _ =>
        {
            outcome.Ok();
            throw new InvalidOperationException();
        };
    }

    [Fact]
    public void A_queue_is_dropped_only_when_a_list_shows_that_its_occurrence_is_not_running()
    {
        Store.SaveOfflineScore(5, 9, 10);
        Store.SaveOfflineScore(6, 1, 10);
        // With no list there is no proof that the occurrence is over, so the queue must stay.
        Backend.Answer("/tournament/all", new Reply(500));
        Init();
        Assert.Equal([10], Queued);

        List(Occurrence(5, 9, TournamentState.Completed));
        Refresh();

        // Occurrence 9 is listed as completed and tournament 6 is not listed at all. Both queues
        // go, so absence from a list that did arrive counts as not running.
        Assert.Empty(Store.GetAllOfflineScoreTournaments());
        Assert.Empty(Backend.Posts(Bulk));
    }

    [Fact]
    public void A_score_for_a_tournament_that_is_not_joined_is_refused_and_drops_the_queue()
    {
        var tournament = Init();
        Store.SaveOfflineScore(5, 9, 10);
        // The flag is cleared by hand, as Init has just marked the tournament as joined.
        tournament.HasJoined = false;

        Assert.Equal("error: Cannot add score to this tournament.", Add(tournament, 1));
        Assert.Empty(Queued);
    }

    [Fact]
    public void Malformed_index_entries_are_dropped_with_their_scores()
    {
        // A key must end in two whole numbers. The first has three, the second starts with a
        // letter, and the third is valid in spite of its minus sign.
        string[] keys = [.. new[] { "5_7_9", "a_7", "-3_2" }.Select(ids => "OfflineScores_Tournament_" + ids)];
        Settings.SetString(Index, new JArray(keys).ToString());
        Array.ForEach(keys, key => Settings.SetString(key, """[{"Score":4,"Timestamp":8}]"""));

        Assert.Equal([(-3, 2)], Store.GetAllOfflineScoreTournaments());
        Assert.Equal([false, false, true], keys.Select(Settings.HasKey));
        Assert.Equal([new(4, 8)], Store.GetOfflineScores(-3, 2));
        // Two entries are dropped, but only one of them leaves this line in the log.
        Assert.Single(Ann.Log, line => line.Contains("Failed to parse tournament key: "));

        Store.CleanupAllOfflineScores();
        Assert.False(Settings.HasKey(keys[2]));
    }

    /// <summary>
    /// Gives the scores in the order in which the post's body lists them.
    /// </summary>
    private static IEnumerable<int> Scores(Post post) =>
        post.Json["player_scores"]!.Select(score => (int)score["score"]!);

    /// <summary>
    /// Gives "ok" or "error: " with the reason. "ok" means that the score was accepted, perhaps
    /// only into the queue, and not that the backend has it.
    /// </summary>
    private string Add(Tournament tournament, int score) => Ann.Call(o => tournament.AddScore(score, o.Ok, o.Error));
}
