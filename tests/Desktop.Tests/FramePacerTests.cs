/*
 * Checks how long FramePacer rests after each frame to hold a target rate.
 */
namespace Skyvolley.Desktop.Tests;

public class FramePacerTests
{
    private readonly FramePacer pacer = new();

    [Fact]
    public void Oversleeping_is_made_up_for_but_a_hitch_is_not()
    {
        // At 50 frames a second a frame lasts 20 ms. Ending at 5 rests until 20; ending at 27
        // rests until 40, not 47. 500 is far past 60, so the schedule starts again there and the
        // next rest lasts until 520.
        int[] framesEndAt = [5, 27, 500, 505];

        var rests = framesEndAt.Select(now => pacer.RestAfterFrame(TimeSpan.FromMilliseconds(now), targetRate: 50));

        Assert.Equal([15, 13, 0, 15], rests.Select(rest => rest.TotalMilliseconds));
    }
}
