using System.Runtime.CompilerServices;

namespace Skyvolley.StandIns;

/// <summary>Stands in for an outside SDK: it sends nothing anywhere, and notes its calls in any outbox.</summary>
internal abstract class OutsideSdk(string module, Outbox? outbox)
{
    public string Module => module;

    /// <summary>As an outside SDK does, on a later frame.</summary>
    protected static void Answer(Action? callback)
    {
        if (callback is not null)
            App.Current.Post(callback);
    }

    /// <summary>
    /// Whether calls are noted. A call that has numbers among its arguments asks first, so that without an outbox it
    /// boxes nothing.
    /// </summary>
    protected bool IsNoting => outbox is not null;

    protected void Note(ReadOnlySpan<object?> arguments, [CallerMemberName] string operation = "") =>
        outbox?.Calls.Add(new AdapterCall(module, operation, [.. arguments]));
}
