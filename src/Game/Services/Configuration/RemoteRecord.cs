using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Skyvolley.Sdk;

namespace Skyvolley.Game.Services;

/// <summary>
/// Reads the remote values that are JSON records. The keys are the field names, letter case included; a key that is
/// absent or null leaves its field empty.
/// </summary>
internal static class RemoteRecord
{
    /// <returns>Null when the remote value is empty or is no such record.</returns>
    public static T? Read<T>(string key) where T : class
    {
        var text = RemoteConfig.GetInstance().Get(key, "");
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            return Parse<T>(text);
        }
        catch (Exception error) when (error is JsonException or OverflowException or FormatException)
        {
            Log.Warning($"The remote value {key} is ignored: {error.Message}");
            return null;
        }
    }

    public static T Parse<T>(string text) where T : class
    {
        // Left to itself the reader would turn a text that looks like a date into another spelling of that date.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var record = JObject.Load(reader);
        DropUnknown(record, typeof(T));
        return record.ToObject<T>()!;
    }

    /// <summary>The serialiser ignores letter case and stores nulls, so it must not see such keys at all.</summary>
    private static void DropUnknown(JToken token, Type type)
    {
        foreach (var child in token.Children().ToArray())
        {
            var (value, valueType) = child is JProperty property
                ? (property.Value, FieldType(type, property.Name))
                : (child, type.GetElementType());

            if (valueType is null || ReadsAsNull(value, valueType))
                child.Remove();
            else if (IsNoFiniteNumber(value, valueType))
                throw new FormatException($"{value} is no finite number.");
            else
                DropUnknown(value, valueType);
        }
    }

    /// <summary>The reader takes NaN and the infinities, and a float turns a larger number into an infinity.</summary>
    private static bool IsNoFiniteNumber(JToken value, Type type) =>
        value.Type == JTokenType.Float
        && (double)value is var number
        && (!double.IsFinite(number) || (type == typeof(float) && !float.IsFinite((float)number)));

    private static bool ReadsAsNull(JToken value, Type type) =>
        value.Type == JTokenType.Null || (value is JValue { Value: "" } && type.IsClass && type != typeof(string));

    private static Type? FieldType(Type record, string key) => record == typeof(Vector3)
        ? (key is "x" or "y" or "z" ? typeof(float) : null)
        : record.GetField(key)?.FieldType;
}
