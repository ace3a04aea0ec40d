using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>
/// What the server says when the game opens. Whatever it leaves out, or sends as null, is the default.
/// </summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class OpenResponse
{
    public string user_id = "";
    public string hash = "";

    /// <summary>The text of a <see cref="ConfigResponse"/>.</summary>
    public string? remote_config_json;

    public List<MirrorData> mirror_data = [];
    public InternalConfig internal_config = new();
    public AdConfig ad_config = new();
    public SegmentConfig segment_config = new();
    public Compliance compliance = new();
}

/// <summary>The server's switches for the SDK itself.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class InternalConfig
{
    /// <summary>Retry in batches, instead of each request as it falls due.</summary>
    public bool request_logic_enabled = true;

    /// <summary>Hold posts back while the device is offline.</summary>
    public bool reachability_check_enabled;

    public bool monitoring_enabled = true;
    public bool memory_usage_enabled;
    public bool dynamic_events_enabled = true;
    public bool storage_remote_enabled;
    public bool helpshift_enabled;
    public bool ads_disabled;

    /// <summary>A return after more seconds than this counts as a new session.</summary>
    public float focus_interval = 300f;

    public string min_app_version = "";

    internal static InternalConfig Defaults { get; } = new();
}
