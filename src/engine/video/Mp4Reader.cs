/*
 * Turns the bytes of an MP4 file into a VideoFile: where each JPEG frame lies, the frame rate, and
 * the sound as 16-bit values. Read walks the top-level boxes to moov and hands each trak in it to
 * ReadTrack, which gathers the sample tables and lets PlaceSamples join them once the whole track
 * is read. The frames stay offsets and sizes into the file's array, while ReadSound copies the
 * sound out. U32 and Text read through Slice, which turns a box too short for its fields into a
 * VideoFormatException; FileVideoPlayer puts its message into the error it raises.
 */
using System.Buffers.Binary;
using System.Text;

namespace Orvelind.Engine.Video;

/// <summary>
/// Reads an MP4 file whose picture track is Motion-JPEG and whose sound track, if any, is plain 16-bit PCM: the
/// boxes that place the samples in the file are followed, every other box is passed over.
/// </summary>
public static class Mp4Reader
{
    /// <summary>
    /// Compared exactly, case included.
    /// </summary>
    private static readonly string[] JpegCodecs = ["jpeg", "mjpa", "mjpg"];

    /// <summary>
    /// What may stand in bytes 4 to 7 of the file. An ftyp is not demanded, so a file that opens
    /// with wide or mdat passes too.
    /// </summary>
    private static readonly string[] FirstBoxes = ["ftyp", "moov", "mdat", "free", "skip", "wide"];

    public static VideoFile Read(byte[] file)
    {
        if (file.Length < 8 || !FirstBoxes.Contains(Text(file, 4)))
            throw new VideoFormatException("The file is not an MP4 file.");
        var video = default(Track);
        var sound = default(Track);
        var sawMovie = false;
        // The walk goes on past mdat, since moov may lie behind the media, as Mp4Writer puts it.
        foreach (var box in Boxes(file, 0, file.Length))
        {
            if (box.Type != "moov")
                continue;
            sawMovie = true;
            foreach (var trak in Boxes(file, box.Body, box.End).Where(static child => child.Type == "trak"))
            {
                // The first track of each kind wins. Later ones and those with other handlers are
                // dropped, but only after they are read, so damage in them still fails the file.
                var track = ReadTrack(file, trak);
                if (track.Handler == "vide" && video is null)
                    video = track;
                else if (track.Handler == "soun" && sound is null)
                    sound = track;
            }
        }
        if (!sawMovie)
            throw new VideoFormatException("The file has no movie box: it is not an MP4 file, or it is cut short.");
        if (video is null)
            throw new VideoFormatException("The file has no picture track.");
        if (!JpegCodecs.Contains(video.Codec))
            throw new VideoFormatException($"The picture track is '{video.Codec}', not Motion-JPEG.");
        // FrameDelta is the divisor below, and it stays 0 when the track has no stts run.
        if (video.Samples.Length == 0 || video.FrameDelta <= 0)
            throw new VideoFormatException("The picture track has no frames.");
        // Ticks per second over ticks per frame: 600 over 20 gives 30 frames a second.
        var frameRate = video.TimeScale / (double)video.FrameDelta;
        short[]? samples = null;
        if (sound is not null)
            samples = ReadSound(file, sound);
        return new VideoFile(
            file,
            video.Width,
            video.Height,
            frameRate,
            video.Samples,
            samples,
            sound?.Channels ?? 0,
            sound?.SampleRate ?? 0
        );
    }

    private static short[] ReadSound(byte[] file, Track sound)
    {
        var bigEndian = sound.Codec switch
        {
            "sowt" => false,
            "twos" => true,
            _ => throw new VideoFormatException($"The sound track is '{sound.Codec}', not 16-bit PCM."),
        };
        if (sound.Channels is not (1 or 2) || sound.SampleRate <= 0)
            throw new VideoFormatException("The sound track must be mono or stereo and have a sample rate.");
        // Sizes are in bytes and two bytes make a value: 4 samples of 4 bytes give 8 values,
        // channels interleaved as they are stored.
        var total = sound.Samples.Sum(static sample => (long)sample.Size);
        var samples = new short[total / 2];
        var at = 0;
        foreach (var (offset, size) in sound.Samples)
        {
            // PlaceSamples has held offset plus size to the length of this array, so the offset
            // fits an int.
            var bytes = file.AsSpan((int)offset, size);
            for (var i = 0; i + 1 < bytes.Length; i += 2)
                samples[at++] = bigEndian
                    ? BinaryPrimitives.ReadInt16BigEndian(bytes[i..])
                    : BinaryPrimitives.ReadInt16LittleEndian(bytes[i..]);
        }
        return samples;
    }

