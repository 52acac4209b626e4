/*
 * Turns a position and a seed into a repeatable 32-bit value, which the other methods scale to a
 * fraction or a range.
 */
namespace CorvaneModules.Random;

/// <summary>The position hash behind <see cref="NoiseRNG"/>, and its scaling to ranges.</summary>
public static class NoiseRNGMath
{
    /// <summary>
    /// Changing any of these constants changes the sequence of every seed.
    /// </summary>
    public const uint Noise1 = 0xB529711D;
    public const uint Noise2 = 0x5BC2D348;
    public const uint Noise3 = 0x1B56C4F5;

    public static uint Value(uint position, int seed) => Value(position, (uint)seed);

    public static uint Value(uint position, uint seed)
    {
        // Relies on unsigned arithmetic wrapping at 32 bits.
        var mangled = position * Noise1 + seed;
        mangled ^= mangled >> 8;
        mangled += Noise2;
        mangled ^= mangled << 8;
        mangled *= Noise3;
        return mangled ^ (mangled >> 8);
    }

    public static double GetDoubleFromUint(uint value) => value / (double)uint.MaxValue;

    public static int GetIntInRangeFromUint(uint value, int minInclusive, int maxExclusive)
    {
        // Widened to double before subtracting, so a range wider than an int does not overflow.
        var scaled = GetDoubleFromUint(value) * ((double)maxExclusive - minInclusive) + minInclusive;
        // For 0 to 3, a scaled 1.5 gives 1 and the top value 3 gives 2; a scaled 0 would give -1,
        // so it is raised to the minimum.
        return (int)Math.Max(Math.Ceiling(scaled) - 1, minInclusive);
    }

    public static float GetFloatInRangeFromUint(uint value, float minInclusive, float maxInclusive) =>
        (maxInclusive - minInclusive) * (float)GetDoubleFromUint(value) + minInclusive;
}
