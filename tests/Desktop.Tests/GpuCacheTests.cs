/*
 * Checks that GpuCache disposes of a copy that goes unused for its number of frames, and makes a
 * new one on the next request.
 */
namespace Skyvolley.Desktop.Tests;

public class GpuCacheTests
{
    [Fact]
    public void A_copy_is_kept_while_it_is_drawn_and_freed_when_it_is_not()
    {
        var cache = new GpuCache<string, MemoryStream>(_ => new MemoryStream(), framesToKeep: 10);
        var (road, rubble) = (cache["road"], cache["rubble"]);

        var sweepsThatFreed = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            // Asking for the road in each frame is what keeps it; the rubble is not asked for
            // again until the loop is over.
            Assert.Same(road, cache["road"]);
            sweepsThatFreed += cache.EndFrame() ? 1 : 0;
        }

        // A disposed MemoryStream can no longer be read, so CanRead tells whether the cache freed
        // it.
        Assert.Equal((true, false, 1), (road.CanRead, rubble.CanRead, sweepsThatFreed));
        Assert.True(cache["rubble"].CanRead);
    }
}
