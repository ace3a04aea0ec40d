namespace Skyvolley.Online.Chat;

/// <summary>Something a player wrote.</summary>
public sealed class TextMessage() : ChatMessage(ChatMessageType.TEXT)
{
    public string? Text { get; set; }
}

/// <summary>A request for help, and how much of it has been given.</summary>
public sealed class HelpMessage(int requestedAmount) : ChatMessage(ChatMessageType.HELP)
{
    public int Max { get; set; } = requestedAmount;

    public int Received { get; set; }

    /// <summary>The social ids of those who helped.</summary>
    public List<string> Senders { get; set; } = [];

    public bool IsHelpedByMe { get; private set; }

    /// <summary>Marks the item and no more. <see cref="TeamChatManager.SendHelpAsync"/> gives the help.</summary>
    public void Help() => IsHelpedByMe = true;
}

/// <summary>A reward that a limited number of members may take.</summary>
public sealed class RewardMessage() : ChatMessage(ChatMessageType.REWARD)
{
    public string? RewardId { get; set; }

    public int MaxReceiver { get; set; }

    /// <summary>The social ids of those who took it.</summary>
    public List<string> Receivers { get; set; } = [];
}

/// <summary>Someone asks to join. Its id changes with every fetch; the requester's social id does not.</summary>
public sealed class JoinRequestMessage() : ChatMessage(ChatMessageType.JOIN_REQUEST)
{
    public string? RequestingSocialId { get; set; }

    public string? RequestingPlayerName { get; set; }

    public string? RequestingProfilePicture { get; set; }
}

/// <summary>Something that one player did to another, the target.</summary>
public abstract class MemberActionMessage(ChatMessageType type) : ChatMessage(type)
{
    public string? SocialId { get; set; }

    public string? PlayerName { get; set; }

    public string? ProfilePicture { get; set; }

    public string? TargetSocialId { get; set; }

    public string? TargetPlayerName { get; set; }

    public string? TargetProfilePicture { get; set; }
}

public sealed class JoinAcceptMessage() : MemberActionMessage(ChatMessageType.JOIN_ACCEPT);

public sealed class JoinRejectMessage() : MemberActionMessage(ChatMessageType.JOIN_REJECT);

public sealed class KickMessage() : MemberActionMessage(ChatMessageType.KICK);
