namespace Skyvolley.Sdk.Tests;

public sealed class RemoteConfigTests : SdkTest
{
    public RemoteConfigTests() => Create();

    private static RemoteConfig Remote => RemoteConfig.GetInstance();

    [Theory]
    [InlineData(" 7 ", 7, 7f, true)]
    [InlineData("7.0", -1, 7f, true)]
    [InlineData("2,5", -1, 25f, true)]
    [InlineData("(2.5e1)", -1, -25f, true)]
    [InlineData(" FALSE", -1, -1f, false)]
    [InlineData("0", 0, 0f, true)]
    [InlineData(null, -1, -1f, true)]
    public void A_value_reads_as_each_type_or_gives_the_default(string? text, int whole, float real, bool flag)
    {
        Remote.Init(Config(("key", text)));

        Assert.Equal(
            (whole, real, flag), (Remote.GetInt("key", -1), Remote.GetFloat("key", -1), Remote.GetBool("key", true)));
    }

    [Fact]
    public void Merging_replaces_and_adds_but_never_removes()
    {
        Remote.Init(Config(("kept", "2026-01-02T03:04:05Z"), ("replaced", "old")));

        Remote.Init("""{"data":{"keys":["replaced","short"],"values":["new"]}}""");

        Assert.Equal(
            ["2026-01-02T03:04:05Z", "new", "-"],
            new[] { "kept", "replaced", "short" }.Select(key => Remote.Get(key, "-")));
        Assert.Null(Remote.GetTag());
    }
}
