/*
 * Sorts the adapters registered on a core into its typed slots, so that the rest of the SDK can
 * reach each outside SDK through one property. Fill walks core.Adapters in order and hands each to
 * Place, which stores it by its interface and returns a log tag and a display name. Fill logs that
 * pair, or an error when no interface matched.
 */
namespace Skyvolley.Sdk;

internal static class AdapterSlots
{
    /// <summary>
    /// The first interface that an adapter has decides its slot, and a later adapter replaces an earlier.
    /// </summary>
    public static void Fill(HeronCore core)
    {
        foreach (var adapter in core.Adapters)
        {
            // The pattern matches only a pair that is not null, so an unknown adapter goes to the
            // error branch and the loop carries on with the next one.
            if (Place(adapter, core) is var (filter, name))
                HeronLog.Log(filter, $"{name} is Initialized");
            else
                HeronLog.LogError("HERON", "UNKNOWN ADAPTER");
        }
    }

    private static (string Filter, string Name)? Place(IHeronAdapter adapter, HeronCore core)
    {
        // Cases are tried from the top and the first match ends the switch: an adapter with both
        // IFacebookHeronAdapter and IAdjustHeronAdapter fills only the Facebook slot. Reordering
        // the cases can change where such an adapter goes.
        switch (adapter)
        {
            case IFacebookHeronAdapter socialNetwork:
                core.FacebookHeronAdapter = socialNetwork;
                return ("FACEBOOK-HERON", "FACEBOOK");
            case IAdjustHeronAdapter attribution:
                core.AdjustHeronAdapter = attribution;
                return ("ADJUST-HERON", "ADJUST");
            case IRedirevEroHeronAdapter advertKit:
                core.RedirevEroHeronAdapter = advertKit;
                return ("REDIREVERO-HERON", "REDIREVERO");
            case IPushHeronAdapter push:
                core.PushHeronAdapter = push;
                return ("PUSH-HERON", "PUSH");
            case IUsercentricsHeronAdapter consent:
                core.UsercentricsHeronAdapter = consent;
                return ("UC-HERON", "UC");
            case IHelpShiftHeronAdapter support:
                core.HelpShiftHeronAdapter = support;
                return ("HelpShift-HERON", "HelpShift");
            case IQuillonPublishingHeronAdapter publishing:
                core.QuillonPublishingHeronAdapter = publishing;
                return ("QuillonPublishing-HERON", "QuillonPublishingHeronAdapter");
            case IFirebaseHeronAdapter analytics:
                core.FirebaseHeronAdapter = analytics;
                return ("FIREBASE-HERON", "FIREBASE");
            case IHeronAdsAdapter adverts:
                core.HeronAdsAdapter = adverts;
                return ("HERON-ADS", "HERON ADS");
            default:
                return null;
        }
    }
}
