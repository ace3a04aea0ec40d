namespace Skyvolley.Online.Social;

/// <summary>
/// The envelope of a request, filled at the moment it is made. Requests keep their own members in fields: those are
/// written before the envelope's, where properties would come after.
/// </summary>
public class SocialBaseData : BaseData
{
    [JsonProperty("request_id")] public long requestId;

    public SocialBaseData()
    {
        FillBaseData(HeronCore.Required.GetCurrentSession().start_time);
        requestId = Utils.Timestamp();
    }
}
