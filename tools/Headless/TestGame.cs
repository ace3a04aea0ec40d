using System.Text;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using Skyvolley.StandIns;

namespace Skyvolley.Headless;

/// <summary>
/// How a <see cref="TestGame"/> finds its machine. The default is a first launch of the game as shipped.
/// </summary>
public sealed record GameSetup
{
    /// <summary>
    /// Laid over the shipped remote configuration. An object is delivered as JSON; null unsets the key.
    /// </summary>
    public Dictionary<string, object?> Remote { get; init; } = [];

    /// <summary>Stored before the first frame: ints, floats and strings.</summary>
    public Dictionary<string, object> Stored { get; init; } = [];

    /// <summary>Takes the place of every regular level.</summary>
    public LevelSketch? Sketch { get; init; }

    public bool Development { get; init; }

    public int FramesPerSecond { get; init; } = 60;

    /// <summary>Any other change to the machine: its seed, its date, its resources, the editor switch.</summary>
    public Action<HeadlessHost>? Machine { get; init; }

    /// <summary>Off unless asked for, since one would cover whatever popup a long story is about to tap.</summary>
    public bool Interstitials { get; init; }

    /// <summary>Lets the daily event's panel open by itself, where it would stop a long story's next run.</summary>
    public bool DailyInvitation { get; init; }

    /// <summary>Any other change to the launch: a real backend, variables, a script for the adverts.</summary>
    public Func<LaunchOptions, LaunchOptions> Options { get; init; } = options => options;

    internal LaunchOptions ToOptions(Outbox outbox)
    {
        Dictionary<string, object?> remote = new(Remote);
        if (!Interstitials)
            remote.TryAdd("ShowInterstitialsAfterLevel", int.MaxValue);
        return Options(new LaunchOptions { RemoteValues = remote, Development = Development, Outbox = outbox });
    }
}

/// <summary>The whole game as the desktop composes it, on the offline backend, played through the pointer.</summary>
public sealed class TestGame : Launch
{
    /// <summary>Clear of every control of the main screen.</summary>
    public static readonly Vector2 Grip = new(Screen.Width / 2f, Screen.Height * 0.45f);

    /// <summary>Long enough for the fade to clear and the menu to settle.</summary>
    private const double SecondsToSettle = 1.1;

    private readonly GameSetup setup;
    private readonly Outbox outbox;

    private TestGame(HeadlessHost host, GameSetup setup, Outbox outbox)
        : base(host, machine => GameComposition.Create(machine, setup.ToOptions(outbox))) =>
        (this.setup, this.outbox, FramesPerSecond) = (setup, outbox, setup.FramesPerSecond);

    /// <summary>
    /// What this launch has handed to the backend and to the outside SDKs. A request is made and handed on off the
    /// frame loop, so this first waits for whatever the last frame sent to get there.
    /// </summary>
    public Outbox Outbox
    {
        get
        {
            SettleNetwork();
            return outbox;
        }
    }

    /// <summary>The stored level.</summary>
    public int Level => Run(() => StoredLevel.Value);

    public int Coins => Run(() => WalletAPI.Instance.Coins);

    public int TemporaryCoins => Run(() => WalletAPI.Instance.TemporaryCoins);

    public int Arrows => Find<ArrowSpawner>().CurrentArrowCount;

    public Gameplay Gameplay => Find<Gameplay>();

    /// <summary>Where the middle of the swarm is in the world.</summary>
    public Vector3 SwarmPosition => Find<Swarm>().Object.Position;

    /// <summary>Starts the game, and waits until its level is on screen and ready for the first touch.</summary>
    public static TestGame Launch(int? level = null, GameSetup? setup = null) => Boot(level, setup).WaitForLevel();

    /// <summary>A level of that layout, ready for the first touch.</summary>
    public static TestGame Launch(LevelSketch sketch, GameSetup? setup = null) =>
        Launch(setup: (setup ?? new GameSetup()) with { Sketch = sketch });

