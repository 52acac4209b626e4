using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvelind.Service;

/// <summary>
/// How replies become bytes: each is written into a buffer that the next reply takes again, so that a reply costs no
/// string nor array of its own; and a large part of a reply, such as a team's chat, can be written straight from what
/// its request read, without a tree of nodes that is made only to be written once.
/// </summary>
internal static class ReplyJson
{
    /// <summary>A buffer that grew beyond this for a rare large reply is let go rather than kept.</summary>
    private const int LargestKept = 256 * 1024;

    /// <summary>Enough for the replies of the requests in flight at once; more are made as needed and let go.</summary>
    private const int MostKept = 256;

    private static readonly ConcurrentQueue<Buffer> Kept = new();

    /// <summary>How many buffers are kept, counted beside the queue, whose own count every request would wait for.</summary>
    private static int kept;
    private static readonly JsonTypeInfo<Part> PartType = TypeOfPart();

    /// <summary>
    /// A node that writes itself with <paramref name="write"/> when its reply is written. It must only write what its
    /// request has read by then: it runs after the request's transaction, once.
    /// </summary>
    public static JsonNode Written(Action<Utf8JsonWriter> write) => JsonValue.Create(new Part(write), PartType)!;

    /// <summary>A node that is JSON already written, such as a profile rendered once for every line that shows it.</summary>
    public static JsonNode Raw(byte[] json) => Written(writer => writer.WriteRawValue(json, skipInputValidation: true));

    /// <summary>A node written into bytes of its own, to be written again wherever it is shown.</summary>
    public static byte[] Render(JsonNode node) => Render(writer => node.WriteTo(writer));

    /// <summary>What <paramref name="write"/> writes, in bytes of its own.</summary>
    public static byte[] Render(Action<Utf8JsonWriter> write)
    {
        var buffer = Take();
        try
        {
            return buffer.Write(write).ToArray();
        }
        finally
        {
            Give(buffer);
        }
    }

    /// <summary>Writes a reply into a kept buffer, and hands it on while the buffer is held.</summary>
    public static async Task Send(JsonNode reply, Func<ReadOnlyMemory<byte>, Task> send)
    {
        var buffer = Take();
        try
        {
            await send(buffer.Write(reply));
        }
        finally
        {
            Give(buffer);
        }
    }

    private static Buffer Take()
    {
        if (!Kept.TryDequeue(out var buffer))
            return new();
        Interlocked.Decrement(ref kept);
        return buffer;
    }

    private static void Give(Buffer buffer)
    {
        if (buffer.Capacity > LargestKept)
            return;
        if (Interlocked.Increment(ref kept) > MostKept)
        {
            Interlocked.Decrement(ref kept);
            return;
        }
        Kept.Enqueue(buffer);
    }

    private static JsonTypeInfo<Part> TypeOfPart()
    {
        var options = new JsonSerializerOptions
        {
            Converters = { new PartConverter() },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.MakeReadOnly();
        return (JsonTypeInfo<Part>)options.GetTypeInfo(typeof(Part));
    }

    /// <summary>A part of a reply that writes itself.</summary>
    private sealed record Part(Action<Utf8JsonWriter> Write);

    private sealed class PartConverter : JsonConverter<Part>
    {
        public override Part Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("A written part of a reply is never read back.");

        public override void Write(Utf8JsonWriter writer, Part value, JsonSerializerOptions options) =>
            value.Write(writer);
    }

    /// <summary>The bytes of one reply, and the writer that wrote them, both kept for the next.</summary>
    private sealed class Buffer
    {
        private readonly ArrayBufferWriter<byte> bytes = new(4096);
        private readonly Utf8JsonWriter writer;

        public Buffer() => writer = new(bytes);

        public int Capacity => bytes.Capacity;

        public ReadOnlyMemory<byte> Write(JsonNode node) => Write(writer => node.WriteTo(writer));

        public ReadOnlyMemory<byte> Write(Action<Utf8JsonWriter> write)
        {
            bytes.ResetWrittenCount();
            writer.Reset(bytes);
            write(writer);
            writer.Flush();
            return bytes.WrittenMemory;
        }
    }
}
