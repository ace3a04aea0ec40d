namespace Skyvolley.OnlineTests;

/// <summary>
/// What a program does when it calls the library from a thread of its own, or after an await that left the loop: each
/// entry fails at once and says where to call it, rather than answering off the loop or never.
/// </summary>
public sealed class FrameLoopTests : ChatTest
{
    private static readonly Dictionary<string, Func<TeamChatManager, Task>> Entries = new()
    {
        ["Social.Init"] = _ => Sync(() => Social.Instance.Init(new SocialConfig(HeronEnvironment.Production))),
        ["Social.GetPlayer"] = _ => Sync(() => Social.Instance.GetPlayer("bob", null, null, null, forceRefresh: true)),
        ["Social.UpdatePlayer"] = _ => Sync(() => Social.Instance.UpdatePlayer(new Player(), null, null, null)),
        ["Leaderboard.Init"] = _ => Sync(() => new Leaderboard(7).Init(null, null)),
        ["HonorWall.GetHonors"] = _ => Sync(() => HonorWall.Instance.GetHonors(null, null)),
        ["TournamentManager.Init"] = _ => Sync(() => TournamentManager.Init(null)),
        ["TournamentManager.IsOnline"] = _ => Sync(() => TournamentManager.IsOnline(null)),
        ["TeamManager.Search"] = _ => TeamManager.Search("owls"),
        ["TeamManager.GetMyTeamId"] = _ => TeamManager.GetMyTeamId(),
        ["TeamManager.CreateTeam"] = _ => TeamManager.CreateTeam("Owls", 1, null, TeamType.OPEN, 1),
        ["TeamManager.IsUserOnline"] = _ => TeamManager.IsUserOnline(),
        ["Team.JoinAsync"] = _ => new Team { id = "t1" }.JoinAsync(),
        ["TeamMember.PromoteMemberAsync"] = _ => new TeamMember { id = "bob" }.PromoteMemberAsync(),
        ["InboxManager.GetInbox"] = _ => InboxManager.GetInbox(),
        ["HeronChat.ConnectAsync"] = _ => HeronChat.ConnectAsync(),
        ["ChatClient.SendMessageAsync"] = _ => HeronChat.Client!.SendMessageAsync("team_t1", "new_message", new { }),
        ["TeamChatManager.GetCurrentTeamChatAsync"] = _ => TeamChatManager.GetCurrentTeamChatAsync(),
        ["TeamChatManager.SendTextMessageAsync"] = chat => chat.SendTextMessageAsync("Hello"),
        ["TeamChatManager.GetHistoryAsync"] = chat => chat.GetHistoryAsync(),
    };

    public static TheoryData<string> Names => [.. Entries.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_call_from_another_thread_fails_at_once_and_names_the_frame_loop(string entry)
    {
        var chat = Join();

        // The core's start-up events may still be on their way: only what the call sends may count.
        Ann.Deliver();
        var sent = Backend.Server.Attempts.Count;

        var call = Ann.Run(() => Task.Run(() => Entries[entry](chat)));

        // A call that went on would end, if at all, only in a later frame, and none is stepped here.
        var failure = await Assert.ThrowsAnyAsync<InvalidOperationException>(
            () => call.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Contains("off the frame loop", failure.Message, StringComparison.Ordinal);
        Ann.Step(0);
        Assert.Equal(sent, Backend.Server.Attempts.Count);
        Assert.DoesNotContain(Screen, line => line.Contains("Error", StringComparison.Ordinal));
    }

    private static Task Sync(Action call)
    {
        call();
        return Task.CompletedTask;
    }
}
