/*
 * Runs the game SDK in a console process, signs a player in, sees that they have a team and posts
 * one chat message to it. There is no engine loop: the main code steps the app by hand through
 * Frame and StepUntil, and SayHelloToMyTeamAsync makes progress only while those steps go on. The
 * exit code is 0 if the message was sent without a reported error, and otherwise 1.
 */
using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;
using Skyvolley.Engine;
using Skyvolley.Online.Chat;
using Skyvolley.Online.Social;
using Skyvolley.Sdk;

// With CustomRootTrust the chain is checked against the certificate loaded here and not against
// the system's roots. The file is looked up in the working directory, and loading throws if it is
// missing.
var trust = new SocketsHttpHandler
{
    SslOptions =
    {
        CertificateChainPolicy = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { X509CertificateLoader.LoadCertificateFromFile("dev-server.cer") },
            RevocationMode = X509RevocationMode.NoCheck,
        },
    },
};
using var web = new HttpTransport(trust);

var host = new Host
{
    Clock = TimeProvider.System,
    Seed = Environment.TickCount,
    DataFolder = "social-data",
    Resources = new ResourceLibrary(),
    Web = web,
    Device = new Machine(),
    Audio = new Silence(),
    Console = (_, line) => Console.WriteLine(line),
    Alert = Console.Error.WriteLine,
};
using var app = new App(host, []);

// Yours, from your own settings.
static string Setting(string name) =>
    Environment.GetEnvironmentVariable(name) ?? throw new InvalidOperationException(name + " is not set.");

var core = new HeronCore
{
    Account = new HeronAccount
    {
        BaseUrl = Setting("MY_SDK_URL"),
        GameId = Setting("MY_GAME_ID"),
        GameSecret = Setting("MY_GAME_SECRET"),
    },
};
app.Run(() =>
{
    // Set before the core starts. Only the development hosts are filled in, which matches the
    // HeronEnvironment.Development passed to Init below; another environment would need its own
    // hosts here.
    SocialHosts.Current = new SocialHosts
    {
        DevelopmentBackend = Setting("MY_SOCIAL_HOST"),
        DevelopmentChat = Setting("MY_CHAT_HOST"),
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
    // Passes the time measured and not a fixed 16 ms: if the sleep took 20 ms, the step is 0.02
    // seconds plus whatever the previous step took.
    app.Step((now - last).TotalSeconds);
    last = now;
}

// Steps until the condition holds, for a minute at most.
bool StepUntil(Func<bool> condition)
{
    var end = frames.Elapsed + TimeSpan.FromMinutes(1);
    while (!condition() && frames.Elapsed < end)
        Frame();
    // Asks once more, so that a condition met by the last frame before the deadline still counts.
    return condition();
}

Task<bool> done = Task.FromResult(false);
if (StepUntil(() => core.sdkIsReady))
{
    Console.WriteLine("The SDK core is ready.");
    app.Run(() => done = SayHelloToMyTeamAsync());
    StepUntil(() => done.IsCompleted);
}
else
{
    Console.Error.WriteLine("The SDK core did not get ready.");
}

app.Quit();
// The order of the checks matters: Result would block on a task that ran out of its minute and
// throw on one that failed. Both give 1, as does the initial false when the core never got ready.
return done.IsCompletedSuccessfully && done.Result ? 0 : 1;

// Runs on the frame loop, like everything that it awaits.
static async Task<bool> SayHelloToMyTeamAsync()
{
    var signedIn = new TaskCompletionSource<string?>();
    Social.Instance.OnInitializeCallback = () => signedIn.TrySetResult(null);
    // A null result stands for success, so a failure without a reason needs a text of its own to
    // be told apart.
    Social.Instance.OnInitializeFailedCallback = reason => signedIn.TrySetResult(reason ?? "no reason given");
    Social.Instance.Init(new SocialConfig(HeronEnvironment.Development));
    if (await signedIn.Task is { } failure)
    {
        Console.Error.WriteLine("Signing in failed: " + failure);
        return false;
    }

    Console.WriteLine($"Signed in as {Social.Instance.GetPlayer().socialId}.");

    // A new player is in no team: join the first that a search finds, or else found one.
    if (await TeamManager.GetMyTeamId() == "")
    {
        // The list pattern does not match an empty result, so JoinAsync is then skipped. No match
        // and a refused join both lead to founding a team.
        if (await TeamManager.Search("owls") is [var found, ..] && await found.JoinAsync())
        {
            Console.WriteLine($"Joined the team {found.name}.");
        }
        else
        {
            try
            {
                var team = await TeamManager.CreateTeam("Owls", 1, "We fly at night", TeamType.OPEN, 1);
                Console.WriteLine($"Created the team {team.name}.");
            }
            catch (TeamOperationException exception)
            {
                Console.Error.WriteLine($"{exception.Message}: {exception.InnerException?.Message}");
                return false;
            }
        }
    }

    if (await TeamChatManager.GetCurrentTeamChatAsync() is not { } chat)
    {
        Console.Error.WriteLine("The team could not be fetched.");
        return false;
    }

    var refused = false;
    // Added before sending, because a refusal is noticed through this event and not through what
    // the send returns.
    chat.OnError += (title, message) =>
    {
        refused = true;
        Console.Error.WriteLine($"{title}: {message}");
    };
    await chat.SendTextMessageAsync("Hello from outside the game");
    if (!refused)
        Console.WriteLine("Said hello to the team.");
    return !refused;
}

/// <summary>
/// Answers the app's questions about the device with fixed values and ignores its requests, as
/// there is no screen or motor to drive.
/// </summary>
internal sealed class Machine : IDevice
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

internal sealed class Silence : IAudioOutput
{
    public bool Paused { get; set; }

    public void Play(AudioClip clip, float volume) { }

    public void Reset() { }
}
