/*
 * Passes every draw to one generator, made with seed 0 on first use unless Reset came first. All
 * callers share its sequence, so one extra draw shifts every later result.
 */
namespace Match3.Logic;

/// <summary>The board's generator, restarted from the seed whenever a level is loaded.</summary>
public sealed class Random(ISeededRandomFactory seededRandomFactory) : IRandom
{
    private ISeededRandom? rnd;

    public float Value => Generator.NextFloat();

    private ISeededRandom Generator => rnd ??= seededRandomFactory.MakeSeededRandom(0);

    public int Range(int min, int max) => Generator.Range(min, max);

    public void Initialize() => _ = Generator;

    /// <summary>
    /// Negative seeds become 0, so Reset(-5) starts the same sequence as Reset(0).
    /// </summary>
    public void Reset(int seed) => rnd = seededRandomFactory.MakeSeededRandom(Math.Max(0, seed));

    public void ShuffleList<T>(IList<T> list)
    {
        // The last item needs no draw: three items take two, from 0 to 2 and from 1 to 2.
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public void StoreState(out byte[] state) => Generator.Store(out state);

    public void RestoreState(byte[] state) => Generator.Restore(state);
}
