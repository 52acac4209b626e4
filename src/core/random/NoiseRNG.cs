namespace CorvaneModules.Random;

/// <summary>Draws values that depend only on the seed and on how many draws, of whatever kind, came before.</summary>
public sealed class NoiseRNG(int seed = 0) : IRandom
{
    private uint position;

    public uint GetNextValue() => NoiseRNGMath.Value(++position, seed);

    public float GetNextFloat() => (float)NoiseRNGMath.GetDoubleFromUint(GetNextValue());

    public int Range(int min, int max)
    {
        var value = GetNextValue();
        return max <= min ? min : NoiseRNGMath.GetIntInRangeFromUint(value, min, max);
    }

    public float RangeFloat(float min, float max)
    {
        var value = GetNextValue();
        return max <= min ? min : NoiseRNGMath.GetFloatInRangeFromUint(value, min, max);
    }
}

/// <summary>Makes <see cref="NoiseRNG"/> sources.</summary>
public sealed class NoiseRNGFactory : IRandomFactory
{
    public IRandom MakeRandom(int seed) => new NoiseRNG(seed);
}
