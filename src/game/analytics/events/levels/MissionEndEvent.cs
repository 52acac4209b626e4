/*
 * Captures how a level attempt turned out as analytics parameters. The primary constructor takes
 * the attempt and its statistics, and the property initializers read both once, at construction,
 * so counters that change later do not reach an event already built. The shorter constructor takes
 * the statistics from the attempt itself. The two goal parameters lie outside that path:
 * SetLevelGoalData fills them from the play session's data, so it has to run before they hold a
 * result.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;
using Match3.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Analytics;

/// <summary>The base of the events about how an attempt turned out.</summary>
public class MissionEndEvent(ILevelAttempt levelAttempt, ILevelSessionStats stats) : BasicMissionEvent(levelAttempt)
{
    /// <summary>
    /// Missing statistics stop the construction with an ArgumentException before any parameter is
    /// read, because the throw sits in the argument of the chained constructor call.
    /// </summary>
    public MissionEndEvent(ILevelAttempt levelAttempt)
        : this(
            levelAttempt,
            levelAttempt.Stats
                ?? throw new ArgumentException("The attempt has no statistics yet.", nameof(levelAttempt))
        ) { }

    [EventPropertyDescription("Freebie gotten from paying coins")]
    public RequiredParam<bool> FreebiePaid { get; } = stats.FreebiePaid;

    [EventPropertyDescription("Freebie gotten from watching video")]
    public RequiredParam<bool> FreebieVideoWatched { get; } = stats.FreebieVideoWatched;

    [EventPropertyDescription("Type of Freebie gotten")]
    public OptionalParam<string> FreebieType { get; } = stats.FreebieType;

    [EventPropertyDescription("Total number of goal pieces collected")]
    public RequiredParam<int> LevelGoalPiecesCollected { get; } = stats.GoalPiecesCollected;

    /// <summary>
    /// This count and the seconds played come from the attempt, the other counters from the
    /// statistics object. A caller of the two-argument constructor must therefore pass statistics
    /// that belong to the same attempt.
    /// </summary>
    [EventPropertyDescription("Number of continues used")]
    public RequiredParam<int> ContinuesUsed { get; } = levelAttempt.NumberOfContinuesUsed;

    [EventPropertyDescription("In-game boosters used")]
    public RequiredParam<int> IngameBoostersUsed { get; } = stats.IngameBoostersUsed;

    [EventPropertyDescription("Points accumulated in the level. Not all games support giving points")]
    public RequiredParam<int> LevelPoints { get; } = stats.Score;

    /// <summary>
    /// The cast drops any fraction instead of rounding, so 59.9 seconds are reported as 59.
    /// </summary>
    [EventPropertyDescription("Time played, in seconds")]
    public RequiredParam<int> LevelSecondsPlayed { get; } = (int)levelAttempt.SecondsPlayed;

    [EventPropertyDescription("Moves added by using continues")]
    public RequiredParam<int> MovesAddedByContinue { get; } = stats.MovesAddedByContinue;

    [EventPropertyDescription("Moves added by freebies")]
    public RequiredParam<int> MovesAddedByFreebie { get; } = stats.MovesAddedByFreebie;

    [EventPropertyDescription("Moves added by special pieces on gameboard")]
    public RequiredParam<int> MovesAddedByGamePiece { get; } = stats.MovesAddedByGamePiece;

    [EventPropertyDescription("Moves added by in-game booster")]
    public RequiredParam<int> MovesAddedByInGameBooster { get; } = stats.MovesAddedByInGameBooster;

    [EventPropertyDescription("Moves added by pre-game booster")]
    public RequiredParam<int> MovesAddedByPreGameBooster { get; } = stats.MovesAddedByPreGameBooster;

    [EventPropertyDescription("Unused moves remaining")]
    public RequiredParam<int> MovesLeft { get; } = stats.MovesLeftBeforeAftermath;

    [EventPropertyDescription("Moves used")]
    public RequiredParam<int> MovesUsed { get; } = stats.MovesUsed;

    [EventPropertyDescription("Number of present-pieces collected")]
    public RequiredParam<int> PresentsCollected { get; } = stats.PresentsCollected;

    /// <summary>
    /// Has no initializer and keeps its default until SetLevelGoalData runs. That method hides the
    /// base one rather than overriding it, so a call through a variable of the base type leaves
    /// this and the total distance unset.
    /// </summary>
    [EventPropertyDescription("Level goal amount left as JSON. Contains goal id and amount left")]
    public RequiredParam<string> LevelGoalsLeft { get; private set; }

    [EventPropertyDescription("Level goal total distance. Containts the sum of all goal distances")]
    public RequiredParam<int> TotalGoalsDistance { get; private set; }

    /// <summary>Sets only what is left of the goals; the goals themselves come from the base event's decorator.</summary>
    public new void SetLevelGoalData(IPlaySessionData playSessionData) =>
        (LevelGoalsLeft, TotalGoalsDistance) = (
            playSessionData.GetLevelGoalsLeft(),
            playSessionData.GetLevelGoalsTotalDistance()
        );
}
