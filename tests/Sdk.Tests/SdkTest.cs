namespace Skyvolley.Sdk.Tests;

/// <summary>A server, and one machine on which the SDK is launched as often as a test likes.</summary>
public abstract class SdkTest : IDisposable
{
    private SdkLaunch? launch;

    protected SdkTest() => Server.Answer(Endpoints.Open, _ => Reply.Json(Answer));

    protected SignedServer Server { get; } = new();

    protected HeadlessHost Host { get; } = new();

    /// <summary>What the server says to the open request.</summary>
    protected OpenResponse Answer { get; } = new() { user_id = "player-1", hash = "first" };

    protected SdkLaunch Sdk => launch ?? throw new InvalidOperationException("Nothing has been launched.");

    protected IEnumerable<string> ConsoleLines => Host.Console.Select(line => line.Text);

    public void Dispose()
    {
        launch?.LeaveHost();
        Host.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Config(params (string Key, string? Value)[] values) =>
        ConfigResponse.Write("tag-a", values.Select(entry => KeyValuePair.Create(entry.Key, entry.Value)));

    /// <summary>Quits the launch before it, if any, and creates a core that has not been started.</summary>
    protected SdkLaunch Create(HeronAccount? account = null)
    {
        launch?.Quit();
        launch?.LeaveHost();
        return launch = new SdkLaunch(account ?? Server.Account, Host);
    }

    /// <summary>Ends the launch at once, as a killed process would.</summary>
    protected void Kill()
    {
        launch?.LeaveHost();
        launch = null;
    }

    /// <summary>Like <see cref="Create"/>, and runs start-up until its own records have been posted.</summary>
    protected void Launch(params IHeronAdapter[] adapters)
    {
        Create().Core.Adapters.AddRange(adapters);
        Sdk.Start().Deliver();
    }

    protected void LeaveFor(TimeSpan absence)
    {
        Sdk.SetFocus(false);
        Sdk.Deliver();
        Host.Clock.Advance(absence);
        Sdk.SetFocus(true);
    }

    protected string PathOf(string file) => Path.Combine(Host.DataFolder, file);
}