    /// <summary>The game before its first frame.</summary>
    public static TestGame Boot(int? level = null, GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        var host = new HeadlessHost();
        setup.Sketch?.ReplaceLevelsOf(host.Resources);
        setup.Machine?.Invoke(host);

        var game = new TestGame(host, setup, new Outbox());
        if (!setup.DailyInvitation)
        {
            Store("UpdatedApp", 1);
            Store("LastShowObjectiveAuto", int.MaxValue);
        }

        foreach (var (key, value) in setup.Stored)
            Store(key, value);
        if (level is { } stored)
            StoredLevel.Value = stored;
        return game;
    }

    /// <summary>The first component of that type, switched on or not.</summary>
    public T Find<T>() where T : class => Run(() => World.Require<T>(includeInactive: true));

    /// <summary>How many analytics events of that name have reached the backend.</summary>
    public int TimesReported(string eventName) => Outbox.Requests.Count(request =>
        Encoding.UTF8.GetString(request.Body ?? []).Contains($@"\""type\"":\""{eventName}\"""));

    public List<T> FindAll<T>() where T : class => Run(() => World.FindAll<T>(includeInactive: true));

    /// <summary>Waits until a level other than <paramref name="leaving"/> is on screen and ready.</summary>
    public TestGame WaitForLevel(Gameplay? leaving = null)
    {
        AdvanceUntil(() => !leaving.IsAlive() && !LevelScene.IsLoading && World.Find<Gameplay>() is not null);
        Advance(SecondsToSettle);
        return this;
    }

    /// <summary>
    /// Puts the finger down, which starts the run, and drags the swarm to that side of the road at once.
    /// </summary>
    public void StartRun(float x = 0f)
    {
        this.Press(Grip);
        SteerTo(x);
    }

    /// <summary>
    /// Drags the finger, which must be down, as far as brings the swarm to that x. It takes one frame.
    /// </summary>
    public void SteerTo(float x)
    {
        var steering = Find<DragSteering>();
        var gain = steering.Multiplier * steering.Object.Require<SidewaysTranslator>().Scale / Screen.Width;
        this.MoveTo(Pointer.Position + Vector2.UnitX * (x - steering.Object.LocalPosition.X) / gain);
    }

    /// <summary>Runs on until the swarm has come that far along +z.</summary>
    public void RunTo(float z) => AdvanceUntil(() => SwarmPosition.Z >= z);

    /// <summary>Plays the waiting level well, to the moment of the win.</summary>
    public RunReport PlayToWinPopup()
    {
        var report = new Autopilot(this).Play();
        return report.Won ? report : throw new InvalidOperationException($"Level {Level} was lost.");
    }

    /// <summary>Wins the waiting level, declines the video, and waits for the next level.</summary>
    public void WinLevel()
    {
        PlayToWinPopup();
        LeaveBy("Reject");
    }

    /// <summary>Taps a control as soon as it can be tapped, and waits for the level that this leads to.</summary>
    public void LeaveBy(string control)
    {
        var leaving = Gameplay;
        this.TapWhenReady(control);
        WaitForLevel(leaving);
    }

    /// <summary>Taps a control that plays a video, once there is one, and watches it or closes it early.</summary>
    public void WatchVideo(string control, bool toTheEnd = true)
    {
        AdvanceUntil(() => AdsAPI.IsRewardedAvailable);
        this.TapWhenReady(control);
        this.TapWhenReady(toTheEnd ? "CollectReward" : "CloseAdvert");
        Advance(0.1);
    }

    public TestGame QuitAndRelaunch(TimeSpan after = default)
    {
        Quit();
        return KillAndRelaunch(after);
    }

    /// <summary>Starts again on the same machine, with only what had reached the disk.</summary>
    public TestGame KillAndRelaunch(TimeSpan after = default)
    {
        var host = LeaveHost();
        host.Clock.Advance(after);
        return new TestGame(host, setup, new Outbox()).WaitForLevel();
    }

    private static void Store(string key, object value)
    {
        if (value is int number)
            Settings.SetInt(key, number);
        else if (value is float fraction)
            Settings.SetFloat(key, fraction);
        else
            Settings.SetString(key, (string)value);
    }
}
