namespace Skyvolley.Online.Social;

/// <summary>The common base of the failures of teams and the chat.</summary>
public class HeronSocialException : Exception
{
    public HeronSocialException(string message) : base(message) { }

    public HeronSocialException(string message, Exception inner) : base(message, inner) { }
}

/// <summary>The chat's socket did not open.</summary>
public sealed class ConnectionException : HeronSocialException
{
    public ConnectionException(string message) : base(message) { }

    public ConnectionException(string message, Exception inner) : base(message, inner) { }
}

/// <summary>A team operation failed; the inner exception says why.</summary>
public sealed class TeamOperationException : HeronSocialException
{
    public TeamOperationException(string message) : base(message) { }

    public TeamOperationException(string message, Exception inner) : base(message, inner) { }
}

/// <summary>For the game's own chat operations; the library never throws it.</summary>
public sealed class ChatOperationException : HeronSocialException
{
    public ChatOperationException(string message) : base(message) { }

    public ChatOperationException(string message, Exception inner) : base(message, inner) { }
}
