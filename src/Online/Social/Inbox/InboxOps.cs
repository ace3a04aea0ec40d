namespace Skyvolley.Online.Social;

internal sealed class InboxOps : GenericResponseOps
{
    private const int DefaultTimeout = 30;

    public Task<InboxResponse?> GetInboxAsync(GetInboxRequest request) =>
        MakeRequestAsync<InboxResponse>(Routes.GetInboxEp, request);

    public Task MarkAsReadAsync(MarkAsReadRequest request) => MakeVoidRequestAsync(Routes.InboxReadEp, request);

    private static Task<T?> MakeRequestAsync<T>(string url, BaseData data)
        where T : class =>
        PostAsync<T>(url, data, RemoteConfig.GetInstance().GetInt("inbox_base_timeout", DefaultTimeout));

    private static Task MakeVoidRequestAsync(string url, BaseData data) => MakeRequestAsync<object>(url, data);
}
