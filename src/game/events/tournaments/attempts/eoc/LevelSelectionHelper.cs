using System.Globalization;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.Random;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Finds levels of the window: the first that passes at or after an index, walking on and wrapping round.</summary>
public interface ILevelSelectionHelper
{
    LevelProxy GetHardLevelProxyForIndex(int index);

    LevelProxy GetNormalLevelProxyForIndex(int index);

    bool HasNotBeenUsedRecently(ILevelProxy proxy);

    /// <summary>The seeded start of a new sequence: the level after a hard one, not among the recent starts.</summary>
    LevelProxy GetNextStartLevel(int offset);
}

/// <inheritdoc cref="ILevelSelectionHelper"/>
/// <remarks>
/// Every installation at the same progress in the same instance draws the same place: the seed comes from the progress
/// and the instance's id through a hash that is the same on every device. A window without a hard level, or whose
/// starts were all used recently, would make the searches walk for ever; they stop after one pass and take the
/// window's first level without a tutorial.
/// </remarks>
public sealed class LevelSelectionHelper(
    IAttemptsTournamentEOCActivation activation,
    ILevelSelectionFilters levelSelectionFilters,
    ILevelDatabaseGetter levelDatabaseGetter,
    ILevelSelectionValues levelSelectionValues
) : ILevelSelectionHelper
{
    public LevelProxy GetHardLevelProxyForIndex(int index) =>
        GetLevelProxyForIndex(levelSelectionFilters.GetLevelFiltersForHard(), index)
        ?? FallbackLevel(levelSelectionValues.GetLevelSelectionValues());

    public LevelProxy GetNormalLevelProxyForIndex(int index) =>
        GetLevelProxyForIndex(levelSelectionFilters.GetLevelFilters(), index)
        ?? FallbackLevel(levelSelectionValues.GetLevelSelectionValues());

    public bool HasNotBeenUsedRecently(ILevelProxy proxy) => levelSelectionFilters.HasNotBeenUsedRecently(proxy);

    public LevelProxy GetNextStartLevel(int offset)
    {
        var values = levelSelectionValues.GetLevelSelectionValues();
        // Each retry draws another place; there are no more distinct starts than places in the window.
        var tries = values.numberOfLevelsToChoseFrom + AttemptsTournamentLevelSequences.RecentStartLevels + 1;
        for (var attempt = 0; attempt < tries; attempt++, offset++)
        {
            if (GetLevelIndexForNewSequence(offset) is not { } index)
                break;
            var hard = GetLevelProxyForIndex(levelSelectionFilters.GetLevelFiltersForHard(), index);
            if (hard is null)
                break;
            var start = GetLevelProxyForIndex(levelSelectionFilters.GetLevelFilters(), hard.Index + 1);
            if (start is null)
                break;
            if (HasNotBeenUsedRecently(start))
                return start;
        }
        return FallbackLevel(values);
    }

    /// <summary>None when the window has no room for a draw.</summary>
    public int? GetLevelIndexForNewSequence(int offset)
    {
        var values = levelSelectionValues.GetLevelSelectionValues();
        if (values.numberOfLevelsToChoseFrom < 1)
            return null;
        var random = new SeededRandom(GetSeed(offset));
        var draw = random.Range(0, values.numberOfLevelsToChoseFrom - 1);
        return draw
            + activation.GetNumberOfLevelsInFeature()
            - values.numberOfLevelsToChoseFrom
            - values.numberOfLevelsFromTheEnd;
    }

    public int GetSeed(int offset)
    {
        var progress = activation.GetInstanceCustomData()?.LevelProgress ?? 0;
        var text = (progress + offset).ToString(CultureInfo.InvariantCulture) + activation.FeatureID;
        var hash = TextHash(text);
        return hash == int.MinValue ? hash : Math.Abs(hash);
    }

    /// <summary>A hash of the text's 16-bit units in pairs, the same on every device; a 0 unit ends the text.</summary>
    public static int TextHash(string text)
    {
        unchecked
        {
            int h1 = 5381,
                h2 = 5381;
            for (var i = 0; i < text.Length && text[i] != '\0'; i += 2)
            {
                h1 = (h1 * 33) ^ text[i];
                if (i + 1 >= text.Length || text[i + 1] == '\0')
                    break;
                h2 = (h2 * 33) ^ text[i + 1];
            }
            return h1 + h2 * 1566083941;
        }
    }

    /// <summary>At the end of the window the walk goes back by one window's length.</summary>
    public int ClampLevelIndex(int index)
    {
        var values = levelSelectionValues.GetLevelSelectionValues();
        var windowEnd = activation.GetNumberOfLevelsInFeature() - values.numberOfLevelsFromTheEnd;
        return index >= windowEnd ? index - values.numberOfLevelsToChoseFrom : index;
    }

    /// <summary>The first level at or after the index that passes, or none after one pass of the window.</summary>
    public LevelProxy? GetLevelProxyForIndex(IReadOnlyList<ILevelFilter> filters, int index)
    {
        var values = levelSelectionValues.GetLevelSelectionValues();
        if (levelDatabaseGetter.Get() is not { } database)
            return null;
        // From below the window the walk first climbs to it, then goes round it once.
        var steps = Math.Max(0, values.minimumLevel - index) + values.numberOfLevelsToChoseFrom + 1;
        var at = index;
        for (var step = 0; step <= steps; step++)
        {
            var i = ClampLevelIndex(at);
            if (i >= 0 && i < database.LevelStubs.Count)
            {
                var proxy = new LevelProxy(database, i);
                if (levelSelectionFilters.LevelPassesFilters(proxy, filters))
                    return proxy;
            }
            at = ClampLevelIndex(i + 1);
        }
        return null;
    }

    /// <summary>The window's first level without a tutorial; its first level, or the last main level, when none.</summary>
    private LevelProxy FallbackLevel(LevelSelectionData values)
    {
        var database = levelDatabaseGetter.Get();
        var count = database?.LevelStubs.Count ?? 0;
        var first = Math.Clamp(values.minimumLevel, 0, Math.Max(0, count - 1));
        var end = Math.Min(count, Math.Max(first + 1, first + values.numberOfLevelsToChoseFrom));
        for (var i = first; i < end; i++)
        {
            var proxy = new LevelProxy(database, i);
            if (levelSelectionFilters.LevelPassesFilters(proxy, [new Tournaments.LevelIsNotTutorialFilter()]))
                return proxy;
        }
        return new LevelProxy(database, first);
    }
}
