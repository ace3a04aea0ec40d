using System.Reflection;
using Skyvolley.Sdk;

namespace Skyvolley.TestSupport;

/// <summary>Plays any outside SDK, and writes down each call as "Name(first, second)".</summary>
public class OutsideSdk : DispatchProxy
{
    private List<string> calls = [];

    public static T Of<T>(List<string> calls) where T : class, IHeronAdapter
    {
        // The proxy is made without arguments, so the caller's list is attached afterwards.
        var adapter = Create<T, OutsideSdk>();
        ((OutsideSdk)(object)adapter).calls = calls;
        return adapter;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        // A method that returns bool answers true and is not written down.
        if (targetMethod!.ReturnType == typeof(bool))
            return true;

        var texts = args!.Select(arg => arg is IReadOnlyDictionary<string, string> map ? string.Concat(map) : arg);
        calls.Add($"{targetMethod.Name}({string.Join(", ", texts)})");
        return null;
    }
}
