/*
 * Holds the advert settings that the server sends, with AdConfig as the root of the smaller
 * classes. The initial values serve as defaults, since a field that is missing or null in the JSON
 * leaves them in place. GetList reads a named parameter as a list.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Skyvolley.Sdk;

/// <summary>The advert section of the open answer.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class AdConfig
{
    public string mopub_keyword = "";
    public bool ad_callback_logs;
    public bool ad_event_enabled = true;
    public bool backup_ads_enabled;
    public string backup_interstitial_ad_unit = "";
    public string backup_rewarded_ad_unit = "";
    public InterstitialAdLogic interstitial_ad_logic = new();

    /// <summary>The ids of the advert networks, kept as the server sent them.</summary>
    public JToken? networks;

    public bool network_id_manipulation_enabled = true;
    /// <summary>
    /// GetList takes the first entry with the key and skips null entries. A value of "a,,b" gives
    /// "a", "" and "b", and an absent key gives back the caller's own default list.
    /// </summary>
    public List<AdConfigParameter> parameters = [];
    public bool bidfloor_enabled;
    public bool bidfloor_int_enabled;
    public bool bidfloor_rw_enabled;
    public bool bidfloor_test_flow_enabled;
    /// <summary>
    /// Null when the server sends no such group, unlike interstitial_ad_logic, which starts as an
    /// object with defaults.
    /// </summary>
    public PostbidAdunitsConfig? postbid_interstitial;
    public PostbidAdunitsConfig? postbid_rewarded;

    /// <summary>A parameter's value split at every comma, empty pieces included.</summary>
    public List<string> GetList(string key, List<string> def) =>
        parameters.Find(parameter => parameter?.key == key) is { } found ? [.. found.value.Split(',')] : def;
}

[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class AdConfigParameter
{
    public string key = "";
    public string value = "";
}

[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class InterstitialAdLogic
{
    public int reduce_value;
    public int display_time_interval;
    /// <summary>
    /// Starts at -1 instead of the usual 0, so a field that the server left out can be told from a
    /// 0 that it sent.
    /// </summary>
    public int first_level_to_display = -1;
    public int level_frequency = -1;
}

[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class PostbidAdunitsConfig
{
    /// <summary>
    /// The group and each of its units have a flag of their own, and a unit may also be null.
    /// </summary>
    public bool enabled;
    public bool disable_unit_after_consecutive_fail_cycles;
    public PostbidAdunitConfig? adunit_a;
    public PostbidAdunitConfig? adunit_b;
    public PostbidAdunitConfig? adunit_c;
}

[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class PostbidAdunitConfig
{
    public bool enabled;
    public double multiplier;
    public int max_retry;
    public int max_consecutive_fail_cycles;
    public int order;
}
