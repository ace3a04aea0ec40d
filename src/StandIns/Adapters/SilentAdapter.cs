using System.Runtime.CompilerServices;
using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

/// <summary>
/// Stands in for an outside SDK: it sends nothing anywhere, and notes its calls in the outbox, if any.
/// </summary>
internal abstract class SilentAdapter(string module, Outbox? outbox) : IHeronAdapter
{
    public string Module => module;

    /// <summary>As an outside SDK does, on a later frame.</summary>
    protected static void Answer(Action? callback)
    {
        if (callback is not null)
            App.Current.Post(callback);
    }

    protected void Note(ReadOnlySpan<object?> arguments, [CallerMemberName] string operation = "") =>
        outbox?.Calls.Add(new AdapterCall(module, operation, [.. arguments]));
}
