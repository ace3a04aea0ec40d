namespace Skyvolley.StandIns;

/// <summary>What would have left the machine, in the order it was handed to the stand-ins.</summary>
public sealed class Outbox
{
    /// <summary>The requests that the offline backend answered.</summary>
    public List<WebRequest> Requests { get; } = [];

    public List<AdapterCall> Calls { get; } = [];

    /// <summary>The arguments of every call of that operation, such as "LogEvent".</summary>
    public IEnumerable<IReadOnlyList<object?>> CallsOf(string operation) =>
        Calls.Where(call => call.Operation == operation).Select(call => call.Arguments);
}

/// <param name="Module">Such as "Attribution"; see <see cref="SdkModules"/>.</param>
public sealed record AdapterCall(string Module, string Operation, IReadOnlyList<object?> Arguments);
