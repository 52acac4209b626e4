namespace Orvelind.Engine.Video;

/// <summary>
/// What a video file holds once read: its picture track as JPEG frames in the file, at a steady rate, and its sound
/// track as 16-bit samples, if it has one.
/// </summary>
public sealed class VideoFile
{
    private readonly byte[] bytes;
    private readonly (long Offset, int Size)[] frames;

    internal VideoFile(
        byte[] bytes,
        int width,
        int height,
        double frameRate,
        (long Offset, int Size)[] frames,
        short[]? samples,
        int channels,
        int sampleRate
    )
    {
        this.bytes = bytes;
        this.frames = frames;
        (Width, Height, FrameRate) = (width, height, frameRate);
        (Samples, Channels, SampleRate) = (samples, channels, sampleRate);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Frames a second.</summary>
    public double FrameRate { get; }

    public int FrameCount => frames.Length;

    /// <summary>The length of the picture track in seconds.</summary>
    public double Length => frames.Length / FrameRate;

    /// <summary>Interleaved samples of the sound track, or null when it has none.</summary>
    public short[]? Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The JPEG file of one frame, where it lies in the file's bytes.</summary>
    public ReadOnlyMemory<byte> Frame(int index)
    {
        var (offset, size) = frames[index];
        return bytes.AsMemory((int)offset, size);
    }
}
