/*
 * Each paid impression adds its revenue to two stored sums, a lifetime one and a pending one, and
 * the pending one goes out as a single purchase once it reaches the current threshold.
 * UpdateRevenue leads to Add, which stores the sums, works out the lock anew and then calls
 * ForwardRevenue; that acts only while the lock is open and closes it again. The fields load from
 * Settings when GetInstance makes the instance, so counting goes on from the stored values.
 */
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

    private readonly double _threshold;
    private readonly double _frequency;
    private double _lifeTimeRevenue = Settings.GetFloat(LifetimeKey);
    private double _revenueToSend = Settings.GetFloat(PendingKey);
    private bool _isRevenueForwardingUnlocked = ReadFlag(UnlockedKey);
    /// <summary>
    /// True once a first purchase has gone out, not while one is awaited; it selects the threshold
    /// and lifts the first-day condition.
    /// </summary>
    private bool _firstForwarding = ReadFlag(HasForwardedKey);

    private RevenueForwardingUtils(double threshold, int frequencyPercentage)
    {
        _threshold = threshold;
        _frequency = frequencyPercentage * threshold / 100.0;
        HeronLog.Log(
            nameof(RevenueForwardingUtils), $"_isRevenueForwardingUnlocked value = {_isRevenueForwardingUnlocked}");
    }

    /// <summary>
    /// With a threshold of 1000 and a percentage of 10, the first purchase needs 1000 pending;
    /// after it _frequency, 10 * 1000 / 100 = 100, is enough each time.
    /// </summary>
    private double Threshold => _firstForwarding ? _frequency : _threshold;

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
        _isRevenueForwardingUnlocked = isUnlocked;
        Settings.SetString(UnlockedKey, isUnlocked.ToString());
        // This also saves what Add and ForwardRevenue have set just before, so their own Set calls
        // must come ahead of SetLock.
        Settings.Save();
    }

    /// <summary>Does nothing while locked.</summary>
    public void ForwardRevenue(double revenueToSend)
    {
        if (!_isRevenueForwardingUnlocked)
            return;

        HeronCore.Instance?.FacebookHeronAdapter?.LogPurchase((float)revenueToSend, RevenueReporter.Currency);
        // Threshold has to be read before _firstForwarding turns true below, or the first event
        // would give the share instead of the full threshold.
        Core.EventAtLevel("fb_revenue_forwarding", Params.New()
            .Set("lifetime_revenue", _lifeTimeRevenue)
            .Set("revenue_to_send", revenueToSend)
            .Set("frequency", _frequency)
            .Set("threshold", Threshold));

        (_revenueToSend, _firstForwarding) = (0, true);
        Settings.SetFloat(PendingKey, 0f);
        Settings.SetString(HasForwardedKey, bool.TrueString);
        SetLock(false);
    }

    private static bool ReadFlag(string key) => bool.TryParse(Settings.GetString(key), out var flag) && flag;

    private void Add(double revenue)
    {
        if (!LtvManager.IsCountable(revenue) || !LtvManager.IsCountable(_lifeTimeRevenue + revenue))
        {
            Log.Warning($"A revenue of {revenue} is left out of the forwarded revenue, which stays at {_revenueToSend}.");
            return;
        }

        _lifeTimeRevenue += revenue;
        _revenueToSend += revenue;
        Settings.SetFloat(LifetimeKey, (float)_lifeTimeRevenue);
        Settings.SetFloat(PendingKey, (float)_revenueToSend);

        // The first-open file is read only for revenue that could be forwarded, and not on every paid impression.
        SetLock(_revenueToSend >= Threshold && (_firstForwarding || IsInFirst24Hours()));
        // The whole pending sum goes out, with what lies above the threshold: at a threshold of
        // 100, 95 pending plus 12 sends 107 and leaves 0.
        ForwardRevenue(_revenueToSend);
    }
}
