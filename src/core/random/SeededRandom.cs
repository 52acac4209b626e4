namespace CorvaneModules.Random;

/// <summary>Draws a sequence that is fixed by its seed.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
    private readonly System.Random random = new(seed);

    public float GetNextFloat() => (float)random.NextDouble();

    public int Range(int min, int max) => random.Next(min, max);

    public float RangeFloat(float min, float max)
    {
        // Drawn even for an empty range, so that generators with one seed stay in step.
        var sample = GetNextFloat();
        return min >= max ? min : (max - min) * sample + min;
    }
}

/// <summary>Makes <see cref="SeededRandom"/> sources.</summary>
public sealed class SeededRandomFactory : IRandomFactory
{
    public IRandom MakeRandom(int seed) => new SeededRandom(seed);
}
