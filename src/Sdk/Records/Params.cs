using static System.FormattableString;

namespace Skyvolley.Sdk;

/// <summary>The parameters of one event. Each kind of value keeps its keys in the order they were first set.</summary>
public sealed class Params
{
    /// <summary>For each kind of value. A further key is dropped with an error line.</summary>
    public const int MaxParameterCount = 8;

    internal OrderedDictionary<string, string?> stringVals { get; } = [];

    internal OrderedDictionary<string, int> intVals { get; } = [];

    internal OrderedDictionary<string, double> doubleVals { get; } = [];

    internal string? customData { get; private set; }

    public static Params New() => new();

    public Params Set(string key, string? value) => Put(stringVals, "string", key, value);

    public Params Set(string key, int value) => Put(intVals, "int", key, value);

    public Params Set(string key, double value) => Put(doubleVals, "double", key, value);

    public Params CustomString(string? data)
    {
        customData = data;
        return this;
    }

    public override string ToString()
    {
        List<string> pieces = [.. Describe(stringVals), .. Describe(intVals), .. Describe(doubleVals)];
        if (!string.IsNullOrEmpty(customData))
            pieces.Add("customData: " + customData);
        return pieces.Count == 0 ? "no parameters" : string.Join(", ", pieces);
    }

    private static IEnumerable<string> Describe<T>(OrderedDictionary<string, T> map) =>
        map.Select(entry => Invariant($"{entry.Key}: {entry.Value}"));

    private Params Put<T>(OrderedDictionary<string, T> map, string kind, string key, T value)
    {
        if (map.Count < MaxParameterCount || map.ContainsKey(key))
            map[key] = value;
        else
            Log.Error($"You cannot set more than {MaxParameterCount} {kind} values for event parameters.");
        return this;
    }
}
