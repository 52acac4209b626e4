namespace CorvaneModules.Random;

/// <summary>Draws from the engine's one shared generator.</summary>
public sealed class EngineRandom : IRandom
{
    public static readonly EngineRandom Shared = new();

    public float GetNextFloat() => SharedRandom.Value;

    public int Range(int min, int max) => SharedRandom.Range(min, max);

    public float RangeFloat(float min, float max) => SharedRandom.Range(min, max);
}

/// <summary>Makes <see cref="EngineRandom"/> sources, for which the only seed is 0.</summary>
public sealed class EngineRandomFactory : IRandomFactory
{
    public IRandom MakeRandom(int seed) =>
        seed == 0
            ? new EngineRandom()
            : throw new ArgumentException("EngineRandom does not support seeds", nameof(seed));
}
