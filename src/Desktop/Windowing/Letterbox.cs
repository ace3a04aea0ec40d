namespace Skyvolley.Desktop;

/// <summary>Where the game's screen lies in a window: as large as fits, in the middle, on whole pixels.</summary>
internal readonly record struct Letterbox(
    int Left, int Bottom, int Width, int Height, int WindowWidth, int WindowHeight)
{
    public bool HasBars => Width < WindowWidth || Height < WindowHeight;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        var width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Letterbox(
            (windowWidth - width) / 2, (windowHeight - height) / 2, width, height, windowWidth, windowHeight);
    }

    /// <summary>From a pixel of the window, counted from its top left. A point on a bar lies off the screen.</summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        new Vector2(pixel.X - Left, WindowHeight - pixel.Y - Bottom) / new Vector2(Width, Height) * Screen.Size;
}
