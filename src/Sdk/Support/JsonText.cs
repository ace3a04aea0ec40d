using System.Buffers;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>
/// The text that <see cref="JsonConvert.SerializeObject(object?)"/> gives, written through a buffer that each thread
/// keeps, so that a record posted in the middle of a run leaves only its text behind.
/// </summary>
internal static class JsonText
{
    // A buffer grown by an unusually big value is not kept.
    private const int MostCharsKept = 64 * 1024;

    [ThreadStatic]
    private static Buffers? buffers;

    public static string Of(object? value)
    {
        var (serializer, writer) = buffers ??= new Buffers();
        var builder = writer.GetStringBuilder();
        try
        {
            using (var json = new JsonTextWriter(writer)
            {
                CloseOutput = false, Formatting = serializer.Formatting, ArrayPool = SharedChars.Instance,
            })
                serializer.Serialize(json, value);
            return builder.ToString();
        }
        finally
        {
            builder.Clear();
            if (builder.Capacity > MostCharsKept)
                buffers = null;
        }
    }

    private sealed record Buffers(JsonSerializer Serializer, StringWriter Writer)
    {
        public Buffers()
            : this(JsonSerializer.CreateDefault(), new StringWriter(new StringBuilder(256), CultureInfo.InvariantCulture))
        {
        }
    }

    /// <summary>The writer's buffer for escaping a text, which is as long as the longest run without escapes.</summary>
    private sealed class SharedChars : IArrayPool<char>
    {
        public static readonly SharedChars Instance = new();

        public char[] Rent(int minimumLength) => ArrayPool<char>.Shared.Rent(minimumLength);

        public void Return(char[]? array)
        {
            if (array is not null)
                ArrayPool<char>.Shared.Return(array);
        }
    }
}
