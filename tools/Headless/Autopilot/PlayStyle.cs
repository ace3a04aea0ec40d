namespace Skyvolley.Headless;

public enum PlayStyle
{
    /// <summary>Takes the best line that a human hand could steer.</summary>
    Well,

    /// <summary>Takes the worst.</summary>
    Badly,
}
