/*
 * Checks that the join requests shown in a team chat are those the backend lists, and only for a
 * player whose role allows it. Give sets the role, the backend's answer sets the list, and a
 * pushed record or a history load makes the chat fetch it. Listed then tells what the chat holds
 * now, and Screen what was announced on the way.
 */
using static Skyvolley.OnlineTests.ChatServer;

namespace Skyvolley.OnlineTests;

public sealed class JoinRequestTests : ChatTest
{
    private const string Requests = "/team/join_requests";

    private readonly TeamChatManager chat;

    public JoinRequestTests() => chat = Join();

    private IEnumerable<string> Listed => chat.Items.All.Select(Describe);

    [Theory]
    [InlineData(TeamMemberRole.LEADER, "last, request cat")]
    [InlineData(TeamMemberRole.COLEADER, "last, request cat")]
    [InlineData(TeamMemberRole.MEMBER, "last")]
    public void History_ends_with_the_backends_requests_for_those_who_lead(TeamMemberRole role, string listed)
    {
        Give(role);
        Backend.Answer(Requests, "[{'social_id':'cat'}]");
        Chat.IsSilent = true;
        var messages = new[] { Record("a", "JOIN_REQUEST", new { social_id = "old" }), Record("z", "text", "last") };
        // The stored request names "old", which no expected list contains: requests in the history
        // are left out, whatever the role.
        messages[0]["payload"] = JObject.FromObject(new { join_request = new { social_id = "old" } });

        // The second load must give the same list, so a load replaces the requests and doesn't add
        // to them.
        for (var load = 0; load < 2; load++)
        {
            var history = Ann.Run(() => chat.GetHistoryAsync());
            Peer.Push("acked", new { payload_type = "history_delivered", payload = new { messages } });

            Assert.Equal(listed, string.Join(", ", Ann.Settle(() => history).Select(Describe)));
            Assert.Equal(listed, string.Join(", ", Listed));
            Ann.Advance(1);
        }
    }

    [Fact]
    public void Overlapping_refreshes_and_a_history_load_show_each_request_once()
    {
        Give(TeamMemberRole.LEADER);
        Backend.Answer(Requests, "[{'social_id':'cat'},{'social_id':'eve'}]");
        AskToJoin();
        Ann.SettleUntil(() => Screen.Count == 2);

        // The held answer drops eve and names dan twice. While it is held, two more records
        // arrive. Those two and the later history load cost only two more fetches, which makes
        // four with the first and the held one.
        var release = Backend.Hold(Requests, "[{'social_id':'dan'},{'social_id':'cat'},{'social_id':'dan'}]");
        AskToJoin();
        Ann.SettleUntil(() => Backend.Posts(Requests).Count == 2);
        AskToJoin();
        AskToJoin();
        Assert.Equal(["request cat", "request eve"], Listed);

        release();
        Ann.SettleUntil(() => Screen.Count == 3);
        Ann.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        Ann.Settle(() => chat.GetHistoryAsync());
        Ann.Step(10);

        Assert.Equal(["request cat", "request dan"], Listed);
        // Announcements stay after eve's request is gone, and cat is not announced again.
        Assert.Equal(["new request cat", "new request eve", "new request dan"], Screen);
        Assert.Equal(4, Backend.Posts(Requests).Count);
    }

    [Fact]
    public void A_rejection_is_listed_and_then_the_requests_are_fetched_again()
    {
        Give(TeamMemberRole.LEADER);
        Backend.Answer(Requests, "[{'social_id':'cat'}]");

        Peer.Push("message_created", Record("x", "join_reject", new { social_id = "ann", target_social_id = "eve" }));
        Flush();
        Ann.SettleUntil(() => Screen.Count == 2);

        Assert.Equal(["new JOIN_REJECT x", "new request cat"], Screen);
        Assert.Equal(["JOIN_REJECT x", "request cat"], Listed);
    }

    private void Give(TeamMemberRole role) =>
        Backend.Answer("/team/detail", $"{{'team_id':'t1','team_members':[{{'social_id':'ann','role':{(int)role}}}]}}");

    private void AskToJoin()
    {
        // The record names no requester, so the names listed can only come from the backend's
        // answer.
        Peer.Push("message_created", Record("r", "join_request", new { }));
        Flush();
    }
}
