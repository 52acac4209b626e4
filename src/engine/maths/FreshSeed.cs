namespace Orvelind.Engine;

/// <summary>
/// Seeds for what each try meets anew, such as a level attempt's board. Apart from <see cref="SharedRandom"/>, which
/// the effects draw from every frame, so that a seeded run's boards follow its seed and not the frames before them.
/// </summary>
public static class FreshSeed
{
    private static Random? replayed;

    /// <summary>Raised with each seed drawn, for a host that replays runs.</summary>
    public static event Action<int>? Drawn;

    /// <summary>A whole number from 0 up to but not including <see cref="int.MaxValue"/>.</summary>
    public static int Draw()
    {
        // A generator of its own for each of a player's tries, as nothing should carry over from one to the next.
#pragma warning disable RS0030
        var seed = (replayed ?? new Random()).Next(int.MaxValue);
#pragma warning restore RS0030
        Drawn?.Invoke(seed);
        return seed;
    }

    /// <summary>Makes the seeds that follow repeat from run to run.</summary>
    public static void Replay(int seed) => replayed = new Random(seed);
}
