namespace Skyvolley.Online.Chat;

/// <summary>
/// A channel's items in the order of their ids, with the join requests at the end and one of those for each requester.
/// It also remembers which requests for help the player has answered.
/// </summary>
internal sealed class ChatItemList(TaggedLog log)
{
    private readonly List<ChatMessage> messages = [];
    private readonly HashSet<string?> helpedMessageIds = [];

    public IReadOnlyList<ChatMessage> All => messages;

    /// <summary>The item for a record, marked if the player has helped it; null when the record makes none.</summary>
    public ChatMessage? ConvertPayloadToChatMessage(MessageContentPayload record)
    {
        ChatMessage? item = null;
        log.Guard("Error converting payload to chat message: ", () => item = ChatItems.FromRecord(record));
        MarkIfHelped(item);
        return item;
    }

    public JoinRequestMessage? RequestOf(string? socialId) =>
        messages.OfType<JoinRequestMessage>().FirstOrDefault(request => request.RequestingSocialId == socialId);

    /// <summary>False when an item with that id is already listed.</summary>
    public bool TryAdd(ChatMessage item)
    {
        if (Find(item.ID) is not null)
            return false;

        MarkIfHelped(item);
        var next = messages.FindIndex(listed => Compare(item, listed) < 0);
        messages.Insert(next < 0 ? messages.Count : next, item);
        return true;
    }

    /// <summary>Lists an item in place of its earlier version, if there is one.</summary>
    public void AddOrReplace(ChatMessage item)
    {
        Remove(item.ID);
        if (item is JoinRequestMessage request && RequestOf(request.RequestingSocialId) is { } earlier)
            messages.Remove(earlier);
        TryAdd(item);
    }

    /// <summary>Gives the item that was removed, if any.</summary>
    public ChatMessage? Remove(string? id)
    {
        var item = Find(id);
        if (item is not null)
            messages.Remove(item);
        return item;
    }

    /// <summary>Gives the requests whose requesters were not listed before.</summary>
    public List<JoinRequestMessage> ReplaceJoinRequests(List<JoinRequestMessage> requests)
    {
        var added = requests.FindAll(request => RequestOf(request.RequestingSocialId) is null);
        messages.RemoveAll(item => item is JoinRequestMessage);
        requests.ForEach(AddOrReplace);
        return added;
    }

    /// <summary>Gives the item, if it is listed. One that arrives later is marked then.</summary>
    public HelpMessage? MarkHelped(string id)
    {
        helpedMessageIds.Add(id);
        var item = Find(id) as HelpMessage;
        item?.Help();
        return item;
    }

    public void Clear()
    {
        messages.Clear();
        helpedMessageIds.Clear();
    }

    private static int Compare(ChatMessage a, ChatMessage b)
    {
        var byKind = (a is JoinRequestMessage).CompareTo(b is JoinRequestMessage);
        return byKind != 0 ? byKind : string.CompareOrdinal(a.ID, b.ID);
    }

    private ChatMessage? Find(string? id) => messages.Find(item => item.ID == id);

    private void MarkIfHelped(ChatMessage? item)
    {
        if (item is HelpMessage help && helpedMessageIds.Contains(help.ID))
            help.Help();
    }
}
