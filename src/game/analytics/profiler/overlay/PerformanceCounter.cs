namespace CorvaneModules.LiveProfiling;

/// <summary>The last values of one figure, their average and the colour each deserves.</summary>
public sealed class PerformanceCounter(string name, float medThresh, float highThresh, string displayFormatting)
{
    public const int NUM_SAMPLES = 30;

    private readonly float[] samples = new float[NUM_SAMPLES];

    /// <summary>How a bar is coloured.</summary>
    public enum Level
    {
        Plain,
        Low,
        Medium,
        High,
    }

    public string Name { get; } = name;
    public float MedThresh { get; } = medThresh;
    public float HighThresh { get; } = highThresh;
    public string DisplayFormatting { get; } = displayFormatting;

    /// <summary>The mean of the values above 0, so that a counter that is still filling reads true.</summary>
    public float Average { get; private set; }

    public float MaxValue { get; private set; } = highThresh;

    /// <summary>Oldest first.</summary>
    public ReadOnlySpan<float> Samples => samples;

    public bool HasSamples => samples[^1] > 0 || Average > 0;

    /// <summary>What a full bar stands for.</summary>
    public float Scale => HighThresh > 0 ? 1.5f * HighThresh : MaxValue;

    public void AddSample(float value)
    {
        MaxValue = Math.Max(MaxValue, value);
        samples.AsSpan(1).CopyTo(samples);
        samples[^1] = value;
        var (sum, count) = (0f, 0);
        foreach (var sample in samples)
            if (sample > 0)
                (sum, count) = (sum + sample, count + 1);
        Average = count > 0 ? sum / count : 0;
    }

    public Level LevelOf(float value) =>
        MedThresh <= 0 && HighThresh <= 0 ? Level.Plain
        : value >= HighThresh ? Level.High
        : value >= MedThresh ? Level.Medium
        : Level.Low;

    public string FormattedAverage() =>
        Average.ToString(DisplayFormatting, System.Globalization.CultureInfo.InvariantCulture);
}
