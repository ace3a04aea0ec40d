namespace Skyvolley.Sdk;

/// <summary>The body of the open request.</summary>
public sealed class OpenData : BaseData
{
    public bool is_old_user;
    public bool gdpr_supported = true;

    /// <summary>Of the cached answer. A server whose answer is still the same replies 204.</summary>
    public string hash = "";

    // A desktop has no consent string and no age signal to pass on.
    public string tc_string = "";
    public string? age_range;
}
