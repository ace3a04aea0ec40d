using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;
using Skyvolley.Engine;

namespace Skyvolley.OnlineTests;

/// <summary>
/// The program of "Hosting it yourself" in docs/online.md, step by step as written there, against a development
/// backend and chat server whose certificate no system trusts. It makes no use of the headless test machine.
/// </summary>
public sealed class HostingTests : IDisposable
{
    private readonly Backend backend = new();
    private readonly ChatServer chatServer;
    private readonly string folder = Directory.CreateTempSubdirectory("skyvolley-host-").FullName;
    private readonly ConcurrentQueue<string> log = new();

    public HostingTests()
    {
        chatServer = new ChatServer(backend.Server.Secret);
        backend.TeamId = "t1";
        var config = ConfigResponse.Write("dev", [new("heron_chat_enabled", "true")]);
        backend.Server.Answer(
            Endpoints.Open, Reply.Json(new { user_id = "user-ann", remote_config_json = config }));
        File.WriteAllBytes(Certificate, TestCertificate.Server.Export(X509ContentType.Cert));
    }

    private string Certificate => Path.Combine(folder, "dev-server.cer");

    [Fact]
    public void A_program_that_follows_the_guide_signs_in_and_writes_to_its_team()
    {
        // The development server's own certificate is the only root trusted, for HTTPS and the chat alike.
        var trust = new SocketsHttpHandler
        {
            SslOptions =
            {
                CertificateChainPolicy = new X509ChainPolicy
                {
                    TrustMode = X509ChainTrustMode.CustomRootTrust,
                    CustomTrustStore = { X509CertificateLoader.LoadCertificateFromFile(Certificate) },
                    RevocationMode = X509RevocationMode.NoCheck,
                },
            },
        };
        using var web = new HttpTransport(trust);
        var host = new Host
        {
            Clock = TimeProvider.System,
            Seed = Environment.TickCount,
            DataFolder = Path.Combine(folder, "data"),
            Resources = new ResourceLibrary(),
            Web = web,
            Device = new Machine(),
            Audio = new Silence(),
            Console = (_, line) => log.Enqueue(line),
            Alert = line => log.Enqueue(line),
        };

        using var app = new App(host, []);
        var core = new HeronCore
        {
            Account = new HeronAccount
            {
                BaseUrl = backend.Server.Url,
                GameId = SignedServer.GameId,
                GameSecret = backend.Server.Secret,
            },
        };
        app.Run(() =>
        {
            SocialHosts.Current = new SocialHosts
            {
                DevelopmentBackend = backend.Host,
                DevelopmentChat = chatServer.Host,
            };
            World.Add(new SceneObject("HeronCore").With(core));
            core.Init();
        });

        var frames = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        void Frame()
        {
            Thread.Sleep(16);
            var now = frames.Elapsed;
            app.Step((now - last).TotalSeconds);
            last = now;
        }

        FrameUntil(() => core.sdkIsReady);

        string? failure = null;
        var sent = false;
        app.Run(() =>
        {
            Social.Instance.OnInitializeFailedCallback = message => failure = message;
            Social.Instance.OnInitializeCallback = async () =>
            {
                if (await TeamChatManager.GetCurrentTeamChatAsync() is { } chat)
                {
                    chat.OnError += (title, message) => failure = $"{title}: {message}";
                    await chat.SendTextMessageAsync("Hello from outside the game");
                    sent = true;
                }
            };
            Social.Instance.Init(new SocialConfig(HeronEnvironment.Development));
        });
        FrameUntil(() => sent || failure is not null);

        Assert.True(failure is null, failure + Environment.NewLine + string.Join(Environment.NewLine, log));
        string? socialId = null;
        app.Run(() => socialId = Social.Instance.GetPlayer().socialId);
        Assert.Equal("ann", socialId);
        Assert.Equal(["connect", "new_message Hello from outside the game"], chatServer.Peers.Single().Heard);

        // A bounded stand-in for the program's endless loop.
        void FrameUntil(Func<bool> condition)
        {
            for (var frame = 0; !condition(); frame++)
            {
                Assert.True(frame < 1000, "No outcome within a thousand frames.");
                Frame();
            }
        }
    }

    public void Dispose()
    {
        chatServer.Dispose();
        backend.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class Machine : IDevice
    {
        public DeviceFacts Facts { get; } =
            new(DevicePlatform.Desktop, "Server", Environment.OSVersion.VersionString, 1024);

        public bool IsOnline => true;

        public float BatteryLevel => -1f;

        public (int Width, int Height) Resolution => (1280, 720);

        public void RequestResolution(int width, int height, bool fullScreen) { }

        public void Vibrate(HapticPattern pattern) { }

        public void OpenLink(Uri link) { }
    }

    private sealed class Silence : IAudioOutput
    {
        public bool Paused { get; set; }

        public void Play(AudioClip clip, float volume) { }

        public void Reset() { }
    }
}