    /// <summary>
    /// The tables are joined only after the loop, because sizes, chunk runs and chunk offsets say
    /// nothing alone and may come in any order. The hdlr box has to come before stsd, since
    /// ReadSampleDescription picks its fields by the handler.
    /// </summary>
    private static Track ReadTrack(byte[] file, Box trak)
    {
        var track = new Track();
        var chunkOffsets = new List<long>();
        var chunkRuns = new List<(int FirstChunk, int SamplesPerChunk)>();
        var sizes = new List<int>();
        foreach (var box in Descendants(file, trak))
        {
            var body = file.AsSpan(box.Body, box.End - box.Body);
            switch (box.Type)
            {
                case "mdhd":
                    // Version 1 keeps two 8-byte times before the time scale, version 0 two 4-byte
                    // ones: 4 + 16 = 20 against 4 + 8 = 12.
                    track.TimeScale = body[0] == 1 ? U32(body, 20) : U32(body, 12);
                    break;
                case "hdlr":
                    track.Handler = Text(body, 8);
                    break;
                case "stsd":
                    ReadSampleDescription(body, track);
                    break;
                case "stts":
                    // A steady rate: the first run's time per sample.
                    if (U32(body, 4) > 0)
                        track.FrameDelta = U32(body, 12);
                    break;
                case "stsc":
                    // A run takes 12 bytes; its third field, the number of the sample description,
                    // is not read.
                    for (var i = 0; i < U32(body, 4); i++)
                        chunkRuns.Add(((int)U32(body, 8 + i * 12), (int)U32(body, 12 + i * 12)));
                    break;
                case "stsz":
                    // A constant other than 0 is the size of every sample and no table follows, so
                    // the bytes from 12 on are read only when it is 0.
                    var constant = U32(body, 4);
                    var count = U32(body, 8);
                    for (var i = 0; i < count; i++)
                        sizes.Add((int)(constant != 0 ? constant : U32(body, 12 + i * 4)));
                    break;
                case "stco":
                    for (var i = 0; i < U32(body, 4); i++)
                        chunkOffsets.Add(U32(body, 8 + i * 4));
                    break;
                // The table of stco with 8-byte offsets; both fill the same list.
                case "co64":
                    for (var i = 0; i < U32(body, 4); i++)
                        chunkOffsets.Add((long)BinaryPrimitives.ReadUInt64BigEndian(Slice(body, 8 + i * 8, 8)));
                    break;
            }
        }
        track.Samples = PlaceSamples(file.Length, chunkOffsets, chunkRuns, sizes);
        return track;
    }

    /// <summary>Where each sample lies: the chunks hold runs of samples back to back.</summary>
    private static (long, int)[] PlaceSamples(
        long fileLength,
        List<long> chunkOffsets,
        List<(int FirstChunk, int SamplesPerChunk)> chunkRuns,
        List<int> sizes
    )
    {
        var placed = new List<(long, int)>(sizes.Count);
        var sample = 0;
        for (var chunk = 0; chunk < chunkOffsets.Count && sample < sizes.Count; chunk++)
        {
            var perChunk = 0;
            // Runs count chunks from 1 and hold until the next one starts, so the last that has
            // started wins; this needs them in rising order. With runs (1, 3) and (3, 1), chunks 0
            // and 1 hold three samples and later ones one, so seven sizes fill 3 + 3 + 1.
            foreach (var (firstChunk, samplesPerChunk) in chunkRuns)
                if (firstChunk - 1 <= chunk)
                    perChunk = samplesPerChunk;
            var offset = chunkOffsets[chunk];
            for (var i = 0; i < perChunk && sample < sizes.Count; i++, sample++)
            {
                // Checked here, so that a file cut short fails while it is read rather than when a
                // frame is fetched.
                if (offset < 0 || offset + sizes[sample] > fileLength)
                    throw new VideoFormatException("A sample lies beyond the end of the file: it is cut short.");
                placed.Add((offset, sizes[sample]));
                offset += sizes[sample];
            }
        }
        return [.. placed];
    }

