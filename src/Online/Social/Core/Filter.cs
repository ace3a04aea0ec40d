namespace Skyvolley.Online.Social;

/// <summary>Names of sort orders, for the game's own lists.</summary>
public static class Filter
{
    public const string ByDate = "date";
    public const string ByName = "name";
}
