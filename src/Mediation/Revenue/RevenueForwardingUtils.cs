using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>
/// Adds up advert revenue and reports it as a purchase. Only a player who reaches the threshold on their first day is
/// ever reported; from then on, each time a share of it has come together.
/// </summary>
public sealed class RevenueForwardingUtils
{
    private const string LifetimeKey = "ltv_storage_key";
    private const string PendingKey = "revenue_to_send_key";
    private const string UnlockedKey = "revenue_forwarding_lock_key";
    private const string HasForwardedKey = "first_forward_key";

    private static readonly AppLocal<RevenueForwardingUtils?> Instance = new();

    private readonly double firstThreshold;
    private readonly double frequency;
    private double lifetimeRevenue = Settings.GetFloat(LifetimeKey);
    private double pendingRevenue = Settings.GetFloat(PendingKey);
    private bool isUnlocked = ReadFlag(UnlockedKey);
    private bool hasForwarded = ReadFlag(HasForwardedKey);

    private RevenueForwardingUtils(double threshold, int frequencyPercentage)
    {
        firstThreshold = threshold;
        frequency = frequencyPercentage * threshold / 100.0;
        HeronLog.Log(nameof(RevenueForwardingUtils), $"_isRevenueForwardingUnlocked value = {isUnlocked}");
    }

    private double Threshold => hasForwarded ? frequency : firstThreshold;

    /// <summary>Only the first call's arguments count.</summary>
    public static RevenueForwardingUtils GetInstance(double threshold, int frequencyPercentage) =>
        Instance.Value ??= new RevenueForwardingUtils(threshold, frequencyPercentage);

    public static bool IsInFirst24Hours() =>
        Utils.ReadLongFromFile(HeronFiles.FirstOpenTime, -1) is >= 0 and var firstOpen
        && Utils.Timestamp() - firstOpen < TimeSpan.MillisecondsPerDay;

    public void UpdateRevenue(AdInfo adInfo) => Add(adInfo.Revenue);

    public void UpdateRevenue(float revenue) => Add(revenue);

    public void SetLock(bool isUnlocked)
    {
        this.isUnlocked = isUnlocked;
        Settings.SetString(UnlockedKey, isUnlocked.ToString());
        Settings.Save();
    }

    /// <summary>Does nothing while locked.</summary>
    public void ForwardRevenue(double revenueToSend)
    {
        if (!isUnlocked)
            return;

        HeronCore.Instance?.FacebookHeronAdapter?.LogPurchase((float)revenueToSend, RevenueReporter.Currency);
        Core.EventAtLevel("fb_revenue_forwarding", Params.New()
            .Set("lifetime_revenue", lifetimeRevenue)
            .Set("revenue_to_send", revenueToSend)
            .Set("frequency", frequency)
            .Set("threshold", Threshold));

        (pendingRevenue, hasForwarded) = (0, true);
        Settings.SetFloat(PendingKey, 0f);
        Settings.SetString(HasForwardedKey, bool.TrueString);
        SetLock(false);
    }

    private static bool ReadFlag(string key) => bool.TryParse(Settings.GetString(key), out var flag) && flag;

    private void Add(double revenue)
    {
        lifetimeRevenue += revenue;
        pendingRevenue += revenue;
        Settings.SetFloat(LifetimeKey, (float)lifetimeRevenue);
        Settings.SetFloat(PendingKey, (float)pendingRevenue);
        SetLock((hasForwarded || IsInFirst24Hours()) && pendingRevenue >= Threshold);
        ForwardRevenue(pendingRevenue);
    }
}
