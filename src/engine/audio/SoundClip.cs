namespace Orvelind.Engine.Audio;

/// <summary>A sound or a piece of music: 16-bit samples, mono or interleaved stereo.</summary>
public sealed class SoundClip : Asset
{
    private readonly short[] samples;

    public SoundClip(string name, short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2) || sampleRate <= 0)
            throw new ArgumentException($"The sound '{name}' must be mono or stereo and have a sample rate.");
        Name = name;
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        SampleCount = samples.Length / channels;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The number of samples in one channel.</summary>
    public int SampleCount { get; }

    /// <summary>The duration in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    public ReadOnlySpan<short> Samples => samples;

    /// <summary>The left and right value of one sample, from -1 to 1.</summary>
    public Vector2 At(int index) =>
        new Vector2(samples[index * Channels], samples[index * Channels + Channels - 1]) / 32768f;
}
