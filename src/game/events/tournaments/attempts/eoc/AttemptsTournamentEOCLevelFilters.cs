/*
 * Decides which main levels the end-of-content tournament may use. The factory builds three filter
 * lists: one for playable levels, one for hard levels and one for start levels.
 * LevelSelectionFilters asks for a list at its first use, keeps it, and runs levels through it in
 * LevelPassesFilters. LevelSelectionHelper walks its window with these lists: for a new sequence
 * it finds a hard level, then a playable level after it, and checks that this one was not a recent
 * start.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Passes the levels marked hard, after which a sequence starts.</summary>
public sealed class AttemptsTournamentEOCLevelIsHardFilter : ILevelProxyFilter
{
    public bool LevelPasses(ILevelProxy levelProxy) => levelProxy.LevelDifficulty == LevelDifficulty.Hard;
}

/// <summary>Passes a start level that did not start one of the recent sequences.</summary>
public sealed class AttemptsTournamentEOCLevelStartLevelFilter(IAttemptsTournamentEOCLevelSequences sequences)
    : ILevelProxyFilter
{
    /// <summary>
    /// Asks the sequences at each test, so the filter can be kept while the recent starts change.
    /// </summary>
    public bool LevelPasses(ILevelProxy levelProxy) => sequences.CanUseLevel(levelProxy.Index);
}

/// <summary>Makes the three lists of filters that the level choice uses.</summary>
public interface IAttemptsTournamentEOCLevelFilterFactory
{
    List<ILevelFilter> CreateLevelFilters(int minimumLevel, int maximumLevel);

    List<ILevelFilter> CreateLevelFiltersForFindingHardLevel(int minimumLevel, int maximumLevel);

    List<ILevelFilter> CreateLevelFiltersForFindingStartLevel();
}

/// <inheritdoc cref="IAttemptsTournamentEOCLevelFilterFactory"/>
public sealed class AttemptsTournamentEOCLevelFilterFactory(IAttemptsTournamentEOCLevelSequences sequences)
    : IAttemptsTournamentEOCLevelFilterFactory
{
    /// <summary>
    /// With 100 levels, 10 left off the end and 50 to choose from, LevelSelectionValues gives a
    /// minimum of 40 and a maximum of 99. The maximum is the last available level, not the window's
    /// end: LevelSelectionHelper wraps its walk at 90.
    /// </summary>
    public List<ILevelFilter> CreateLevelFilters(int minimumLevel, int maximumLevel) =>
        [
            new MinimumLevelIndexFilter(minimumLevel),
            new MaximumLevelIndexFilter(maximumLevel),
            new LevelIsNotTutorialFilter(),
        ];

    /// <summary>
    /// Tutorials are not filtered out here. For a new sequence the hard level is only a marker: one
    /// found at index 60 sends the search on from 61 with the normal list.
    /// </summary>
    public List<ILevelFilter> CreateLevelFiltersForFindingHardLevel(int minimumLevel, int maximumLevel) =>
        [
            new MinimumLevelIndexFilter(minimumLevel),
            new MaximumLevelIndexFilter(maximumLevel),
            new AttemptsTournamentEOCLevelIsHardFilter(),
        ];

    public List<ILevelFilter> CreateLevelFiltersForFindingStartLevel() =>
        [new AttemptsTournamentEOCLevelStartLevelFilter(sequences)];
}

/// <summary>The filter lists, made at their first use and kept for the run.</summary>
public interface ILevelSelectionFilters
{
    bool LevelPassesFilters(ILevelProxy proxy, IReadOnlyList<ILevelFilter> filters);

    IReadOnlyList<ILevelFilter> GetLevelFilters();

    IReadOnlyList<ILevelFilter> GetLevelFiltersForHard();

    IReadOnlyList<ILevelFilter> GetStartLevelFilters();

    bool HasNotBeenUsedRecently(ILevelProxy proxy);
}

/// <inheritdoc cref="ILevelSelectionFilters"/>
public sealed class LevelSelectionFilters(
    IAttemptsTournamentEOCLevelFilterFactory levelFilterFactory,
    ILevelSelectionValues levelSelectionValues
) : ILevelSelectionFilters
{
    private List<ILevelFilter>? levelFilters;
    private List<ILevelFilter>? levelFiltersHard;
    private List<ILevelFilter>? startLevelFilters;

    /// <summary>In order; the level is loaded once, for the first filter that looks at its content.</summary>
    public bool LevelPassesFilters(ILevelProxy proxy, IReadOnlyList<ILevelFilter> filters)
    {
        LevelCollectionEntry? asset = null;
        // An empty list passes any level, and a filter of both kinds must pass both tests.
        foreach (var filter in filters)
        {
            if (filter is ILevelProxyFilter byProxy && !byProxy.LevelPasses(proxy))
                return false;
            // The level's asset is read only here, so a level that fails an earlier filter does
            // not have it loaded.
            if (filter is ILevelAssetFilter byAsset && !byAsset.LevelPasses(asset ??= proxy.LevelAsset))
                return false;
        }
        return true;
    }

    public IReadOnlyList<ILevelFilter> GetLevelFilters()
    {
        if (levelFilters is null)
        {
            // Read only while the list is missing, so the bounds of the first call stay in it.
            var values = levelSelectionValues.GetLevelSelectionValues();
            levelFilters = levelFilterFactory.CreateLevelFilters(values.minimumLevel, values.maximumLevel);
        }
        return levelFilters;
    }

    public IReadOnlyList<ILevelFilter> GetLevelFiltersForHard()
    {
        if (levelFiltersHard is null)
        {
            var values = levelSelectionValues.GetLevelSelectionValues();
            levelFiltersHard = levelFilterFactory.CreateLevelFiltersForFindingHardLevel(
                values.minimumLevel,
                values.maximumLevel
            );
        }
        return levelFiltersHard;
    }

    public IReadOnlyList<ILevelFilter> GetStartLevelFilters() =>
        startLevelFilters ??= levelFilterFactory.CreateLevelFiltersForFindingStartLevel();

    /// <summary>
    /// Also false while no instance runs, as the start filter then refuses the level;
    /// GetNextStartLevel ends at its fallback level in that case.
    /// </summary>
    public bool HasNotBeenUsedRecently(ILevelProxy proxy) => LevelPassesFilters(proxy, GetStartLevelFilters());
}
