namespace Skyvolley.Online.Social;

/// <summary>The base of the client's state that outlives a launch. Its keys share one prefix.</summary>
internal abstract class SocialDataStore : GenericResponseOps
{
    private const string Prefix = "SocialDataStore";

    protected static void Save<T>(string key, T data) => StoredJson.Save(Prefix + key, data);

    protected static T? Load<T>(string key)
        where T : class =>
        StoredJson.TryLoad<T>(Prefix + key, out var data) ? data : null;
}
