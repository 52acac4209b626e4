using CorvaneModules.Random;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>An order of levels that repeats without end, usable once it has been calculated.</summary>
public interface ILevelSequence
{
    int Count { get; }

    bool Calculated { get; }

    LevelProxy GetLevelProxyInSequence(int sequenceIndex);

    IEnumerator CalculateSequence();
}

/// <summary>The levels of a database that pass some filters, shuffled the same way for the same seed.</summary>
public sealed class FilteredRandomizedLevelSequence(
    ILevelDatabase levelDatabase,
    IReadOnlyList<ILevelFilter> filters,
    int seed
) : ILevelSequence
{
    /// <summary>Asset filters load levels, so the work is spread over frames.</summary>
    public const int LevelsPerStep = 30;

    private List<int>? levelIndexSequence;

    public int Count => Sequence.Count;

    public bool Calculated => levelIndexSequence is not null;

    private List<int> Sequence =>
        levelIndexSequence ?? throw new InvalidOperationException("The sequence has not been calculated.");

    /// <exception cref="InvalidOperationException">No level passed the filters: there is nothing to play.</exception>
    public LevelProxy GetLevelProxyInSequence(int sequenceIndex) =>
        Count == 0
            ? throw new InvalidOperationException("No level of the database passed the sequence's filters.")
            : new(levelDatabase, Sequence[sequenceIndex % Count]);

    public IEnumerator CalculateSequence()
    {
        List<int> indices = [];
        var examined = 0;
        foreach (var stub in levelDatabase.LevelStubs)
        {
            if (LevelPassesFilters(new LevelProxy(levelDatabase, stub.index)))
                indices.Add(stub.index);
            if (++examined % LevelsPerStep == 0)
                yield return null;
        }
        indices.Shuffle(new SeededRandom(seed));
        levelIndexSequence = indices;
    }

    private bool LevelPassesFilters(LevelProxy level)
    {
        LevelCollectionEntry? asset = null;
        return filters.All(filter =>
            (filter is not ILevelProxyFilter byProxy || byProxy.LevelPasses(level))
            && (filter is not ILevelAssetFilter byAsset || byAsset.LevelPasses(asset ??= level.LevelAsset))
        );
    }
}
