namespace Skyvolley.Online.Social;

/// <summary>The addresses of one environment. The two environments differ in their hosts alone.</summary>
public sealed class SocialRoutes
{
    private static readonly AppLocal<SocialRoutes> Production = new(() => new SocialRoutes(
        SocialHosts.Current.Backend,
        SocialHosts.Current.Chat,
        Unset("production backend", nameof(SocialHosts.Backend)),
        Unset("production chat", nameof(SocialHosts.Chat))));

    private static readonly AppLocal<SocialRoutes> Development = new(() => new SocialRoutes(
        SocialHosts.Current.DevelopmentBackend,
        SocialHosts.Current.DevelopmentChat,
        Unset("development backend", nameof(SocialHosts.DevelopmentBackend)),
        Unset("development chat", nameof(SocialHosts.DevelopmentChat))));

    private readonly string origin;
    private readonly string chatOrigin;

    private SocialRoutes(string? host, string? chatHost, string unsetHost, string unsetChatHost)
    {
        (origin, chatOrigin) = ($"https://{host}", $"wss://{chatHost}");
        UnsetHost = string.IsNullOrWhiteSpace(host) ? unsetHost : null;
        UnsetChatHost = string.IsNullOrWhiteSpace(chatHost) ? unsetChatHost : null;
    }

    /// <summary>The production table.</summary>
    public static SocialRoutes SocialConst => Production.Value;

    /// <summary>The development table.</summary>
    public static SocialRoutes SocialConstDev => Development.Value;

    public string Api => origin + "/proxy/api/v1";

    public string PlayerApi => Api + "/player";
    public string PlayerEp => PlayerApi;
    public string PlayerUp => PlayerApi + "/save";
    public string GetPlayerWithSocialIDEp => PlayerApi + "/{socialId}/detail";

    public string LeaderboardEp => Api + "/leaderboard";
    public string PlayerScoreEp => LeaderboardEp + "/{id}/score";
    public string BoardEp => LeaderboardEp + "/get_board_ext";
    public string EventGroupEp => LeaderboardEp + "/get_group";
    public string UserEp => LeaderboardEp + "/get_user";

    public string TournamentEp => Api + "/tournament";
    public string TournamentsAll => TournamentEp + "/all";
    public string TournamentsMine => TournamentEp + "/mine";
    public string TournamentsResult => TournamentEp + "/result";
    public string TournamentAddScoreEp => TournamentEp + "/score";
    public string TournamentAddScoresEp => TournamentEp + "/scores";
    public string TournamentInit => TournamentEp + "/init";
    public string TournamentGetBoardEp => TournamentEp + "/get_board";
    public string TournamentJoinEp => TournamentEp + "/join";
    public string TournamentClaimEp => TournamentEp + "/result/claim";
    public string TournamentRefreshEp => TournamentEp + "/refresh";
    public string TournamentGetStatesEp => TournamentEp + "/states";
    public string TournamentAddMatchEp => TournamentEp + "/add_match";
    public string TournamentListMatchesEp => TournamentEp + "/list_matches";

    public string HonorWallEp => Api + "/honorwall";
    public string HonorWallGrantEp => HonorWallEp + "/grant";

    public string HealthCheckEp => origin;

    public string TeamEp => Api + "/team";
    public string GetTeamsEp => TeamEp + "/suggest";
    public string SearchTeamsEp => TeamEp + "/search";
    public string GetTeamDetailEp => TeamEp + "/detail";
    public string JoinTeamEp => TeamEp + "/join";
    public string CreateTeamEp => TeamEp + "/create";
    public string UpdateTeamEp => TeamEp + "/update";
    public string LeaveTeamEp => TeamEp + "/leave";
    public string PromoteTeamMemberEp => TeamEp + "/promote_member";
    public string DemoteTeamMemberEp => TeamEp + "/demote_member";
    public string KickTeamMemberEp => TeamEp + "/kick_member";
    public string AcceptJoinEp => TeamEp + "/accept";
    public string RejectJoinEp => TeamEp + "/reject";
    public string JoinRequestsEp => TeamEp + "/join_requests";
    public string PlayerJoinRequestsEp => TeamEp + "/player_join_requests";
    public string IncrementStatEp => TeamEp + "/stat/increment";

    public string ChatEp => chatOrigin + "/chat_server/api/v1";

    public string GetInboxEp => Api + "/inbox/get";
    public string InboxReadEp => Api + "/inbox/mark_as_read";

    /// <summary>Why no request of this table can reach the backend, or null when its host is set.</summary>
    internal string? UnsetHost { get; }

    /// <summary>Why the chat of this table cannot be dialled, or null when its host is set.</summary>
    internal string? UnsetChatHost { get; }

    /// <summary>The table of the environment that <see cref="Social.Init"/> was given last.</summary>
    internal static SocialRoutes Current =>
        Social.Instance.SocialConfig.heronEnvironment == HeronEnvironment.Production ? SocialConst : SocialConstDev;

    private static string Unset(string server, string property) =>
        $"The {server} has no host: set SocialHosts.Current.{property} before the first request.";
}
