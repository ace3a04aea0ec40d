using Skyvolley.Headless;
using Skyvolley.Sdk;

namespace Skyvolley.TestSupport;

/// <summary>A launch with the SDK core and no game, speaking real HTTP.</summary>
public class SdkLaunch : Launch
{
    // One pool of connections serves every test.
    private static readonly HttpTransport Http = new(TestCertificate.TrustingHandler());

    /// <summary>Creates the core. Adapters can be added until <see cref="Start"/>.</summary>
    /// <param name="host">That of an earlier launch, for a relaunch.</param>
    public SdkLaunch(HeronAccount account, HeadlessHost? host = null)
        : base(Connect(host ?? new HeadlessHost()), machine => new App(machine, []))
    {
        Core = new HeronCore { Account = account };
        Run(() => World.Add(new SceneObject("HeronCore").With(Core)));
    }

    public HeronCore Core { get; }

    /// <summary>A launch whose core is ready.</summary>
    public static SdkLaunch Ready(SignedServer server, HeadlessHost? host = null) =>
        new SdkLaunch(server.Account, host).Start();

    /// <summary>Gives a machine real HTTP, and returns it.</summary>
    public static HeadlessHost Connect(HeadlessHost host)
    {
        host.Web = Http;
        return host;
    }

    /// <summary>Runs start-up until the core is ready.</summary>
    public SdkLaunch Start()
    {
        Run(Core.Init);
        AdvanceUntil(() => Core.sdkIsReady);
        return this;
    }

    /// <summary>Steps until what is queued has been posted and its outcome heard.</summary>
    public void Deliver() => Step(3);
}
