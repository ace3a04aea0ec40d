namespace Skyvolley.Online.Social;

/// <summary>A named distinction, and the player who unlocked it.</summary>
public sealed class Honor
{
    public int id { get; set; }

    public string? name { get; set; }

    public string? description { get; set; }

    public string? social_id { get; set; }

    public string? player_name { get; set; }

    public long unlocked_at { get; set; }
}

/// <summary>The whole wall, in the backend's order.</summary>
public sealed class HonorWallResponse : List<Honor>;

internal sealed class HonorWallGrantRequest(int id) : SocialBaseData
{
    public int id = id;
}

internal sealed class HonorWallGrantResponse;
