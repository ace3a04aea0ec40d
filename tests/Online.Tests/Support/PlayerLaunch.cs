namespace Skyvolley.OnlineTests;

/// <summary>One player's launch with a ready SDK core and its log on. Their social id is their name.</summary>
internal sealed class PlayerLaunch : SdkLaunch
{
    /// <summary>
    /// Nothing listens on this port. It is the development host, so switching to that refuses every request.
    /// </summary>
    public const string DeadHost = "127.0.0.1:1";

    private readonly Backend backend;

    public PlayerLaunch(Backend backend, string name = "ann", string? chatHost = null, HeadlessHost? host = null)
        : base(backend.Server.Account, host)
    {
        this.backend = backend;
        SocialHosts.Current = new SocialHosts
        {
            Backend = backend.Host,
            Chat = chatHost,
            DevelopmentBackend = DeadHost,
            DevelopmentChat = DeadHost,
        };
        var config = ConfigResponse.Write("test", [new("heron_logs_enabled", "true")]);
        backend.Server.Answer(
            Endpoints.Open, Reply.Json(new { user_id = "user-" + name, remote_config_json = config }));
        Start();
    }

    public List<string> Log => [.. Host.Console.Select(line => line.Text)];

    public void Configure(string key, string value) =>
        Run(() => RemoteConfig.GetInstance().Init(ConfigResponse.Write("test", [new(key, value)])));

    public void SetOnline(bool online) => Run(() => Social.Instance.SocialConfig.heronEnvironment =
        online ? HeronEnvironment.Production : HeronEnvironment.Development);

    /// <summary>Initialises the social client, and gives the outcome.</summary>
    public string SignIn(HeronEnvironment environment = HeronEnvironment.Production) => Call(outcome =>
    {
        Social.Instance.OnInitializeCallback = outcome.Ok;
        Social.Instance.OnInitializeFailedCallback = outcome.Error;
        Social.Instance.Init(new SocialConfig(environment));
    });

    /// <summary>Starts an operation and returns at once.</summary>
    public Outcome Begin(Action<Outcome> operation)
    {
        var outcome = new Outcome();
        Run(() => operation(outcome));
        return outcome;
    }

    /// <summary>Runs an operation to its end in no game time, and gives its one outcome.</summary>
    public string Call(Action<Outcome> operation) => Finish(Begin(operation));

    /// <summary>The same for an operation that must succeed with a value.</summary>
    public T Get<T>(Action<Action<T>> operation)
    {
        List<T> values = [];
        Run(() => operation(values.Add));
        SettleUntil(() => values.Count > 0);
        return Assert.Single(values);
    }

    public string Finish(Outcome outcome)
    {
        SettleUntil(() => outcome.Reports.Count > 0);
        App.Step(0);
        return Assert.Single(outcome.Reports);
    }

    /// <summary>Runs a task to its end in no game time, so that a slow machine cannot make it time out.</summary>
    public T Settle<T>(Func<Task<T>> start)
    {
        var task = Run(start);
        Settle(() => (Task)task);
        return task.Result;
    }

    public void Settle(Func<Task> start)
    {
        var task = Run(start);
        SettleUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public PlayerLaunch KillAndRelaunch() => new(backend, host: LeaveHost());
}
