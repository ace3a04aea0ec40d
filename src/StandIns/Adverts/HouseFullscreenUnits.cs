/*
 * Plays full-screen house adverts from load to close. A load goes through the base class, which
 * hands the advert to Keep; Show takes it out again and either refuses it or displays it on a
 * later frame. The screen then reports clicks and its closing, which ends in the reward, if
 * earned, and Hidden. The network's IsShowing flag, shared with the other units on that network,
 * lets one advert show at a time.
 */
using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>The interstitial or the rewarded house units. A show spends the unit's advert, displayed or not.</summary>
internal sealed class HouseFullscreenUnits(HouseNetwork network, Outbox? outbox, bool isRewarded)
    : HouseUnits(network, outbox, isRewarded ? "REWARDED" : "INTERSTITIAL"), IRewardedUnits
{
    private static readonly AdReward Reward = new("video", 1);

    // Room is made now, so that the first advert kept takes none on its frame.
    private readonly Dictionary<string, HouseAd> ready = new(4);

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdReward, AdInfo>? RewardReceived;

    public void Load(string adUnitId)
    {
        Note([adUnitId]);
        Fetch(adUnitId);
    }

    /// <summary>
    /// A second load for the same unit replaces the advert still waiting.
    /// </summary>
    protected override void Keep(string adUnitId, HouseAd ad) => ready[adUnitId] = ad;

    public bool IsReady(string adUnitId) => ready.ContainsKey(adUnitId);

    public void Show(string adUnitId)
    {
        Note([adUnitId]);
        // Removed before the other checks, so a refused show also needs a new load.
        if (!ready.Remove(adUnitId, out var ad))
        {
            Refuse(Network.Describe(adUnitId, Module), AdErrorCode.AdNotReady, "The unit holds no advert");
        }
        else if (Network.IsShowing)
        {
            // IsShowing is left alone, as it belongs to the advert on the screen.
            Refuse(ad.Info, AdErrorCode.AdAlreadyShowing, "Another advert is showing");
        }
        else if (!Network.Script.CanDisplay(adUnitId))
        {
            Refuse(ad.Info, AdErrorCode.DisplayFailed, "The advert could not be displayed");
        }
        else
        {
            // Set now and not in Display, so that a second show asked for during the delay is
            // refused.
            Network.IsShowing = true;
            Network.Later(() => Display(ad));
        }
    }

    private void Refuse(AdInfo info, AdErrorCode code, string message) =>
        Network.Later(() => DisplayFailed?.Invoke(info.AdUnitId, Network.Error(code, message), info));

    private void Display(HouseAd ad)
    {
        var screen = HouseAdvertScreen.Build(
            ad.Creative, isRewarded, onClick: () => ReportClick(ad.Info), onClosed: watched => End(ad.Info, watched));
        World.Add(screen).KeepAcrossLoads();
        App.Current.SuspendFor(screen);
        Displayed?.Invoke(ad.Info.AdUnitId, ad.Info);
        // Comes after Displayed, so listeners hear of the display before the payment.
        Pay(ad.Info);
    }

    /// <summary>The game runs a whole frame before it hears "hidden", and so books the revenue to this one.</summary>
    private void End(AdInfo info, bool watched) => Answer(() =>
    {
        // Posted before the reward is raised but run after it, so the game hears of the reward
        // first and of the closing last.
        Answer(() =>
        {
            // Cleared before Hidden is raised, so a listener may show the next advert at once.
            Network.IsShowing = false;
            Hidden?.Invoke(info.AdUnitId, info);
        });
        if (watched)
            RewardReceived?.Invoke(info.AdUnitId, Reward, info);
    });
}
