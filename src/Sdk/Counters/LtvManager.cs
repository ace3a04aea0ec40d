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

    /// <summary>
    /// Whether an amount in US dollars may join a sum: a finite, non-negative number that a float can hold, since the
    /// sums are stored as floats and a value that is not finite would unset their key.
    /// </summary>
    public static bool IsCountable(double usd) => usd >= 0 && float.IsFinite((float)usd);

    /// <summary>Counts one paid impression. A revenue that is not <see cref="IsCountable"/> is left out.</summary>
    public void UpdateRevenue(float rev)
    {
        if (!Adds(rev, LifeTimeRevenue, "advert revenue"))
            return;

        Settings.SetFloat(RevenueKey, LifeTimeRevenue += rev);
        Settings.Save();
        CorvaneEventUtils.GetInstance().SendRevenueEvents(rev);
        CorvaneEventUtils.GetInstance().CheckDynamicEvents();
    }

    /// <summary>Counts one purchase.</summary>
    public void UpdateIapRevenue(float usdPrice)
    {
        if (!Adds(usdPrice, IapLifetimeRevenue, "purchase revenue"))
            return;

        IsBuyer = true;
        Settings.SetFloat(IapRevenueKey, IapLifetimeRevenue += usdPrice);
        Settings.Save();
    }

    /// <summary>Logs an amount that would spoil the sum, and says whether the sum may take it.</summary>
    private static bool Adds(float amount, float sum, string what)
    {
        if (IsCountable(amount) && IsCountable(sum + amount))
            return true;

        Log.Warning($"A {what} of {amount} is left out of the lifetime value, which stays at {sum}.");
        return false;
    }
}
