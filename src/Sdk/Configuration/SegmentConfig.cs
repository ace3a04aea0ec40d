/*
 * Describes the JSON tree of segments, each with its categories and their condition texts. A field
 * that is left out or null keeps its initial value, so the lists start empty and the ids at 0.
 */
using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>The groups that adverts are targeted by.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class SegmentConfig
{
    public List<SegmentGroup> segments = [];
}

[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class SegmentGroup
{
    public string name = "";
    public int segment_id;
    public List<SegmentCategory> categories = [];
}

[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class SegmentCategory
{
    public string name = "";
    public int category_id;

    /// <summary>A rule for <see cref="ExpressionParser"/>.</summary>
    public string condition = "";
}
