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

    public static string Of(object? value) => Write(value, static builder => builder.ToString());

    /// <summary>The same text in UTF-8, as it is signed and posted, without making the text itself.</summary>
    public static byte[] Utf8Of(object? value) => Write(value, static builder =>
    {
        // A buffer that has been cleared is one piece, as it is from the second use on.
        var (pieces, text) = (0, ReadOnlyMemory<char>.Empty);
        foreach (var chunk in builder.GetChunks())
            (pieces, text) = (pieces + 1, chunk);
        if (pieces > 1)
            return Encoding.UTF8.GetBytes(builder.ToString());

        var bytes = new byte[Encoding.UTF8.GetByteCount(text.Span)];
        Encoding.UTF8.GetBytes(text.Span, bytes);
        return bytes;
    });

    private static T Write<T>(object? value, Func<StringBuilder, T> take)
    {
        var (serializer, writer) = buffers ??= new Buffers();
        var builder = writer.GetStringBuilder();
        try
        {
            using (var json = new JsonTextWriter(writer)
            {
                CloseOutput = false,
                Formatting = serializer.Formatting,
                ArrayPool = SharedChars.Instance,
            })
                serializer.Serialize(json, value);
            return take(builder);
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
