/*
 * Draws repeatable values by advancing one state field, which the other draws reach through
 * NextBits. A result therefore depends on the seed and on the draws before it, so adding or
 * reordering draws changes later ones.
 */
namespace Orvelind.Service;

/// <summary>A small generator (SplitMix64) whose sequence follows from its seed alone, on any machine.</summary>
public sealed class SeededRandom(ulong seed)
{
    private ulong state = seed;

    public static SeededRandom For(params ReadOnlySpan<string> parts) => new(StableHash.Of(parts));

    public ulong NextBits()
    {
        var z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }

    /// <summary>In [0, 1).</summary>
    public double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>In [min, max).</summary>
    public int Next(int min, int max) => max <= min ? min : min + (int)(NextBits() % (ulong)(max - min));

    /// <summary>
    /// 0 never succeeds and 1 always does, as NextDouble stays below 1.
    /// </summary>
    public bool Chance(double probability) => NextDouble() < probability;

    public TimeSpan Between(TimeSpan least, TimeSpan most) => least + (most - least) * NextDouble();

    /// <summary>
    /// Needs at least one item: for none, Next gives index 0.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Next(0, items.Count)];
}
