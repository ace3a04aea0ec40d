/*
 * Builds the silent adapters around one shared outbox, registers each under its own module name,
 * and then runs the two first-scene hooks.
 */
using Skyvolley.Mediation;
using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

/// <summary>The load hooks, which register an adapter for every slot before the core starts.</summary>
public static class SdkModules
{
    public static void Load(Outbox? outbox)
    {
        SilentAdapter[] adapters =
        [
            new AttributionAdapter(outbox),
            new SocialNetworkAdapter(outbox),
            new AnalyticsAdapter(outbox),
            new SupportAdapter(outbox),
            new PushAdapter(outbox),
            new ConsentAdapter(outbox),
            new PublishingAdapter(outbox),
        ];
        foreach (var adapter in adapters)
            HeronModule.Load(adapter.Module, adapter);

        // These stay after the loop, so that the hooks find the slots already filled.
        RedirevEroLoad.FirstSceneLoading();
        HeronAdsLoad.FirstSceneLoading();
    }
}
