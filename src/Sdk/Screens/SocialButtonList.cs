namespace Skyvolley.Sdk;

/// <summary>The buttons of the SDK's social popup, which this game never opens.</summary>
public sealed class SocialButtonList
{
    /// <summary>The remote value that holds the list as JSON.</summary>
    public const string RemoteKey = "corvane_social_popup_config";

    public List<SocialButtonData> buttons = [];
}

public sealed class SocialButtonData
{
    public string? name;
    public string? url;
    public bool active;

    /// <summary>In coins.</summary>
    public int reward;
}
