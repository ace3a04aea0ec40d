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

    /// <summary>
    /// A handler of the caller's that throws is reported once, as a listener's would be: the request keeps its one
    /// outcome, no other handler is told of an error, and a handler combined after the thrower still hears it.
    /// </summary>
    [Theory]
    [InlineData("plain", 200, "answer", "answer answer")]
    [InlineData("plain", 404, "error", "error error")]
    [InlineData("social", 200, "answer", "answer answer")]
    [InlineData("social", 404, "failed", "failed failed")]
    [InlineData("social", 0, "error", "error error")]
    [InlineData("status", 200, "answer", "answer answer")]
    [InlineData("status", 404, "failed", "failed failed")]
    [InlineData("status", 0, "error", "error error")]
    public void A_handler_that_throws_turns_no_outcome_into_another(
        string kind, int status, string thrower, string expected)
    {
        Launch();
        Server.Answer("/ask", status == 0 ? Reply.Hang : new Reply(status, "[4]"));
        var faults = 0;
        Sdk.App.Faulted += exception => faults += exception.Message == Fault ? 1 : 0;
        List<string> told = [];
        Action<TArg>? Handler<TArg>(string name) => (name == thrower ? (Action<TArg>)(_ => Throw()) : null)
            + (_ => told.Add(name)) + (_ => told.Add(name));

        var url = Server.Url + "/ask";
        Sdk.Core.StartRoutine(kind switch
        {
            "plain" => Manager().PostWithResponse(url, "{}", Handler<GenericResponse<int[]>>("answer"),
                Handler<string>("error")),
            "social" => Manager().PostWithResponseSocial(url, "{}", Handler<GenericResponse<int[]>>("answer"),
                Handler<string>("error"), 1, false, Handler<WebRequest>("failed")),
            _ => Manager().PostSocial(url, "{}", Handler<WebRequest>("answer"), Handler<string>("error"), 1, false,
                Handler<WebRequest>("failed")),
        });
        Sdk.WaitsForNetwork = status != 0;
        Calmly(() => Sdk.Advance(2));
        Calmly(() => Sdk.SettleUntil(() => told.Count > 0));
        Calmly(Sdk.Deliver);

        Assert.Equal((expected, 1), (string.Join(' ', told), faults));
    }

    private const string Fault = "handler fault";

    /// <summary>Steps through the handler's fault, which is reported once the frame has gone on.</summary>
    private static void Calmly(Action deed)
    {
        try
        {
            deed();
        }
        catch (InvalidOperationException exception) when (exception.Message == Fault)
        {
            // Reported, as every listener's fault is.
        }
    }

    private static void Throw() => throw new InvalidOperationException(Fault);

    private static GenericNetworkManager<int[]> Manager() => new();

    private void AskSocial(string path) => Sdk.Core.StartRoutine(Manager().PostWithResponseSocial(
        Server.Url + path, "{}", OnResponse, OnError, 10, false, OnFailed));

    private void OnFailed(WebRequest request) => heard.Add($"failed {request.StatusCode} {request.ResponseText}");

    private void OnResponse(GenericResponse<int[]> answer) =>
        heard.Add($"answer {answer.responseCode} {answer.errorMessage}{answer.data?[0]}");

    private void OnError(string error) => heard.Add($"error {error}");
}
