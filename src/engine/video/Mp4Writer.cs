/*
 * Builds a whole MP4 file in memory and returns its bytes. Write puts down ftyp, then the media in
 * mdat, noting where each frame and the sound start, and last moov, whose tables need those
 * positions. The boxes in moov are nested callbacks: WriteBox writes a header, lets the callback
 * fill the body on the same stream, then goes back to enter the size. The small methods below it
 * each write one box body, field by field and big-endian, at the offsets where Mp4Reader looks for
 * them.
 */
using System.Buffers.Binary;
using System.Text;

namespace Orvelind.Engine.Video;

/// <summary>
/// Writes the MP4 files that <see cref="Mp4Reader"/> plays: JPEG frames at a steady rate, each its own chunk, and an
/// optional mono or stereo 16-bit sound track in one chunk after them.
/// </summary>
public static class Mp4Writer
{
    /// <summary>
    /// Ticks per second for the movie and track headers, which makes their durations milliseconds.
    /// The media headers have time scales of their own.
    /// </summary>
    private const int MovieTimeScale = 1000;

    /// <param name="frames">The JPEG file of each frame.</param>
    /// <param name="samples">Interleaved little-endian samples, or null for no sound.</param>
    public static byte[] Write(
        int width,
        int height,
        int framesPerSecond,
        IReadOnlyList<byte[]> frames,
        short[]? samples = null,
        int channels = 1,
        int sampleRate = 22050
    )
    {
        // The rate divides the duration below and becomes the picture track's time scale, so 0 has
        // no meaning here.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        if (frames.Count == 0)
            throw new ArgumentException("A video needs at least one frame.", nameof(frames));
        var file = new MemoryStream();
        // The major brand, a minor version, then the compatible brands. Mp4Reader looks only at
        // the box type.
        WriteBox(file, "ftyp", body => body.Write([.. Ascii("isom"), 0, 0, 2, 0, .. Ascii("isom"), .. Ascii("mp41")]));

        // The media data: every frame, then the sound.
        var payload = frames.Sum(static frame => (long)frame.Length) + (samples?.Length ?? 0) * 2L;
        var large = payload + 16 > uint.MaxValue;
        if (large)
        {
            WriteU32(file, 1);
            file.Write(Ascii("mdat"));
            WriteU64(file, (ulong)(payload + 16));
        }
        else
        {
            // The size counts the 8 bytes of the header: a payload of 1000 bytes gives 1008. It is
            // known beforehand, so mdat needs no WriteBox.
            WriteU32(file, (uint)(payload + 8));
            file.Write(Ascii("mdat"));
        }
        var frameOffsets = new long[frames.Count];
        for (var i = 0; i < frames.Count; i++)
        {
            // Positions count from the start of the file because everything goes to this one
            // stream, which is what the chunk offset tables ask for.
            frameOffsets[i] = file.Position;
            file.Write(frames[i]);
        }
        // The sound follows the last frame without a gap. An empty array, unlike null, still gets
        // a track, with no samples in it.
        var soundOffset = file.Position;
        if (samples is not null)
        {
            // Little-endian, unlike the box fields, to match the sowt codec that SoundDescription
            // names.
            var bytes = new byte[samples.Length * 2];
            for (var i = 0; i < samples.Length; i++)
                BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), samples[i]);
            file.Write(bytes);
        }

        // Whole milliseconds, rounded down: 100 frames at 30 a second give 3333. Mp4Reader takes
        // its rate from mdhd and stts instead, so the rounding does not reach playback.
        var durationMs = frames.Count * MovieTimeScale / framesPerSecond;
        // One sample of the sound track is one value for each channel: 44100 values in stereo make
        // 22050.
        var soundFrames = samples is null ? 0 : samples.Length / channels;
        WriteBox(
            file,
            "moov",
            moov =>
            {
                // The number after the last track used: the picture is track 1 and the sound, if
                // there is any, track 2.
                WriteBox(moov, "mvhd", body => MovieHeader(body, durationMs, nextTrack: samples is null ? 2u : 3u));
                WriteBox(
                    moov,
                    "trak",
                    trak =>
                    {
                        WriteBox(trak, "tkhd", body => TrackHeader(body, 1, durationMs, width, height, sound: false));
                        WriteBox(
                            trak,
                            "mdia",
                            mdia =>
                            {
                                // With the frame rate as time scale, one frame lasts one tick, so
                                // the stts below has a delta of 1 and Mp4Reader gets the rate back
                                // as 25 / 1.
                                WriteBox(mdia, "mdhd", body => MediaHeader(body, framesPerSecond, frames.Count));
                                // Has to come before minf: Mp4Reader reads the stsd in there by
                                // the handler it has already seen.
                                WriteBox(mdia, "hdlr", body => Handler(body, "vide", "Picture"));
                                WriteBox(
                                    mdia,
                                    "minf",
                                    minf =>
                                    {
                                        // Version 0 with flag 1, then a graphics mode and colour
                                        // of 0, which is a plain copy.
                                        WriteBox(
                                            minf,
                                            "vmhd",
                                            body => body.Write([0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0])
                                        );
                                        DataInformation(minf);
                                        WriteBox(
                                            minf,
                                            "stbl",
                                            stbl =>
                                            {
                                                WriteBox(stbl, "stsd", body => PictureDescription(body, width, height));
                                                WriteBox(stbl, "stts", body => Times(body, (uint)frames.Count, 1));
                                                // One frame to a chunk, so the chunk offsets are the
                                                // frame offsets.
                                                WriteBox(stbl, "stsc", body => Chunks(body, 1));
                                                WriteBox(
                                                    stbl,
                                                    "stsz",
                                                    body =>
                                                    {
                                                        WriteU32(body, 0);
                                                        // A constant size of 0 says that a table with one
                                                        // size for each frame follows.
                                                        WriteU32(body, 0);
                                                        WriteU32(body, (uint)frames.Count);
                                                        foreach (var frame in frames)
                                                            WriteU32(body, (uint)frame.Length);
                                                    }
                                                );
                                                ChunkOffsets(stbl, frameOffsets);
                                            }
                                        );
                                    }
                                );
                            }
                        );
                    }
                );
                if (samples is null)
                    return;
                WriteBox(
                    moov,
                    "trak",
                    trak =>
                    {
                        // A sound track has no picture, hence the width and height of 0.
                        WriteBox(trak, "tkhd", body => TrackHeader(body, 2, durationMs, 0, 0, sound: true));
                        WriteBox(
                            trak,
                            "mdia",
                            mdia =>
                            {
                                // The sample rate is the time scale, so a sample lasts one tick
                                // and the duration is the number of samples.
                                WriteBox(mdia, "mdhd", body => MediaHeader(body, sampleRate, soundFrames));
                                WriteBox(mdia, "hdlr", body => Handler(body, "soun", "Sound"));
                                WriteBox(
                                    mdia,
                                    "minf",
                                    minf =>
                                    {
                                        WriteBox(minf, "smhd", body => body.Write(new byte[8]));
                                        DataInformation(minf);
                                        WriteBox(
                                            minf,
                                            "stbl",
                                            stbl =>
                                            {
                                                WriteBox(
                                                    stbl,
                                                    "stsd",
                                                    body => SoundDescription(body, channels, sampleRate)
                                                );
                                                WriteBox(stbl, "stts", body => Times(body, (uint)soundFrames, 1));
                                                // The whole sound is one chunk, so the single offset
                                                // below is enough to find it.
                                                WriteBox(stbl, "stsc", body => Chunks(body, (uint)soundFrames));
                                                WriteBox(
                                                    stbl,
                                                    "stsz",
                                                    body =>
                                                    {
                                                        WriteU32(body, 0);
                                                        // The size in bytes shared by the samples, 2 for
                                                        // mono and 4 for stereo; as it is not 0, no table
                                                        // follows.
                                                        WriteU32(body, (uint)(2 * channels));
                                                        WriteU32(body, (uint)soundFrames);
                                                    }
                                                );
                                                ChunkOffsets(stbl, [soundOffset]);
                                            }
                                        );
                                    }
                                );
                            }
                        );
                    }
                );
            }
        );
        return file.ToArray();
    }

    private static void MovieHeader(Stream body, int durationMs, uint nextTrack)
    {
        WriteU32(body, 0);
        WriteU32(body, 0);
        WriteU32(body, 0);
        WriteU32(body, MovieTimeScale);
        WriteU32(body, (uint)durationMs);
        // The playback rate in 16.16 fixed point: 1.0.
        WriteU32(body, 0x00010000);
        body.Write([1, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        Matrix(body);
        body.Write(new byte[24]);
        WriteU32(body, nextTrack);
    }

    /// <summary>
    /// The id must be unique in the file and below the next track number in mvhd. The duration is
    /// in the movie's time scale, not the media's.
    /// </summary>
    private static void TrackHeader(Stream body, uint id, int durationMs, int width, int height, bool sound)
    {
        WriteU32(body, 3); // enabled and in the movie
        WriteU32(body, 0);
        WriteU32(body, 0);
        WriteU32(body, id);
        WriteU32(body, 0);
        WriteU32(body, (uint)durationMs);
        body.Write(new byte[8]);
        // Layer and alternate group, then the volume in 8.8 fixed point: 1.0 for sound, 0 for a
        // picture.
        body.Write([0, 0, 0, 0, sound ? (byte)1 : (byte)0, 0, 0, 0]);
        Matrix(body);
        // The size on screen in 16.16 fixed point: 640 is written as 0x02800000. Mp4Reader takes
        // the size from the sample description instead.
        WriteU32(body, (uint)width << 16);
        WriteU32(body, (uint)height << 16);
    }

    /// <summary>
    /// The duration is in units of the time scale given beside it: 50 at a time scale of 25 is two
    /// seconds.
    /// </summary>
    private static void MediaHeader(Stream body, int timeScale, int duration)
    {
        WriteU32(body, 0);
        WriteU32(body, 0);
        WriteU32(body, 0);
        WriteU32(body, (uint)timeScale);
        WriteU32(body, (uint)duration);
        body.Write([0x55, 0xC4, 0, 0]); // undetermined language
    }

    private static void Handler(Stream body, string kind, string name)
    {
        WriteU32(body, 0);
        WriteU32(body, 0);
        // The kind lies at byte 8 of the body, after two fields of 4, where Mp4Reader reads it.
        // The name after it is for people and ends with a zero byte.
        body.Write(Ascii(kind));
        body.Write(new byte[12]);
        body.Write([.. Encoding.ASCII.GetBytes(name), 0]);
    }

    /// <summary>
    /// Lists where the media of a track may lie. The sample descriptions point to its only entry by
    /// the number 1.
    /// </summary>
    private static void DataInformation(Stream minf) =>
        WriteBox(
            minf,
            "dinf",
            dinf =>
                WriteBox(
                    dinf,
                    "dref",
                    body =>
                    {
                        WriteU32(body, 0);
                        // One entry. The flag 1 in the url box below stands in place of an
                        // address.
                        WriteU32(body, 1);
                        // The media is in this file.
                        WriteBox(body, "url ", url => WriteU32(url, 1));
                    }
                )
        );

    /// <summary>
    /// One sample entry, with the codec as its box type. The order and widths of the fields are
    /// fixed, since readers find them by offset.
    /// </summary>
    private static void PictureDescription(Stream body, int width, int height)
    {
        WriteU32(body, 0);
        WriteU32(body, 1);
        WriteBox(
            body,
            "jpeg",
            entry =>
            {
                // Six reserved bytes, then the number of the data reference, counted from 1.
                entry.Write([0, 0, 0, 0, 0, 0, 0, 1]);
                entry.Write(new byte[16]);
                // Two 16-bit numbers, high byte first: 640 is written as 2, 128. With the header
                // they start at 8 + 8 + 16 = 32, the offset Mp4Reader uses.
                entry.Write([(byte)(width >> 8), (byte)width, (byte)(height >> 8), (byte)height]);
                // 72 dots an inch in 16.16 fixed point, across and then down.
                WriteU32(entry, 0x00480000);
                WriteU32(entry, 0x00480000);
                WriteU32(entry, 0);
                // One frame in each sample, then an empty field of 32 bytes for the compressor's
                // name.
                entry.Write([0, 1]);
                entry.Write(new byte[32]);
                // A depth of 24 bits, then -1 in the field that closes the entry.
                entry.Write([0, 0x18, 0xFF, 0xFF]);
            }
        );
    }

    private static void SoundDescription(Stream body, int channels, int sampleRate)
    {
        WriteU32(body, 0);
        WriteU32(body, 1);
        WriteBox(
            body,
            "sowt",
            entry =>
            {
                entry.Write([0, 0, 0, 0, 0, 0, 0, 1]);
                entry.Write(new byte[8]);
                // The channels, at byte 24 of the entry, then 16 bits a sample.
                entry.Write([0, (byte)channels, 0, 16, 0, 0, 0, 0]);
                // 16.16 fixed point leaves 16 bits for the whole number, room for rates up to
                // 65535. Mp4Reader shifts it back down.
                WriteU32(entry, (uint)sampleRate << 16);
            }
        );
    }

    /// <summary>
    /// One run covers the track: count samples of delta ticks each. Mp4Reader relies on that, as it
    /// reads only the first run's delta.
    /// </summary>
    private static void Times(Stream body, uint count, uint delta)
    {
        WriteU32(body, 0);
        WriteU32(body, 1);
        WriteU32(body, count);
        WriteU32(body, delta);
    }

    /// <summary>
    /// One run that starts at chunk 1 and, with no other after it, holds for the chunks that follow
    /// too. The last field picks the first sample description.
    /// </summary>
    private static void Chunks(Stream body, uint samplesPerChunk)
    {
        WriteU32(body, 0);
        WriteU32(body, 1);
        WriteU32(body, 1);
        WriteU32(body, samplesPerChunk);
        WriteU32(body, 1);
    }

    private static void ChunkOffsets(Stream stbl, long[] offsets)
    {
        // A table has one width for all its entries, so a single offset beyond 32 bits moves the
        // whole table to the 8-byte form.
        var wide = offsets.Any(static offset => offset > uint.MaxValue);
        WriteBox(
            stbl,
            wide ? "co64" : "stco",
            body =>
            {
                WriteU32(body, 0);
                WriteU32(body, (uint)offsets.Length);
                foreach (var offset in offsets)
                    if (wide)
                        WriteU64(body, (ulong)offset);
                    else
                        WriteU32(body, (uint)offset);
            }
        );
    }

    private static void Matrix(Stream body)
    {
        // The identity matrix, so the picture is neither moved, scaled nor turned. The first two
        // ones are 16.16 fixed point, the last is 2.30, hence 0x40000000.
        foreach (var value in new uint[] { 0x00010000, 0, 0, 0, 0x00010000, 0, 0, 0, 0x40000000 })
            WriteU32(body, value);
    }

    /// <summary>Writes a box whose size is known once its body is written; offsets inside it stay true.</summary>
    private static void WriteBox(Stream file, string type, Action<Stream> body)
    {
        // The stream must be able to seek, and the body must leave the position at its own end,
        // because the size is taken from there. It includes the 8-byte header: a body of 12 bytes
        // gives 20. Nested boxes have their sizes filled in before the one around them.
        var start = file.Position;
        WriteU32(file, 0);
        file.Write(Ascii(type));
        body(file);
        var end = file.Position;
        file.Position = start;
        WriteU32(file, (uint)(end - start));
        // Without the return to the end, the next write would land on this box's type and body.
        file.Position = end;
    }

    /// <summary>
    /// Box types must be four characters long, as the header has exactly four bytes for them.
    /// </summary>
    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    private static void WriteU32(Stream stream, uint value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        stream.Write(bytes);
    }

    private static void WriteU64(Stream stream, ulong value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64BigEndian(bytes, value);
        stream.Write(bytes);
    }
}
