namespace Skyvolley.Engine;

/// <summary>Words for what went wrong on the wire.</summary>
public static class Failures
{
    private const string SeeInner = ", see inner exception";

    /// <summary>
    /// The message with the causes beneath it, which the runtime's own often only points at: "The SSL connection could
    /// not be established: The remote certificate is invalid ...". A cause that the message already names is left out.
    /// </summary>
    public static string WithCauses(this Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (exception.InnerException is null)
            return exception.Message;

        var parts = new List<string>();
        for (var failure = exception; failure is not null; failure = failure.InnerException)
        {
            var text = failure.Message.Replace(SeeInner, "", StringComparison.Ordinal).Trim().TrimEnd('.');
            if (text.Length > 0 && !parts.Exists(part => part.Contains(text, StringComparison.Ordinal)))
                parts.Add(text);
        }

        return string.Join(": ", parts);
    }
}
