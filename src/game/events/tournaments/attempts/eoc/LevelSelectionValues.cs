using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The window of main levels that sequences start in: before the last few, and within the levels there were
/// when the instance began.</summary>
public readonly record struct LevelSelectionData(
    int numberOfLevelsFromTheEnd,
    int numberOfLevelsToChoseFrom,
    int minimumLevel,
    int maximumLevel
);

public interface ILevelSelectionValues
{
    /// <summary>Worked out afresh at every call.</summary>
    LevelSelectionData GetLevelSelectionValues();
}

/// <inheritdoc cref="ILevelSelectionValues"/>
public sealed class LevelSelectionValues(
    IConfigGetter<AttemptsTournamentEOCConfig> configGetter,
    IAttemptsTournamentEOCActivation activation,
    IMainLevelsManager mainLevels
) : ILevelSelectionValues
{
    public LevelSelectionData GetLevelSelectionValues()
    {
        var config = configGetter.Get();
        var available = mainLevels.NumberOfAvailableLevels;
        var featureLevels = activation.GetNumberOfLevelsInFeature();
        var fromTheEnd = Clamp(config.NumberOfLevelsFromTheEnd, 0, available);
        var wanted = config.NumberOfLevelsToChoseFrom;
        var toChooseFrom = Clamp(wanted, 0, Clamp(wanted, 0, Clamp(available, 0, featureLevels) - fromTheEnd));
        return new(fromTheEnd, toChooseFrom, featureLevels - fromTheEnd - toChooseFrom, available - 1);
    }

    /// <summary>The minimum is tested first, so a maximum below it wins.</summary>
    public static int Clamp(int value, int minimum, int maximum) =>
        value < minimum ? minimum
        : value > maximum ? maximum
        : value;
}
