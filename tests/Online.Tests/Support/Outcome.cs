namespace Skyvolley.OnlineTests;

/// <summary>
/// Handlers that note each call: "ok", "failed: text" for a refusal, "error: text" for anything else.
/// </summary>
internal sealed class Outcome
{
    public List<string> Reports { get; } = [];

    public void Ok() => Reports.Add("ok");

    public void Ok<T>(T value) => Ok();

    public void Failed(string? text) => Reports.Add("failed: " + text);

    public void Error(string? text) => Reports.Add("error: " + text);

    public void Of(bool succeeded) => Reports.Add(succeeded ? "ok" : "error: neutral");

    public void Of(Task<bool> task) => Of(task, succeeded => succeeded);

    public async void Of<T>(Task<T> task, Func<T, bool> succeeded)
    {
        try
        {
            Of(succeeded(await task));
        }
        catch (TeamOperationException exception)
        {
            Error(exception.Message);
        }
    }
}
