namespace Skyvolley.Online.Social;

/// <summary>Serves a value while it is young enough. Callers that find it stale share one request.</summary>
public abstract class GenericCachingSystem<T>
    where T : class
{
    private readonly DataRequest dataRequestAction;
    private readonly int cachingIntervalSeconds;
    private readonly List<(Action<T>? OnData, Action<string?>? OnError)> waitingResponses = [];
    private T? cachedData;
    private DateTime lastCachingDateTime = DateTime.MinValue;
    private bool requestInProgress;

    protected GenericCachingSystem(DataRequest dataRequestAction, int cachingIntervalSeconds) =>
        (this.dataRequestAction, this.cachingIntervalSeconds) = (dataRequestAction, cachingIntervalSeconds);

    protected GenericCachingSystem(DataRequest dataRequestAction, int cachingIntervalSeconds, T initValues)
        : this(dataRequestAction, cachingIntervalSeconds) =>
        (cachedData, lastCachingDateTime) = (initValues, Time.UtcNow);

    /// <summary>Fetches a fresh value, and ends in one of the two handlers.</summary>
    public delegate void DataRequest(Action<T> onData, Action<string?> onError);

    /// <summary>
    /// Ends in exactly one of the handlers: at once while the value is fresh, else with the shared request.
    /// </summary>
    public void GetData(Action<T>? response, Action<string?>? onError)
    {
        if (cachedData is not null && (Time.UtcNow - lastCachingDateTime).TotalSeconds <= cachingIntervalSeconds)
        {
            response.Notify(cachedData);
            return;
        }

        waitingResponses.Add((response, onError));
        if (requestInProgress)
            return;

        requestInProgress = true;
        dataRequestAction(HandleData, HandleError);
    }

    /// <summary>Forgets the value, and the callers that are waiting for one.</summary>
    public void ClearCache()
    {
        (cachedData, lastCachingDateTime) = (null, DateTime.MinValue);
        EndRequest();
    }

    private void HandleData(T data)
    {
        (cachedData, lastCachingDateTime) = (data, Time.UtcNow);
        foreach (var waiter in EndRequest())
            waiter.OnData.Notify(data);
    }

    private void HandleError(string? error)
    {
        foreach (var waiter in EndRequest())
            waiter.OnError.Notify(error);
    }

    /// <summary>Comes before the waiters are answered, so that one of them can ask again from its handler.</summary>
    private (Action<T>? OnData, Action<string?>? OnError)[] EndRequest()
    {
        var waiters = waitingResponses.ToArray();
        waitingResponses.Clear();
        requestInProgress = false;
        return waiters;
    }
}
