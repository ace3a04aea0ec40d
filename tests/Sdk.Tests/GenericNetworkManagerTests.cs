namespace Skyvolley.Sdk.Tests;

public sealed class GenericNetworkManagerTests : SdkTest
{
    private readonly List<string> heard = [];

    public GenericNetworkManagerTests() => Server.Answer("/hang", Reply.Hang);

    [Theory]
    [InlineData(200, "[4]", "answer 200 4", "answer 200 4")]
    [InlineData(200, "", "answer 200 ", "answer 200 ")]
    [InlineData(404, "gone", "error Request Error", "failed 404 gone")]
    [InlineData(200, "<html>", "error Unexpected character", "error Unexpected character")]
    [InlineData(200, "[]", "error Index was outside", "error Index was outside")]
    public void Exactly_one_callback_hears_the_outcome(int status, string body, string plain, string social)
    {
        Launch();
        Server.Answer("/ask", new Reply(status, body));

        Sdk.Core.StartRoutine(
            Manager().PostWithResponse(Server.Url + "/ask", "{\"é\":1}", OnResponse, OnError, isPut: true));
        Sdk.Deliver();
        AskSocial("/ask");
        Sdk.Deliver();

        Assert.Collection(heard, first => Assert.StartsWith(plain, first), second => Assert.StartsWith(social, second));
        Assert.Equal(["PUT", "POST"], Server.Attempts.Where(post => post.Path == "/ask").Select(post => post.Method));
    }

    [Fact]
    public void A_plain_limit_counts_game_time_and_a_social_one_does_not()
    {
        Launch();
        (Sdk.WaitsForNetwork, Time.Scale) = (false, 0f);
        Sdk.Core.StartRoutine(Manager().PostWithResponse(Server.Url + "/hang", "{}", OnResponse, OnError, timeout: 10));
        AskSocial("/hang");

        Sdk.Advance(11);
        Sdk.SettleUntil(() => heard.Count > 0);
        Assert.Equal(["error Request timeout"], heard);

        Time.Scale = 1f;
        Sdk.Advance(10.1);
        Assert.Equal(["error Request timeout", "error Request timed out."], heard);
    }

    private static GenericNetworkManager<int[]> Manager() => new();

    private void AskSocial(string path) => Sdk.Core.StartRoutine(Manager().PostWithResponseSocial(
        Server.Url + path, "{}", OnResponse, OnError, 10, false, OnFailed));

    private void OnFailed(WebRequest request) => heard.Add($"failed {request.StatusCode} {request.ResponseText}");

    private void OnResponse(GenericResponse<int[]> answer) =>
        heard.Add($"answer {answer.responseCode} {answer.errorMessage}{answer.data?[0]}");

    private void OnError(string error) => heard.Add($"error {error}");
}
