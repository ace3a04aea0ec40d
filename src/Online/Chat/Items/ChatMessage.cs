using Skyvolley.Online.Social;

namespace Skyvolley.Online.Chat;

public enum ChatMessageType
{
    TEXT = 0,
    HELP = 1,
    REWARD = 2,
    JOIN_REQUEST = 3,
    JOIN_ACCEPT = 4,

    /// <summary>No item has this type.</summary>
    TEAM_UPDATES = 5,
    JOIN_REJECT = 6,
    KICK = 7,
}

/// <summary>One item of a team's chat.</summary>
public abstract class ChatMessage(ChatMessageType type)
{
    public string? ID { get; set; }

    /// <summary>Only the id, the name and the picture are filled in.</summary>
    public TeamMember? Sender { get; set; }

    public ChatMessageType Type { get; set; } = type;

    /// <summary>In the server's unit; in UTC ticks for a join request fetched from the backend.</summary>
    public long CreatedAt { get; set; }

    /// <summary>In the unit of <see cref="CreatedAt"/>.</summary>
    public long UpdatedAt { get; set; }
}
