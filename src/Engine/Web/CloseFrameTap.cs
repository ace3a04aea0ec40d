/*
 * Finds out whether a peer's close frame carried a status, by parsing the web socket frames as
 * they are read. CloseFrameTap sits in the handler chain and, once the server switches protocols,
 * wraps the response stream; each read then passes its bytes to the tap, which keeps its place in
 * the frame from one read to the next. WebSocketCloseFrames ties the tap to its socket, so that
 * CarriedStatus can be asked later. Watch must be called first, or the answer is null.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;

namespace Skyvolley.Engine;

/// <summary>
/// What the base library's web socket does not tell: whether the peer's close frame carried a status. The library
/// reports a close frame without one as a normal closure (1000), which is another thing.
/// </summary>
public static class WebSocketCloseFrames
{
    /// <summary>
    /// Holds its sockets weakly, so an entry does not keep a socket alive and goes when the socket
    /// does.
    /// </summary>
    private static readonly ConditionalWeakTable<ClientWebSocket, CloseFrameTap> Taps = new();

    /// <summary>
    /// Whether the last close frame that the peer sent carried a status; null when none has come, or the transport that
    /// opened the socket does not watch its frames.
    /// </summary>
    public static bool? CarriedStatus(ClientWebSocket socket) =>
        Taps.TryGetValue(socket, out var tap) ? tap.CloseCarriedStatus : null;

    internal static void Watch(ClientWebSocket socket, CloseFrameTap tap) => Taps.AddOrUpdate(socket, tap);
}

/// <summary>Reads along as a web socket reads what its peer sends, and notes each close frame.</summary>
internal sealed class CloseFrameTap(HttpMessageHandler handler) : DelegatingHandler(handler)
{
    private const int CloseOpcode = 0x8;
    /// <summary>
    /// Two fixed bytes, up to eight of extended length and four of mask.
    /// </summary>
    private const int LongestHeader = 14;

    private readonly byte[] header = new byte[LongestHeader];
    private int headerLength;
    /// <summary>
    /// Bytes of the current frame still to be skipped; a new header starts only at 0.
    /// </summary>
    private long payloadLeft;

    public bool? CloseCarriedStatus { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var response = await base.SendAsync(request, cancellationToken);
        // Only a connection that has switched protocols carries frames; other answers pass
        // untouched.
        if (response.StatusCode == HttpStatusCode.SwitchingProtocols)
        {
            var stream = await response.Content.ReadAsStreamAsync(cancellationToken);
            response.Content = new TappedContent(new TappedStream(stream, this));
        }

        return response;
    }

    /// <summary>Follows the frames in the bytes read, which come in pieces of any size.</summary>
    private void Read(ReadOnlySpan<byte> data)
    {
        while (!data.IsEmpty)
        {
            if (payloadLeft > 0)
            {
                var skipped = (int)Math.Min(payloadLeft, data.Length);
                payloadLeft -= skipped;
                data = data[skipped..];
                continue;
            }

            // Taken byte by byte, as a read may end in the middle of a header.
            header[headerLength++] = data[0];
            data = data[1..];
            if (headerLength < 2)
                continue;

            // The second byte holds the mask flag in its top bit and the length in the other
            // seven. 126 means that two more bytes hold the length, 127 that eight do.
            var shortLength = header[1] & 0x7F;
            var isMasked = (header[1] & 0x80) != 0;
            var lengthBytes = shortLength switch { 126 => 2, 127 => 8, _ => 0 };
            // Length 126 without a mask needs 4 bytes in all, a short length with a mask 6.
            if (headerLength < 2 + lengthBytes + (isMasked ? 4 : 0))
                continue;

            var length = lengthBytes switch
            {
                2 => BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(2)),
                8 => BinaryPrimitives.ReadInt64BigEndian(header.AsSpan(2)),
                _ => shortLength,
            };
            // A status takes the first two bytes of a close frame's payload, so the length alone
            // tells: the header 88 00 (hex) gives false, 88 02 gives true.
            if ((header[0] & 0x0F) == CloseOpcode)
                CloseCarriedStatus = length >= 2;
            (payloadLeft, headerLength) = (length, 0);
        }
    }

    /// <summary>
    /// Hands out the live stream itself. It has no known length and cannot be copied out, as the
    /// connection stays open.
    /// </summary>
    private sealed class TappedContent(Stream stream) : HttpContent
    {
        protected override Stream CreateContentReadStream(CancellationToken cancellationToken) => stream;

        protected override Task<Stream> CreateContentReadStreamAsync() => Task.FromResult(stream);

        protected override Task SerializeToStreamAsync(Stream target, TransportContext? context) =>
            throw new NotSupportedException();

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }

    /// <summary>
    /// Passes both ways through to the connection, but shows the tap only what is read, which is
    /// what the peer sends.
    /// </summary>
    private sealed class TappedStream(Stream inner, CloseFrameTap tap) : Stream
    {
        public override bool CanRead => inner.CanRead;

        public override bool CanSeek => false;

        public override bool CanWrite => inner.CanWrite;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// The array overloads go through the span and memory ones, so the tap sees each byte once.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            var read = inner.Read(buffer);
            // Only the bytes really read count; at the end of the stream that is none, and the tap
            // keeps its state.
            tap.Read(buffer[..read]);
            return read;
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            var read = await inner.ReadAsync(buffer, cancellationToken);
            tap.Read(buffer.Span[..read]);
            return read;
        }

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

        public override void Write(ReadOnlySpan<byte> buffer) => inner.Write(buffer);

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            inner.WriteAsync(buffer, offset, count, cancellationToken);

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
            inner.WriteAsync(buffer, cancellationToken);

        public override void Flush() => inner.Flush();

        public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }

        public override ValueTask DisposeAsync() => inner.DisposeAsync();
    }
}
