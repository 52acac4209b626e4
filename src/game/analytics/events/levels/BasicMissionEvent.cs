/*
 * Adds one attempt's boosters, seed and goals to the level's description from the base class. The
 * constructor fills in the boosters and the seed; the goals need a separate call to
 * SetLevelGoalData before the event is sent.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;
using Match3.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Analytics;

/// <summary>The base of the events about one attempt at a level.</summary>
public class BasicMissionEvent : BasicMissionEventBase
{
    public BasicMissionEvent(ILevelAttempt levelAttempt)
        : base(levelAttempt.LevelSession)
    {
        // Without start info the boosters and the seed keep their defaults, while the base class's
        // values are already set.
        if (levelAttempt.LevelSession.LevelStartInfo is not { } start)
            return;
        // Both kinds count alike: two regular boosters and one unlimited give 3.
        PregameBoostersUsed = start.SelectedRegularPregameBoosters.Count + start.SelectedUnlimitedPregameBoosters.Count;
        LevelSeed = levelAttempt.LevelSeed;
    }

    [EventPropertyDescription("Number of pregame boosters used prior to playing level")]
    public RequiredParam<int> PregameBoostersUsed { get; }

    [EventPropertyDescription("Seed to initialize the RNG system")]
    public OptionalParam<int> LevelSeed { get; }

    [EventPropertyDescription("Number of unique goals types")]
    public RequiredParam<int> LevelTypeOfGoalsNumber { get; private set; }

    [EventPropertyDescription("Level goals as JSON. Contains goal id and required amount")]
    public RequiredParam<string> LevelGoals { get; private set; }

    /// <summary>
    /// Sets the count and the JSON together from one source, so that they describe the same goals.
    /// </summary>
    public void SetLevelGoalData(IPlaySessionData playSessionData) =>
        (LevelTypeOfGoalsNumber, LevelGoals) = (playSessionData.LevelTypeOfGoalsNumber, playSessionData.LevelGoals);
}
