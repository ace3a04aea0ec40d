/*
 * Binds the generic caching system to whole leaderboards; instances come from CreateInstance,
 * which passes on the request action and the interval in seconds.
 */
namespace Skyvolley.Online.Social;

internal sealed class LeaderboardContainerCache : GenericCachingSystem<LeaderboardContainer>
{
    private LeaderboardContainerCache(DataRequest dataRequestAction, int cachingIntervalSeconds)
        : base(dataRequestAction, cachingIntervalSeconds) { }

    public static LeaderboardContainerCache CreateInstance(DataRequest dataRequestAction, int cachingIntervalSeconds) =>
        new(dataRequestAction, cachingIntervalSeconds);
}