    private static void ReadSampleDescription(ReadOnlySpan<byte> body, Track track)
    {
        if (U32(body, 4) == 0)
            return;
        // The first entry: its size and kind, then the fields of a picture or a sound entry.
        track.Codec = Text(body, 12);
        // The offsets below count from the start of the entry, its 8-byte header included.
        var entry = Slice(body, 8, (int)U32(body, 8));
        if (track.Handler == "vide")
        {
            track.Width = BinaryPrimitives.ReadUInt16BigEndian(Slice(entry, 32, 2));
            track.Height = BinaryPrimitives.ReadUInt16BigEndian(Slice(entry, 34, 2));
        }
        else if (track.Handler == "soun")
        {
            track.Channels = BinaryPrimitives.ReadUInt16BigEndian(Slice(entry, 24, 2));
            // The rate is 16.16 fixed point; the shift drops the fraction.
            track.SampleRate = (int)(U32(entry, 32) >> 16);
        }
    }

    /// <summary>
    /// Gives a box before what lies in it, and goes down only into the containers that lead to the
    /// sample tables.
    /// </summary>
    private static IEnumerable<Box> Descendants(byte[] file, Box parent)
    {
        foreach (var box in Boxes(file, parent.Body, parent.End))
        {
            yield return box;
            if (box.Type is "mdia" or "minf" or "stbl")
                foreach (var inner in Descendants(file, box))
                    yield return inner;
        }
    }

    /// <summary>
    /// Runs lazily: a damaged box throws when the walk reaches it, after those before it were
    /// handed out. The end is exclusive, and fewer than 8 bytes left before it are passed over.
    /// </summary>
    private static IEnumerable<Box> Boxes(byte[] file, int start, int end)
    {
        var at = start;
        while (at + 8 <= end)
        {
            var size = (long)U32(file, at);
            var type = Text(file, at + 4);
            var header = 8;
            // A size of 1 says that the real one follows the type in 8 bytes; 0 says that the box
            // fills the rest of its parent.
            if (size == 1)
            {
                if (at + 16 > end)
                    throw new VideoFormatException($"The box '{type}' is cut short.");
                size = (long)BinaryPrimitives.ReadUInt64BigEndian(file.AsSpan(at + 8, 8));
                header = 16;
            }
            else if (size == 0)
                size = end - at;
            // A size below the header's would keep the walk from moving on to the next box.
            if (size < header || at + size > end)
                throw new VideoFormatException($"The box '{type}' runs past its end: the file is cut short.");
            yield return new Box(type, at + header, (int)(at + size));
            at += (int)size;
        }
    }

    /// <summary>
    /// The test for a negative length also catches a 32-bit size that turned negative when cast to
    /// int.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> bytes, int at, int length) =>
        at < 0 || length < 0 || at + length > bytes.Length
            ? throw new VideoFormatException("A box is shorter than its fields: the file is damaged.")
            : bytes.Slice(at, length);

    private static uint U32(ReadOnlySpan<byte> bytes, int at) =>
        BinaryPrimitives.ReadUInt32BigEndian(Slice(bytes, at, 4));

    private static string Text(ReadOnlySpan<byte> bytes, int at) => Encoding.ASCII.GetString(Slice(bytes, at, 4));

    /// <summary>
    /// Both places count from the start of the file, and End is exclusive: a box of 24 bytes at 100
    /// has Body 108 and End 124.
    /// </summary>
    private readonly record struct Box(string Type, int Body, int End);

    /// <summary>
    /// A field whose box is missing keeps its default, which Read then tests for, as with a
    /// FrameDelta of 0.
    /// </summary>
    private sealed class Track
    {
        public string Handler = "";
        public string Codec = "";
        public long TimeScale;
        public long FrameDelta;
        public int Width;
        public int Height;
        public int Channels;
        public int SampleRate;
        public (long Offset, int Size)[] Samples = [];
    }
}
