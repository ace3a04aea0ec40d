namespace Skyvolley.Desktop.Tests;

public class GpuCacheTests
{
    [Fact]
    public void A_copy_is_kept_while_it_is_drawn_and_freed_when_it_is_not()
    {
        var cache = new GpuCache<string, MemoryStream>(_ => new MemoryStream(), framesToKeep: 10);
        var (road, rubble) = (cache["road"], cache["rubble"]);

        for (var frame = 0; frame < 100; frame++)
        {
            Assert.Same(road, cache["road"]);
            cache.EndFrame();
        }

        Assert.Equal((true, false), (road.CanRead, rubble.CanRead));
        Assert.True(cache["rubble"].CanRead);
    }
}
