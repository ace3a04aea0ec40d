/*
 * Checks what chat items hold after they are made from chat records or from the backend's join
 * requests. One test pushes ten records through the chat server and compares each resulting item
 * as a line of text built by Fields. The other lets a join-request record prompt a fetch, then
 * looks at the item made from the backend's answer. Both work on the chat joined in the
 * constructor, and read its items only once the pushed events have been handled.
 */
using static Skyvolley.OnlineTests.ChatServer;

namespace Skyvolley.OnlineTests;

/// <summary>What an item holds of the record or the join request that it was made from.</summary>
public sealed class ItemTests : ChatTest
{
    private readonly TeamChatManager chat;

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with a freshly joined chat and no
    /// items from the other test.
    /// </summary>
    public ItemTests() => chat = Join();

    [Fact]
    public void Every_field_of_a_record_reaches_its_item_and_the_event_of_its_kind()
    {
        // All the handlers write to one list, so it shows the order across kinds as well as the
        // kind. Nothing here listens for a kick, which is why ten records leave nine entries.
        List<string> heard = [];
        chat.OnTextMessageReceived += item => heard.Add("text " + item.ID);
        chat.OnHelpMessageReceived += item => heard.Add("help " + item.ID);
        chat.OnRewardMessageReceived += item => heard.Add("reward " + item.ID);
        chat.OnJoinRequestMessageReceived += item => heard.Add("request " + item.ID);
        chat.OnJoinAcceptMessageReceived += item => heard.Add("accept " + item.ID);
        chat.OnJoinRejectMessageReceived += item => heard.Add("reject " + item.ID);
        var action = new
        {
            social_id = "bob",
            player_name = "Bob",
            profile_picture = "bob.png",
            target_social_id = "cat",
            target_player_name = "Cat",
            target_profile_picture = "cat.png",
        };
        var request = new { social_id = "dan", player_name = "Dan", profile_picture = "dan.png" };
        JObject[] records =
        [
            Record("a1", "text", "hi"),
            Record("a2", "help_request", new { requested = 5, received = 2, senders = new[] { "cat", "dan" } }),
            Record("a3", "reward", new { reward_id = "gems", max_receiver = 3, receivers = new[] { "eve" } }),
            Record("a4", "join_accept", action),
            Record("a5", "join_reject", action),
            Record("a6", "kick", action),
            Record("a0", "join_request", request),
            Record("a7", "text", "from the desk", "dashboard-admin", "Desk"),
            Record("a8", "text", "nameless", name: null),
            Record("a9", "help_request", new { requested = 1 }),
        ];
        // Each record gets its own picture and times, so a value taken from the wrong field or
        // record shows up. The join request a0 stands at index 6 and so carries p6, 106 and 206.
        for (var at = 0; at < records.Length; at++)
        {
            records[at]["sender_profile_picture"] = "p" + at;
            records[at]["created_at"] = 100 + at;
            records[at]["updated_at"] = 200 + at;
        }

        // Every kind becomes an item when it comes as an update: a kick or a join record too.
        foreach (var record in records)
            Peer.Push("message_updated", record);
        Flush();

        // The join request a0 was pushed seventh but is listed last, behind a9, while its event
        // below keeps its place between a5 and a7. The name "Desk" given with a7 gives way to the
        // sender's id, and the null name of a8 becomes "Unknown". Record a9 has neither a received
        // count nor senders: it reads as 0 of 1 with an empty list, hence the two spaces.
        Assert.Equal(
            [
                "a1 0 bob/BOB/p0 100/200 hi",
                "a2 1 bob/BOB/p1 101/201 2/5 cat,dan False",
                "a3 2 bob/BOB/p2 102/202 gems 3 eve",
                "a4 4 bob/BOB/p3 103/203 bob Bob bob.png > cat Cat cat.png",
                "a5 6 bob/BOB/p4 104/204 bob Bob bob.png > cat Cat cat.png",
                "a6 7 bob/BOB/p5 105/205 bob Bob bob.png > cat Cat cat.png",
                "a7 0 dashboard-admin/dashboard-admin/p7 107/207 from the desk",
                "a8 0 bob/Unknown/p8 108/208 nameless",
                "a9 1 bob/BOB/p9 109/209 0/1  False",
                "a0 3 bob/BOB/p6 106/206 dan Dan dan.png",
            ],
            chat.Items.All.Select(Fields));
        Assert.Equal(
            ["text a1", "help a2", "reward a3", "accept a4", "reject a5", "request a0", "text a7", "text a8", "help a9"], heard);
        Assert.Equal(records.Length, Screen.Count(line => line.StartsWith("update ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_join_request_from_the_backend_is_named_after_its_requester_and_the_time()
    {
        Backend.Answer("/team/detail", "{'team_id':'t1','team_members':[{'social_id':'ann','role':2}]}");
        // The backend's entry has no id and no time, so the item has to make up both.
        Backend.Answer(
            "/team/join_requests",
            "[{'social_id':'cat','player_info':{'player_name':'Cat','profile_picture':'cat.png'}}]");
        var before = Ann.Host.Clock.GetUtcNow().UtcTicks;

        // The record's payload is empty and its id "r" appears nowhere in the item: it only
        // prompts the fetch. That ends some frames later, so the test waits for the line on the
        // screen.
        Peer.Push("message_created", Record("r", "join_request", new { }));
        Flush();
        Ann.SettleUntil(() => Screen.Count == 1);

        var item = Assert.IsType<JoinRequestMessage>(Assert.Single(chat.Items.All));
        Assert.InRange(item.CreatedAt, before, Ann.Host.Clock.GetUtcNow().UtcTicks);
        // With a creation time of 500 this would read "join_request_cat_500 500/500 cat Cat
        // cat.png".
        Assert.Equal($"join_request_cat_{item.CreatedAt} {item.CreatedAt}/{item.CreatedAt} cat Cat cat.png",
            $"{item.ID} {item.CreatedAt}/{item.UpdatedAt} {item.RequestingSocialId} {item.RequestingPlayerName} "
            + item.RequestingProfilePicture);
        Assert.Equal("cat Cat ", $"{item.Sender!.id} {item.Sender.name} {item.Sender.profilePicture}");
        // A null picture and an empty one look the same in the text above, so null is checked on
        // its own.
        Assert.Null(item.Sender.profilePicture);
        Assert.Equal(ChatMessageType.JOIN_REQUEST, item.Type);
    }

    /// <summary>
    /// The switch binds tighter than the plus, so its result is appended to the common fields.
    /// Accept, reject and kick items share the MemberActionMessage arm and differ only in the type
    /// number. An item of another class ends in "?" and fails the comparison.
    /// </summary>
    private static string Fields(ChatMessage item) =>
        $"{item.ID} {(int)item.Type} {item.Sender!.id}/{item.Sender.name}/{item.Sender.profilePicture} "
        + $"{item.CreatedAt}/{item.UpdatedAt} "
        + item switch
        {
            TextMessage text => text.Text,
            HelpMessage help => $"{help.Received}/{help.Max} {string.Join(',', help.Senders)} {help.IsHelpedByMe}",
            RewardMessage reward => $"{reward.RewardId} {reward.MaxReceiver} {string.Join(',', reward.Receivers)}",
            JoinRequestMessage request =>
                $"{request.RequestingSocialId} {request.RequestingPlayerName} {request.RequestingProfilePicture}",
            MemberActionMessage action => $"{action.SocialId} {action.PlayerName} {action.ProfilePicture} > "
                + $"{action.TargetSocialId} {action.TargetPlayerName} {action.TargetProfilePicture}",
            _ => "?",
        };
}
