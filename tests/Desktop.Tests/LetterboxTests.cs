namespace Skyvolley.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(360, 640, 0, 0, 360, 640)]
    [InlineData(2560, 1440, 875, 0, 810, 1440)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_screen_keeps_its_shape_in_the_middle_of_any_window(
        int windowWidth, int windowHeight, int left, int bottom, int width, int height)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal((left, bottom, width, height), (box.Left, box.Bottom, box.Width, box.Height));
        Assert.Equal(Vector2.Zero, box.ToScreen(new Vector2(left, windowHeight - bottom)));
        Assert.Equal(Screen.Size, box.ToScreen(new Vector2(left + width, windowHeight - bottom - height)));
    }
}
