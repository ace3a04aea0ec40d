/*
 * Checks that Letterbox centres the largest 9:16 box in a window, and maps the box's corners to
 * those of the game's screen.
 */
namespace Skyvolley.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// At 2560 by 1440 the width is 1440 * 9 / 16 = 810, leaving (2560 - 810) / 2 = 875 on each
    /// side. An empty window still gets a box of one by one.
    /// </summary>
    [Theory]
    [InlineData(360, 640, 0, 0, 360, 640, false)]
    [InlineData(2560, 1440, 875, 0, 810, 1440, true)]
    [InlineData(540, 1200, 0, 120, 540, 960, true)]
    [InlineData(0, 0, 0, 0, 1, 1, false)]
    public void The_screen_keeps_its_shape_in_the_middle_of_any_window(
        int windowWidth, int windowHeight, int left, int bottom, int width, int height, bool hasBars)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal((left, bottom, width, height, hasBars), (box.Left, box.Bottom, box.Width, box.Height, box.HasBars));
        // Window points count down from the top and the box's bottom counts up, hence the
        // subtraction.
        Assert.Equal(Vector2.Zero, box.ToScreen(new Vector2(left, windowHeight - bottom)));
        Assert.Equal(Screen.Size, box.ToScreen(new Vector2(left + width, windowHeight - bottom - height)));
    }
}
