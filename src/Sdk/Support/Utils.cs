using System.Buffers;
using System.Globalization;
using System.Reflection;
using System.Runtime.Serialization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>The SDK's clock, its signature, and its files in the data folder. No file operation throws.</summary>
public static class Utils
{
    private const int PreviewLength = 200;

    /// <summary>For what a server sends: a member that is null keeps its default, like one that is missing.</summary>
    internal static JsonSerializerSettings NullsAsDefaults { get; } =
        new() { NullValueHandling = NullValueHandling.Ignore };

    /// <summary>Milliseconds since 1970 began, in UTC.</summary>
    public static long Timestamp() => App.Current.Host.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The HMAC-SHA256 of a text, as 64 lower-case hexadecimal digits.</summary>
    public static string SignString(string data, string secretKey)
    {
        // A record's text is signed on the frame loop, so its bytes go through a borrowed buffer.
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(data));
        try
        {
            return Sign(bytes.AsSpan(0, Encoding.UTF8.GetBytes(data, bytes)), secretKey);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes, clearArray: true);
        }
    }

    /// <summary>The signature of a text already in UTF-8.</summary>
    internal static string Sign(ReadOnlySpan<byte> data, string secretKey)
    {
        var key = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(secretKey));
        try
        {
            Span<byte> hash = stackalloc byte[HMACSHA256.HashSizeInBytes];
            HMACSHA256.HashData(key.AsSpan(0, Encoding.UTF8.GetBytes(secretKey, key)), data, hash);
            return Convert.ToHexStringLower(hash);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(key, clearArray: true);
        }
    }

    /// <summary>The text given by the value's <see cref="EnumMemberAttribute"/>, or else its name.</summary>
    public static string GetEnumMemberValue<T>(T value) where T : struct, Enum =>
        typeof(T).GetField(value.ToString())?.GetCustomAttribute<EnumMemberAttribute>()?.Value ?? value.ToString();

    /// <returns>Null when the file is missing or cannot be read.</returns>
    public static string? ReadFromFile(string filename)
    {
        try
        {
            var path = DataFolder.Current.PathOf(filename);
            HeronLog.Log(nameof(ReadFromFile), $"filename: {filename} path: {path}");
            var text = DataFolder.Current.Read(filename);
            HeronLog.Log(
                nameof(ReadFromFile),
                text is null
                    ? $"File not found: {path}"
                    : $"Read file '{filename}'. Content preview: '{Preview(text)}'");
            return text;
        }
        catch (Exception exception)
        {
            HeronLog.LogError(nameof(ReadFromFile), exception.Message);
            return null;
        }
    }

    /// <summary>Replaces the whole file.</summary>
    /// <returns>False when the file is as it was.</returns>
    public static bool SaveToFile(string filename, string text)
    {
        try
        {
            var path = DataFolder.Current.PathOf(filename);
            HeronLog.Log(nameof(SaveToFile), $"filename: {filename} text: {text} path: {path}");
            DataFolder.Current.Write(filename, text);
            return true;
        }
        catch (Exception exception)
        {
            HeronLog.LogError(nameof(SaveToFile), exception.Message);
            return false;
        }
    }

    public static long ReadLongFromFile(string filename, long defaultValue)
    {
        var text = ReadFromFile(filename);
        if (long.TryParse(text?.Trim(), CultureInfo.InvariantCulture, out var value))
            return value;

        var fault = string.IsNullOrWhiteSpace(text) ? "is null/empty/whitespace" : "contains invalid long";
        HeronLog.LogError(nameof(ReadLongFromFile), $"File '{filename}' {fault}. Raw: '{text}'");
        return defaultValue;
    }

    /// <returns>Null when the file is missing, or holds something else.</returns>
    public static T? ReadJsonFromFile<T>(string filename) where T : class => ParseOrNull<T>(ReadFromFile(filename));

    internal static T? ParseOrNull<T>(string? json) where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json ?? "");
        }
        catch (Exception exception)
        {
            HeronLog.LogError(typeof(T).Name, exception.Message);
            return null;
        }
    }

    internal static string Decimal(long number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Preview(string text)
    {
        var oneLine = text.Replace("\r", "\\r").Replace("\n", "\\n");
        return oneLine.Length > PreviewLength ? oneLine[..PreviewLength] + "...(truncated)" : oneLine;
    }
}
