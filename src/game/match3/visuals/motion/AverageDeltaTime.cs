namespace Match3.Visuals;

/// <summary>The mean of the last few frame times, which keeps one slow frame from jerking the pieces.</summary>
public sealed class AverageDeltaTime
{
    public const int MAX_SAMPLES = 5;

    private readonly Queue<float> samples = new(MAX_SAMPLES);

    public float CalculateAverage(float dt)
    {
        if (samples.Count == MAX_SAMPLES)
            samples.Dequeue();
        samples.Enqueue(dt);
        var sum = 0f;
        foreach (var sample in samples)
            sum += sample;
        return sum / samples.Count;
    }
}
