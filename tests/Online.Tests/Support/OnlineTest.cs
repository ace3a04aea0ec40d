namespace Skyvolley.OnlineTests;

/// <summary>Gives each test a backend and a player of its own.</summary>
public abstract class OnlineTest : IDisposable
{
    private protected OnlineTest() => Ann = new PlayerLaunch(Backend);

    private protected Backend Backend { get; } = new();

    private protected PlayerLaunch Ann { get; set; }

    public virtual void Dispose()
    {
        Ann.Dispose();
        Backend.Dispose();
    }
}
