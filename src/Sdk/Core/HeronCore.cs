namespace Skyvolley.Sdk;

/// <summary>
/// The heart of the SDK, kept across scene loads: who the player is, what the server said on opening, the adapters, and
/// the queue of records. It sends nothing until <see cref="Init"/> has run its course.
/// </summary>
public sealed class HeronCore : Component
{
    private static readonly AppLocal<HeronCore?> Current = new();

    public string gameID = "";

    /// <summary>The key of every signature. It must reach no log and no file.</summary>
    public string gameSecret = "";

    public OpenResponse openResponse = new();
    public string userId = "";
    public string adjustId = "";
    public Attribution attribution = Attribution.Unknown;
    public string consentStatus = "NotDetermined";

    /// <summary>The milliseconds played before this session.</summary>
    public long timeSpend;

    public long firstInstallTime;

    internal string? idfa;
    internal string? idfv;
    internal string? buildNumber;
    internal List<MirrorData>? mirrorData;
    internal int eventOrder;
    internal long installTime;
    internal long realSessionId;
    internal SessionData? currentSession;
    internal bool isSoundFixEnabled;

    private readonly SessionKeeper sessions;
    private readonly HeronStartUp startUp;

    public HeronCore()
    {
        Requests = new RequestQueue(this);
        Storage = new PlayerStorage(this);
        sessions = new SessionKeeper(this);
        startUp = new HeronStartUp(this);
    }

    /// <summary>The terms step of start-up: whether the player has yet to accept them, and their texts.</summary>
    public event Action<bool, ComplianceTerms>? onOpen;

    /// <summary>Start-up has finished.</summary>
    public event Action? onRemoteConfigLoaded;

    public static HeronCore? Instance => Current.Value.IfAlive();

    /// <summary>For callers that only ever run after the core has been created.</summary>
    /// <exception cref="InvalidOperationException">There is no core.</exception>
    public static HeronCore Required => Instance ?? throw new InvalidOperationException("HeronCore does not exist.");

    /// <summary>For how many whole days after install a player is spared adverts.</summary>
    public static int AdFreeDays => RemoteConfig.GetInstance().GetInt("ad_free_days", 1);

    public required HeronAccount Account { get; init; }

    public RequestQueue Requests { get; }

    public bool sdkIsReady { get; private set; }

    public int DaysSinceInstall => (int)((Utils.Timestamp() - firstInstallTime) / TimeSpan.MillisecondsPerDay);

    /// <summary>In the order they registered.</summary>
    public List<IHeronAdapter> Adapters { get; } = [];

    public IFacebookHeronAdapter? FacebookHeronAdapter { get; set; }

    public IAdjustHeronAdapter? AdjustHeronAdapter { get; set; }

    public IRedirevEroHeronAdapter? RedirevEroHeronAdapter { get; set; }

    public IPushHeronAdapter? PushHeronAdapter { get; set; }

    public IUsercentricsHeronAdapter? UsercentricsHeronAdapter { get; set; }

    public IHelpShiftHeronAdapter? HelpShiftHeronAdapter { get; set; }

    public IQuillonPublishingHeronAdapter? QuillonPublishingHeronAdapter { get; set; }

    public IFirebaseHeronAdapter? FirebaseHeronAdapter { get; set; }

    public IHeronAdsAdapter? HeronAdsAdapter { get; set; }

    internal NativeDevice Native { get; private set; } = null!;

    internal PlayerStorage Storage { get; }

    internal InternalConfig Flags => openResponse?.internal_config ?? InternalConfig.Defaults;

    /// <summary>An adapter added after <see cref="Init"/> gets no slot.</summary>
    public void AddAdapters(IHeronAdapter adapter)
    {
        HeronLog.Log(nameof(Adapters), adapter.GetType().Name);
        Adapters.Add(adapter);
    }

    /// <summary>Sorts the adapters into their slots and begins start-up.</summary>
    public void Init()
    {
        AdapterSlots.Fill(this);
        StartRoutine(startUp.Run());
    }

    public SessionData GetCurrentSession()
    {
        if (currentSession is null)
            HeronLog.LogError("SESSION", "Current session was null when accessed");
        return currentSession ??= SessionData.CreateSessionData();
    }

    public void AddToQueue(HeronRequest data) => Requests.Add(data);

    public bool CheckAdFreePeriod() => DaysSinceInstall < AdFreeDays;

    /// <summary>Takes the player's answer to a platform's question about the advertising id.</summary>
    public void SetIdfaConsentResult(string status)
    {
        Heron.Event("set_idfa_consent_result", Heron.NoLevel, Params.New().Set("status", status));
        IdfaConsentResult.GetInstance().SetIdfaResultValue(status);
        IdfaConsentResult.GetInstance().SetStatus(IdfaConsentResult.Status.Resolved);
    }

    /// <summary>Queues a record that nobody changes any more; its text is written when it is posted.</summary>
    internal void Queue(string path, BaseData record) => AddToQueue(HeronRequest.Unwritten(Account.UrlOf(path), record));

    internal void ReportTerms(bool consentRequired, ComplianceTerms terms)
    {
        if (onOpen is null)
            HeronLog.Log(HeronStartUp.LogTag, "HeronSDK onOpen event is not handled");
        onOpen.Raise(consentRequired, terms);
    }

    internal void BecomeReady()
    {
        sdkIsReady = true;
        onRemoteConfigLoaded.Raise();
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Object.Destroy();
            return;
        }

        Current.Value = this;
        Object.KeepAcrossLoads();
        Native = NativeDevice.Load();
        (buildNumber, firstInstallTime) = (NativeDevice.BuildNumber, Native.FirstInstallTime);
        HeronLog.GetInstance(SavedConfiguration.LogLevel());
    }

    protected override void OnStart() => Requests.Resume();

    protected override void OnFrame()
    {
        if (sdkIsReady && Flags.monitoring_enabled)
            MonitoringUtils.GetInstance().SampleFrame(Flags.memory_usage_enabled);
    }

    protected override void OnLateFrame() => Requests.ProcessQueues(forceToSend: false);

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            sessions.RegainFocus();
        else
            sessions.LoseFocus();
    }
}
