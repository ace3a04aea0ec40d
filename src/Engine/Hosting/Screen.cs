namespace Skyvolley.Engine;

/// <summary>
/// The portrait screen as the game sees it: always the same size, with the origin at the bottom left. The host scales
/// it into whatever window there is, so a layout or a drag means the same at every window size.
/// </summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float DotsPerInch = 420f;

    /// <summary>Screen units to one density-independent pixel, of which there are 160 to the inch.</summary>
    public const float Density = DotsPerInch / 160f;

    private static readonly AppLocal<int> FrameRate = new(() => 60);
    private static readonly AppLocal<int> SyncCount = new(() => 1);

    public static Vector2 Size => new(Width, Height);

    /// <summary>The host draws no more frames a second than this. Zero or less leaves the pace to the host.</summary>
    public static ref int TargetFrameRate => ref FrameRate.Value;

    /// <summary>Zero stops the host from waiting for the display.</summary>
    public static ref int VerticalSyncCount => ref SyncCount.Value;
}
