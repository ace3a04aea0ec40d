namespace Skyvolley.OnlineTests;

/// <summary>
/// Handlers that note each call: "ok", "failed: text" for a refusal, "error: text" for anything else.
/// </summary>
internal sealed class Outcome
{
    /// <summary>The message of what a handler throws, once it has noted its call, when it <see cref="Throws"/>.</summary>
    public const string Fault = "handler fault";

    public List<string> Reports { get; } = [];

    /// <summary>Each handler throws once it has noted its call, as a game's mistaken handler would.</summary>
    public bool Throws { get; set; }

    public void Ok() => Note("ok");

    public void Ok<T>(T value) => Ok();

    public void Failed(string? text) => Note("failed: " + text);

    public void Error(string? text) => Note("error: " + text);

    public void Of(bool succeeded) => Note(succeeded ? "ok" : "error: neutral");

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

    private void Note(string report)
    {
        Reports.Add(report);
        if (Throws)
            throw new InvalidOperationException(Fault);
    }
}
