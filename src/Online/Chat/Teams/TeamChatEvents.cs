namespace Skyvolley.Online.Chat;

/// <summary>
/// What a chat screen hears from its <see cref="TeamChatManager"/>, always on the frame loop. A listener that throws is
/// logged, and neither the other listeners nor the operation that raised the event suffer for it.
/// </summary>
public abstract class TeamChatEvents
{
    private const string Tag = "TeamChatManager";

    private protected TeamChatEvents() { }

    /// <summary>An item entered the list. The event of its kind follows.</summary>
    public event Action<ChatMessage>? OnNewMessage;

    /// <summary>An item changed, and this object now stands for its id. The event of its kind follows.</summary>
    public event Action<ChatMessage>? OnMessageUpdate;

    /// <summary>The server deleted an item.</summary>
    public event Action<ChatMessage>? OnMessageDelete;

    /// <summary>Whether the channel can be used. The same value may be reported more than once.</summary>
    public event Action<bool>? OnChatAvailableStatusChanged;

    /// <summary>A title and a message that are meant for the player.</summary>
    public event Action<string, string?>? OnError;

    public event Action<TextMessage>? OnTextMessageReceived;

    public event Action<HelpMessage>? OnHelpMessageReceived;

    public event Action<RewardMessage>? OnRewardMessageReceived;

    public event Action<JoinRequestMessage>? OnJoinRequestMessageReceived;

    public event Action<JoinAcceptMessage>? OnJoinAcceptMessageReceived;

    public event Action<JoinRejectMessage>? OnJoinRejectMessageReceived;

    /// <summary>The player has been kicked from the team.</summary>
    public event Action? OnPlayerKicked;

    internal void RaiseNew(ChatMessage item)
    {
        OnNewMessage.Notify(item, Tag);
        RaiseReceived(item);
    }

    internal void RaiseUpdate(ChatMessage item)
    {
        OnMessageUpdate.Notify(item, Tag);
        RaiseReceived(item);
    }

    internal void RaiseDelete(ChatMessage item) => OnMessageDelete.Notify(item, Tag);

    internal void RaiseAvailable(bool isAvailable) => OnChatAvailableStatusChanged.Notify(isAvailable, Tag);

    internal void RaiseError(string title, string? message) => OnError.Notify(title, message, Tag);

    internal void RaiseKicked() => OnPlayerKicked.Notify(Tag);

    private void RaiseReceived(ChatMessage item)
    {
        Offer(OnTextMessageReceived);
        Offer(OnHelpMessageReceived);
        Offer(OnRewardMessageReceived);
        Offer(OnJoinRequestMessageReceived);
        Offer(OnJoinAcceptMessageReceived);
        Offer(OnJoinRejectMessageReceived);

        void Offer<TKind>(Action<TKind>? listeners)
        {
            if (item is TKind ofKind)
                listeners.Notify(ofKind, Tag);
        }
    }
}
