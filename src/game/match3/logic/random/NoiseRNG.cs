using System.Buffers.Binary;
using CorvaneModules.Random;

namespace Match3.Logic;

/// <summary>A generator whose n-th number is a hash of the seed and n.</summary>
public sealed class NoiseRNG(int seed = 0) : ISeededRandom
{
    private uint seed = (uint)seed;
    private uint position;

    public uint NextValue() => NoiseRNGMath.Value(++position, seed);

    public float NextFloat() => (float)NoiseRNGMath.GetDoubleFromUint(NextValue());

    public int Range(int minInclusive, int maxExclusive)
    {
        // Drawn first: an empty range uses up a position too.
        var value = NextValue();
        return maxExclusive > minInclusive
            ? NoiseRNGMath.GetIntInRangeFromUint(value, minInclusive, maxExclusive)
            : minInclusive;
    }

    public void Store(out byte[] state)
    {
        state = new byte[2 * sizeof(uint)];
        BinaryPrimitives.WriteUInt32LittleEndian(state, seed);
        BinaryPrimitives.WriteUInt32LittleEndian(state.AsSpan(sizeof(uint)), position);
    }

    public void Restore(byte[] state) =>
        (seed, position) = (
            BinaryPrimitives.ReadUInt32LittleEndian(state),
            BinaryPrimitives.ReadUInt32LittleEndian(state.AsSpan(sizeof(uint)))
        );
}

/// <summary>Makes <see cref="NoiseRNG"/> generators.</summary>
public sealed class NoiseRNGFactory : ISeededRandomFactory
{
    public ISeededRandom MakeSeededRandom(int seed) => new NoiseRNG(seed);
}
