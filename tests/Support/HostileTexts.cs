namespace Skyvolley.TestSupport;

/// <summary>
/// Remote values that no reader expects: NaN, the infinities, numbers beyond every type's range, the largest and
/// smallest whole numbers, a negative one, zero, and texts that are empty or of another type.
/// </summary>
public static class HostileTexts
{
    public static readonly string[] Texts =
    [
        "NaN", "Infinity", "-Infinity", "1e39", "-1e39", "2147483647", "-2147483648", "9223372036854775807", "-1", "0",
        "", "twelve", "{}", "[1]",
    ];

    /// <summary>The texts as the rows of a theory.</summary>
    public static IEnumerable<object[]> All => Texts.Select(text => new object[] { text });
}
