using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>
/// Posts records in order, retries those that fail, and keeps what is unsent across focus and launches.
/// </summary>
public sealed class RequestQueue
{
    public const int MAX_FAILED_COUNT = 250;

    private const string PostTag = "POST WITH F&F";
    private const string BatchTag = "BatchPost";
    private const int BatchSize = 10;
    private const float SecondsBetweenBatches = 3f;
    private const float startingWaitTime = 0.5f;
    private const float maxWaitTime = 5f;

    private readonly Queue<HeronRequest> _queue = [];
    private readonly List<HeronRequest> _failedQueue = [];
    private readonly List<HeronRequest> waitingForNetwork = [];
    private readonly List<HeronRequest> onTheirWay = [];
    private readonly QueueFile file = new();
    private readonly HeronCore core;
    private readonly NativePoster poster;
    private bool processQueues;
    private bool processFailedBatch = true;

    // Out of focus the process may end at any moment, so whatever arrives then goes straight to the file.
    private bool isSuspended;

    internal RequestQueue(HeronCore core) => (this.core, poster) = (core, new NativePoster(FailedRequest, Settle));

    /// <summary>Makes batch retries drop their requests instead of posting them.</summary>
    public bool circuitBreakerEnabled { get; set; }

    /// <summary>
    /// Takes the poster's report: a <see cref="HeronRequest"/> whose data is the envelope that failed.
    /// </summary>
    public void FailedRequest(string reqJson)
    {
        try
        {
            var request = JsonConvert.DeserializeObject<HeronRequest>(reqJson)
                ?? throw new JsonException("No request.");
            var envelope = JsonConvert.DeserializeObject<HeronData>(request.data)
                ?? throw new JsonException("No data.");
            (request.data, request.lastTryTS) = (envelope.data, Utils.Timestamp());
            if (_failedQueue.Count < MAX_FAILED_COUNT)
                _failedQueue.Add(request);
            else
                HeronLog.Log(PostTag, $"Failed Queue size -> {_failedQueue.Count}");
        }
        catch (Exception exception)
        {
            HeronLog.Log(PostTag, exception.Message);
        }

        if (isSuspended)
            SaveQueues();
    }

    internal void Add(HeronRequest request)
    {
        _queue.Enqueue(request);
        if (isSuspended)
            SaveQueues();
    }

    /// <summary>Hands on what is queued, and saves the rest.</summary>
    internal void Suspend()
    {
        processQueues = false;
        ProcessQueues(forceToSend: true);
        isSuspended = true;
        SaveQueues();
    }

    internal void Resume()
    {
        RebuildQueue();
        (processQueues, isSuspended) = (true, false);
    }

    internal void ProcessQueues(bool forceToSend)
    {
        file.Flush();
        if (!forceToSend && !(processQueues && core.sdkIsReady))
            return;

        if (!core.Flags.request_logic_enabled)
            RetryDue(_failedQueue.Count, inBatch: false);
        else if (processFailedBatch && _failedQueue.Count > 0)
            core.StartRoutine(BatchPost());

        while (_queue.TryDequeue(out var request))
            Post(request);
    }

    /// <summary>Posts the request now, or once the network is back when that is to be checked first.</summary>
    internal void Post(HeronRequest request)
    {
        var sinceLastTry = Utils.Timestamp() - request.lastTryTS;
        HeronLog.Log(PostTag, $"{request.tryCount} - {sinceLastTry} -> {request.url} : {request.Text}");
        if (core.Flags.reachability_check_enabled)
            core.StartRoutine(PostWhenOnline(request));
        else
            PostNow(request);
    }

    private IEnumerator<Wait> PostWhenOnline(HeronRequest request)
    {
        HeronUI.Instance?.ShowNetworkOfflineDialog();
        waitingForNetwork.Add(request);
        for (var wait = startingWaitTime; !Device.Current.IsOnline; wait = Math.Min(wait * 2, maxWaitTime))
        {
            yield return Wait.Seconds(wait);

            // It was saved meanwhile, and a copy of it comes back from the file.
            if (!waitingForNetwork.Contains(request))
                yield break;
        }

        waitingForNetwork.Remove(request);
        PostNow(request);
    }

    private void PostNow(HeronRequest request)
    {
        request.tryCount++;
        request.lastTryTS = Utils.Timestamp();
        onTheirWay.Add(request);
        poster.HeronPost(
            request, HeronCore.Required.GetCurrentSession().GetSessionID(), core.gameID, core.gameSecret);
    }

    private void Settle(HeronRequest request, bool delivered)
    {
        onTheirWay.Remove(request);
        if (!delivered)
            return;

        file.Delivered(request);
        if (isSuspended)
            file.Flush();
    }

    private IEnumerator<Wait> BatchPost()
    {
        processFailedBatch = false;
        while (_failedQueue.Count > 0)
        {
            HeronLog.Log(BatchTag, "start new batch ");
            RetryDue(BatchSize, inBatch: true);
            HeronLog.Log(BatchTag, "wait 10: ");
            yield return Wait.Seconds(SecondsBetweenBatches);
        }

        processFailedBatch = true;
    }

    /// <summary>Looks at that many of the newest failures.</summary>
    private void RetryDue(int count, bool inBatch)
    {
        var now = Utils.Timestamp();
        for (int i = _failedQueue.Count - 1, oldest = Math.Max(i + 1 - count, 0); i >= oldest; i--)
        {
            var request = _failedQueue[i];
            if (!request.IsDue(now))
                continue;

            _failedQueue.RemoveAt(i);
            if (inBatch)
            {
                if (circuitBreakerEnabled)
                    continue;

                HeronLog.Log(BatchTag, "request: " + request.url);
                HeronLog.Log(BatchTag, $"batch count: {_failedQueue.Count}");
            }

            Post(request);
        }
    }

    /// <summary>Tells whether a copy of a request is being posted right now.</summary>
    private Func<HeronRequest, bool> OnTheirWay()
    {
        var posting = onTheirWay.Select(QueueFile.Key).ToHashSet();
        return request => posting.Contains(QueueFile.Key(request));
    }

    /// <summary>
    /// Whatever waits, for the network included, is kept: only reports of failure have a limit. So is what is on its
    /// way, until its answer: a kill before that answer would lose it.
    /// </summary>
    private void SaveQueues()
    {
        if (!file.Save([.. _failedQueue, .. waitingForNetwork, .. _queue, .. onTheirWay], OnTheirWay()))
            return;

        _failedQueue.Clear();
        waitingForNetwork.Clear();
        _queue.Clear();
    }

    private void RebuildQueue()
    {
        // What is still being posted from an earlier read comes back as a failure report, if at all.
        var restored = file.TakeAll(OnTheirWay());
        foreach (var request in restored)
            (request.tryCount, request.lastTryTS) = (0, 0);
        _failedQueue.InsertRange(0, restored);
    }
}
