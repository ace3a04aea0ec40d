/*
 * Checks how remote configuration text is turned into typed values, waits and merged entries. The
 * constructor creates a core that is not started, so the values come from the Init calls of each
 * test and not from a server answer. Each reader is given a default that differs from the expected
 * good value, which shows whether the text was read or refused.
 */
namespace Skyvolley.Sdk.Tests;

public sealed class RemoteConfigTests : SdkTest
{
    public RemoteConfigTests() => Create();

    private static RemoteConfig Remote => RemoteConfig.GetInstance();

    /// <summary>Numbers in every form, hostile ones included: each reads as its type, or gives the default.</summary>
    [Theory]
    [InlineData(" 7 ", 7, 7L, 7f, 7.0, true)]
    [InlineData("7.0", -1, -1L, 7f, 7.0, true)]
    [InlineData("2,5", -1, -1L, 25f, 25.0, true)]
    [InlineData("(2.5e1)", -1, -1L, -25f, -25.0, true)]
    [InlineData(" FALSE", -1, -1L, -1f, -1.0, false)]
    [InlineData("0", 0, 0L, 0f, 0.0, true)]
    [InlineData("-0", 0, 0L, -0f, -0.0, true)]
    [InlineData(null, -1, -1L, -1f, -1.0, true)]
    [InlineData("", -1, -1L, -1f, -1.0, true)]
    [InlineData("{}", -1, -1L, -1f, -1.0, true)]
    [InlineData("NaN", -1, -1L, -1f, -1.0, true)]
    [InlineData("Infinity", -1, -1L, -1f, -1.0, true)]
    [InlineData("-Infinity", -1, -1L, -1f, -1.0, true)]
    [InlineData("1e39", -1, -1L, -1f, 1e39, true)]
    [InlineData("-1e309", -1, -1L, -1f, -1.0, true)]
    [InlineData("2147483647", int.MaxValue, 2147483647L, 2147483647f, 2147483647.0, true)]
    [InlineData("2147483648", -1, 2147483648L, 2147483648f, 2147483648.0, true)]
    [InlineData("-2147483648", int.MinValue, -2147483648L, -2147483648f, -2147483648.0, true)]
    [InlineData("9223372036854775808", -1, -1L, 9223372036854775808f, 9223372036854775808.0, true)]
    public void A_value_reads_as_each_type_or_gives_the_default(
        string? text, int whole, long wide, float real, double precise, bool flag)
    {
        // The text is judged for each type by itself. "2,5" reads as 25 for the real types, its
        // comma taken as a group separator, but is no whole number and gives -1. "1e39" fits a
        // double and exceeds a float, so only GetDouble returns it.
        Remote.Init(Config(("key", text)));

        Assert.Equal(
            (whole, wide, real, precise, flag),
            (Remote.GetInt("key", -1), Remote.GetLong("key", -1), Remote.GetFloat("key", -1), Remote.GetDouble("key", -1),
                Remote.GetBool("key", true)));
    }

    /// <summary>A wait that is no number of seconds from 0 to a minute gives the default.</summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("-3", 0f)]
    [InlineData("60", 60f)]
    [InlineData("61", 1f)]
    [InlineData("NaN", 1f)]
    [InlineData("Infinity", 1f)]
    [InlineData("-Infinity", 1f)]
    [InlineData("1e39", 1f)]
    [InlineData("soon", 1f)]
    public void A_wait_is_bounded_to_a_minute(string text, float seconds)
    {
        Remote.Init(Config(("key", text)));

        // The two ends are treated differently: -3 is raised to 0, while 61 is not lowered to 60
        // but gives the default of 1.
        Assert.Equal(seconds, Remote.GetWait("key", 1f));
    }

    [Fact]
    public void Merging_replaces_and_adds_but_never_removes()
    {
        Remote.Init(Config(("kept", "2026-01-02T03:04:05Z"), ("replaced", "old")));

        // There are two keys and one value, so "short" has no value and reads as the caller's
        // default. "kept" is not named here and must survive, its date still the same text.
        Remote.Init("""{"data":{"keys":["replaced","short"],"values":["new"]}}""");

        Assert.Equal(
            ["2026-01-02T03:04:05Z", "new", "-"],
            new[] { "kept", "replaced", "short" }.Select(key => Remote.Get(key, "-")));
        // The first configuration carried "tag-a" and the second has no tag, so the tag, unlike
        // the entries, does not outlive a merge.
        Assert.Null(Remote.GetTag());
    }
}
