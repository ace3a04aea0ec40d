using Skyvolley.Online.Social;

namespace Skyvolley.Online.Chat;

/// <summary>Keeps the one manager that belongs to the player's team.</summary>
internal sealed class CurrentTeamChat
{
    private TeamChatManager? instance;
    private bool isInitializing;

    private static TaggedLog Logger => TeamChatManager.Logger;

    /// <summary>Calls run one at a time, so that each sees what the one before it made.</summary>
    public async Task<TeamChatManager?> FindAsync()
    {
        while (isInitializing)
            await Loop.NextFrame();

        isInitializing = true;
        var manager = await Logger.OrElse("Error in GetCurrentTeamChatAsync: ", ConnectAndJoinAsync, fallback: null);
        isInitializing = false;
        return manager;
    }

    private static async Task<TeamChatManager> GetTeamChatAsync(string teamId)
    {
        try
        {
            var manager = new TeamChatManager(teamId);
            await manager.Channel.InitializeChannelAsync();
            return manager;
        }
        catch (Exception exception)
        {
            Logger.Error("Error creating team chat manager: " + exception.Message);
            throw;
        }
    }

    private async Task<TeamChatManager?> ConnectAndJoinAsync()
    {
        if (!HeronChat.IsOpen && !HeronChat.IsAttemptingReconnection)
            await HeronChat.ConnectAsync();

        // An empty id can also mean that the request failed, so the current manager is left as it is.
        var teamId = await TeamManager.GetMyTeamId();
        if (teamId.Length == 0)
        {
            Logger.Info("Player is not in a team");
            return null;
        }

        if (instance?.Channel.TeamId != teamId)
        {
            // Forgotten first: a detached manager must not be handed out again if making the next one fails.
            instance?.Detach();
            instance = null;
            instance = await GetTeamChatAsync(teamId);
        }
        else if (!instance.Channel.IsJoined && HeronChat.IsOpen)
        {
            await instance.Channel.InitializeChannelAsync();
        }

        return instance;
    }
}
