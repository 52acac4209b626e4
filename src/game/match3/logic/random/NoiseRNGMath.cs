namespace Match3.Logic;

/// <summary>The hash behind <see cref="NoiseRNG"/>; changing it changes every seeded level.</summary>
public static class NoiseRNGMath
{
    private const uint Noise1 = 0xB529711D;
    private const uint Noise2 = 0x5BC2D348;
    private const uint Noise3 = 0x1B56C4F5;

    public static uint Value(uint position, uint seed)
    {
        var x = position * Noise1 + seed;
        x ^= x >> 8;
        x += Noise2;
        x ^= x << 8;
        x *= Noise3;
        return x ^ (x >> 8);
    }

    public static uint Value(uint position, int seed) => Value(position, (uint)seed);

    public static double GetDoubleFromUint(uint value) => value / (double)uint.MaxValue;

    public static int GetIntInRangeFromUint(uint value, int minInclusive, int maxExclusive)
    {
        var ceiling = Math.Ceiling(GetDoubleFromUint(value) * ((long)maxExclusive - minInclusive) + minInclusive);
        // A value of 0 would land one below the range.
        return (int)Math.Max(minInclusive, ceiling - 1);
    }
}
