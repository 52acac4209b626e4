using CorvaneModules.AttemptsTournament;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>Makes the order of earlier levels that the running instance plays.</summary>
public interface ILevelSequenceFactory
{
    /// <summary>A new sequence, not calculated yet; none without a running instance or a level database.</summary>
    ILevelSequence? Build();
}

/// <summary>
/// The window follows the newest 500 levels of the database, never starting before index 50, up to the last released
/// level: tutorials left out, and only levels whose refill brings the objective's colour. The order is drawn from a
/// hash of the instance's id that every device computes alike, so one instance plays the same order everywhere.
/// </summary>
public sealed class EndgameTournamentLevelSequenceFactory(
    ILevelDatabaseGetter levelDatabaseGetter,
    IEndgameTournamentActivation activation,
    IMainLevelsManager mainLevelsManager
) : ILevelSequenceFactory
{
    public const int FirstLevelIndex = 50;
    public const int WindowLength = 500;

    public ILevelSequence? Build()
    {
        if (!activation.HasActiveFeature() || levelDatabaseGetter.Get() is not { } database)
            return null;
        List<ILevelFilter> filters =
        [
            new MinimumLevelIndexFilter(Math.Max(FirstLevelIndex, database.LevelStubs.Count - WindowLength)),
            new MaximumLevelIndexFilter(mainLevelsManager.NumberOfAvailableLevels - 1),
            new LevelIsNotTutorialFilter(),
        ];
        if (TournamentGoalData.TryParse(activation.GetMetaData()?.ObjectiveType) is { RequireColorMatch: true } goal)
            filters.Add(new LevelSpawnsEntityWithColorFilter(goal.EntityID ?? "", goal.ColorType));
        return new FilteredRandomizedLevelSequence(database, filters, Seed(activation.FeatureID));
    }

    /// <summary>The same on every device and in every process, unlike the runtime's string hash.</summary>
    public static int Seed(string instanceId) => LevelSelectionHelper.TextHash(instanceId);
}
