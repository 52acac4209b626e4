/*
 * Converts between 16-bit samples and RIFF wave bytes. Encoding writes a fixed header and then the
 * raw samples; decoding looks up the format and data chunks by walking the file, so other chunks
 * may stand before or between them.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Orvelind.Engine.Audio;

/// <summary>Reads and writes sounds as 16-bit PCM wave files.</summary>
public static class WaveFile
{
    private const short Pcm = 1;
    private const short BitsPerSample = 16;

    /// <summary>
    /// Scaling by 32767 keeps both ends symmetric: -1 gives -32767, and 0.5 gives 16383.5, which
    /// rounds to the even 16384.
    /// </summary>
    public static short Quantise(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);

    public static byte[] Encode(SoundClip clip) => Encode(clip.Samples, clip.Channels, clip.SampleRate);

    public static byte[] Encode(ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        var data = MemoryMarshal.AsBytes(samples);
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF"u8);
        // Counts all that follows this field: 4 for "WAVE", 24 for the format chunk and 8 for the
        // data chunk's header, plus the samples.
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return bytes.ToArray();
    }

    public static SoundClip Decode(string name, ReadOnlySpan<byte> file)
    {
        var format = FindChunk(name, file, "fmt "u8);
        var fields = MemoryMarshal.Cast<byte, short>(format);
        // Matching eight shorts also proves that the chunk has 16 bytes, so the sample rate at
        // byte 4 can be read below.
        if (fields is not [Pcm, 1 or 2, _, _, _, _, _, BitsPerSample, ..])
            throw new InvalidDataException($"The sound '{name}' is not 16-bit mono or stereo PCM.");
        var samples = MemoryMarshal.Cast<byte, short>(FindChunk(name, file, "data"u8));
        return new SoundClip(name, samples.ToArray(), fields[1], BinaryPrimitives.ReadInt32LittleEndian(format[4..]));
    }

    private static ReadOnlySpan<byte> FindChunk(string name, ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        var rest = file.Length >= 12 && file.StartsWith("RIFF"u8) ? file[12..] : [];
        while (rest.Length >= 8)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            // A chunk that claims more than is left ends the search, even if it is the wanted one.
            if (size < 0 || size > rest.Length - 8)
                break;
            if (rest.StartsWith(id))
                return rest.Slice(8, size);
            // Chunks start at even offsets: a size of 5 advances 14 bytes. The minimum allows for
            // a last chunk without its padding byte.
            rest = rest[Math.Min(rest.Length, 8 + size + size % 2)..];
        }
        throw new InvalidDataException($"The sound '{name}' is not a complete wave file.");
    }
}
