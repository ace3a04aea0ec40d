namespace Skyvolley.Online.Social;

public enum TeamMemberRole
{
    /// <summary>Has asked to join, and is not a member yet.</summary>
    REQUESTED = 0,
    MEMBER = 1,
    COLEADER = 2,
    LEADER = 3,
}

/// <summary>A member or a pending join request. It does not change until its team is fetched again.</summary>
public sealed class TeamMember
{
    /// <summary>The member's social id.</summary>
    public string? id;
    public string? name;
    public int score;
    public int helps;
    public TeamMemberRole role;
    public int badge;
    public string? profilePicture;

    private static readonly TaggedLog Logger = new("TeamMember");

    public static TeamMember FromServerModel(TeamMemberResponse serverModel) => new()
    {
        id = serverModel.SocialId,
        name = serverModel.PlayerInfo?.PlayerName,
        score = serverModel.Score,
        helps = serverModel.Helps,
        role = (TeamMemberRole)serverModel.Role,
        badge = serverModel.PlayerInfo?.Badge ?? 0,
        profilePicture = serverModel.PlayerInfo?.ProfilePicture,
    };

    /// <summary>As much of a profile as a team knows of its member.</summary>
    public Player GetProfile() =>
        new() { playerName = name, socialId = id, badge = badge, profilePicture = profilePicture, status = 1 };

    /// <summary>False when the request fails.</summary>
    public Task<bool> PromoteMemberAsync() =>
        Logger.Succeeds("Failed to promote member: ", () => TeamService.PromoteMemberAsync(id));

    /// <summary>False when the request fails.</summary>
    public Task<bool> DemoteMemberAsync() =>
        Logger.Succeeds("Failed to demote member: ", () => TeamService.DemoteMemberAsync(id));
}
