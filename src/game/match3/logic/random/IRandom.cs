namespace Match3.Logic;

/// <summary>The source of every random choice that must replay from the level's seed.</summary>
public interface IRandom
{
    /// <summary>Draws a number from 0 to 1, both included.</summary>
    float Value { get; }

    /// <summary>Draws a number from <paramref name="min"/> up to but excluding <paramref name="max"/>.</summary>
    int Range(int min, int max);

    void Initialize();

    void Reset(int seed);

    void ShuffleList<T>(IList<T> list);

    void StoreState(out byte[] state);

    void RestoreState(byte[] state);
}

/// <summary>A sequence of numbers that can be saved and resumed.</summary>
public interface ISeededRandom
{
    float NextFloat();

    int Range(int minInclusive, int maxExclusive);

    void Store(out byte[] state);

    void Restore(byte[] state);
}

/// <summary>Makes the sequence of a seed.</summary>
public interface ISeededRandomFactory
{
    ISeededRandom MakeSeededRandom(int seed);
}
