namespace Skyvolley.Sdk;

/// <summary>What the player has brought in since install, in US dollars.</summary>
public sealed class LtvManager
{
    private const string RevenueKey = "LtvManagerltv_storage_key";
    private const string ConversionValueKey = "LtvManagercv_history";
    private const string IapRevenueKey = "LtvManageriap_ltv_storage_key";

    private static readonly AppLocal<LtvManager> Current = new(() => new LtvManager());

    private LtvManager() => IsBuyer = IapLifetimeRevenue > 0;

    /// <summary>From adverts.</summary>
    public float LifeTimeRevenue { get; private set; } = Settings.GetFloat(RevenueKey);

    /// <summary>From purchases.</summary>
    public float IapLifetimeRevenue { get; private set; } = Settings.GetFloat(IapRevenueKey);

    /// <summary>The attribution service's last conversion value, or -1.</summary>
    public int ConversionValue { get; } = Settings.GetInt(ConversionValueKey, -1);

    public bool IsBuyer { get; private set; }

    public static LtvManager GetInstance() => Current.Value;

    /// <summary>Counts one paid impression.</summary>
    public void UpdateRevenue(float rev)
    {
        Settings.SetFloat(RevenueKey, LifeTimeRevenue += rev);
        Settings.Save();
        CorvaneEventUtils.GetInstance().SendRevenueEvents(rev);
        CorvaneEventUtils.GetInstance().CheckDynamicEvents();
    }

    /// <summary>Counts one purchase.</summary>
    public void UpdateIapRevenue(float usdPrice)
    {
        IsBuyer = true;
        Settings.SetFloat(IapRevenueKey, IapLifetimeRevenue += usdPrice);
        Settings.Save();
    }
}
