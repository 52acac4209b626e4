/*
 * Turns won levels into season points and previews what an attempt would bring. OnPlayFlowCreated
 * stores whether the level counts, why not, and the multiplier; OnLevelEnded later waits for the
 * attempt count, looks up the points and adds them to the progression. The previews go through
 * GetPoints, which reads the season and the attempts record live and takes only the current level
 * from the stored fields. Those fields describe one flow at a time, and the next flow overwrites
 * them.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassPlayLevelController
{
    /// <summary>Points, level number: raised after a won level's points were added.</summary>
    event Action<int, int> PointsForLevelAttemptCalculated;

    /// <summary>The next attempt at that level, before any multiplier.</summary>
    int GetPointsToBeGainedFromLevelAttempt(ILevelProxy levelProxy);

    /// <summary>
    /// Uses the attempts recorded so far without adding one; 0 before a first play flow has been
    /// created, as there is no current level.
    /// </summary>
    int GetPointsToBeGainedFromCurrentLevelAttempt();

    /// <summary>
    /// Counts one attempt more than the preview for the current one: with 2 recorded for the level,
    /// that one looks up attempt 2 and this one attempt 3.
    /// </summary>
    int GetPointsToBeGainedFromNextLevelAttempt();
}

/// <summary>
/// Fixes when a level's play flow is made whether its win counts and at which multiplier, then adds the table's points
/// for the winning attempt. The previews apply no multiplier: the displays do.
/// </summary>
public sealed class SeasonPassPlayLevelController : ISeasonPassPlayLevelController
{
    private const string LogCategory = "SeasonPass";

    private readonly ISeasonPassProgression seasonPassProgression;
    private readonly ISeasonPassPointsPerLevelAttempt seasonPassPointsPerLevelAttempt;
    private readonly IUncompletedLevelAttempts uncompletedLevelAttempts;
    private readonly ISeasonPassActivation seasonPassActivation;
    private readonly ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider;
    private readonly ISeasonPassPlayLevelContext seasonPassPlayLevelContext;
    private readonly ISeasonPassUpdateToPlayShowCondition seasonPassUpdateToPlayShowCondition;
    private readonly ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider;
    /// <summary>
    /// Cleared for each play flow and set by the attempts record's event; OnLevelEnded polls it.
    /// </summary>
    private bool levelAttemptEndedCallbackReceived;
    private int attemptCount;
    private ILevelProxy? currentLevelProxy;
    private bool shouldCountPoints;
    /// <summary>
    /// Null when the level counts and also when no season is active, so only a refusal during an
    /// active season is logged.
    /// </summary>
    private string? uncountedBecause;
    private int doubleTokensMultiplier = 1;

    public SeasonPassPlayLevelController(
        ISeasonPassProgression seasonPassProgression,
        ISeasonPassPointsPerLevelAttempt seasonPassPointsPerLevelAttempt,
        IPlayFlowEvents playFlowEvents,
        IUncompletedLevelAttempts uncompletedLevelAttempts,
        ISeasonPassActivation seasonPassActivation,
        ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
        ISeasonPassPlayLevelContext seasonPassPlayLevelContext,
        ISeasonPassUpdateToPlayShowCondition seasonPassUpdateToPlayShowCondition,
        ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider
    )
    {
        this.seasonPassProgression = seasonPassProgression;
        this.seasonPassPointsPerLevelAttempt = seasonPassPointsPerLevelAttempt;
        this.uncompletedLevelAttempts = uncompletedLevelAttempts;
        this.seasonPassActivation = seasonPassActivation;
        this.seasonPassFeatureDataProvider = seasonPassFeatureDataProvider;
        this.seasonPassPlayLevelContext = seasonPassPlayLevelContext;
        this.seasonPassUpdateToPlayShowCondition = seasonPassUpdateToPlayShowCondition;
        this.seasonPassDoubleTokensFeatureDataProvider = seasonPassDoubleTokensFeatureDataProvider;
        playFlowEvents.PlayFlowCreated += OnPlayFlowCreated;
        uncompletedLevelAttempts.LevelAttemptEnded += count =>
        {
            attemptCount = count;
            levelAttemptEndedCallbackReceived = true;
        };
    }

    public event Action<int, int> PointsForLevelAttemptCalculated = (_, _) => { };

    private bool Active => seasonPassActivation.FeatureEnabled() && seasonPassActivation.HasActiveFeature();

    /// <summary>A period, a help or an update need that begins during the level does not change its award.</summary>
    private void OnPlayFlowCreated(ICorePlayFlow flow)
    {
        // Without this, the callback of an earlier level would end the wait in OnLevelEnded at
        // once and its old count would be used.
        levelAttemptEndedCallbackReceived = false;
        currentLevelProxy = flow.LevelProxy;
        // The first matching case wins, so the later conditions are not asked once an earlier one
        // has decided.
        uncountedBecause =
            !Active ? null
            : seasonPassUpdateToPlayShowCondition.SeasonPassRequiresClientUpdate ? "the season needs a newer game"
            : !seasonPassPlayLevelContext.ShouldCountPoints() ? "the level is played for someone else"
            : null;
        // The season is tested again because a null reason also stands for an inactive one.
        shouldCountPoints = Active && uncountedBecause is null;
        // Falls back to 1, which leaves the table's points as they are, when no period is active
        // or its metadata is missing.
        doubleTokensMultiplier =
            seasonPassDoubleTokensFeatureDataProvider.IsFeatureActive
            && seasonPassDoubleTokensFeatureDataProvider.SeasonPassDoubleTokensMetadata is { } metadata
                ? metadata.Multiplier
                : 1;
        flow.LevelEndedHook.Register(OnLevelEnded);
    }

    /// <summary>The attempts record's own end hook runs first and reports the count; this waits for it.</summary>
    private IEnumerator OnLevelEnded(ILevelAttempt levelAttempt)
    {
        while (!levelAttemptEndedCallbackReceived)
            yield return null;
        if (!levelAttempt.Completed)
            yield break;
        if (!shouldCountPoints)
        {
            if (uncountedBecause is { } reason)
                Log.Info(
                    LogCategory,
                    () => $"No season points for level {levelAttempt.LevelProxy.HumanNumber}: {reason}"
                );
            yield break;
        }
        // The count comes from the attempts record's event and the multiplier from the start of
        // the flow: 10 points in the table at multiplier 2 add 20.
        var points =
            seasonPassPointsPerLevelAttempt.GetPoints(levelAttempt.LevelProxy.LevelDifficulty, attemptCount)
            * doubleTokensMultiplier;
        seasonPassProgression.OnPointsAdded(points);
        Log.Info(
            LogCategory,
            () =>
                $"Season points for level {levelAttempt.LevelProxy.HumanNumber}: {points}, {seasonPassProgression.GetPoints()} in all"
        );
        // Raised after the points were added, so a listener that reads the progression finds them
        // in the total.
        PointsForLevelAttemptCalculated(points, levelAttempt.LevelProxy.HumanNumber);
    }

    public int GetPointsToBeGainedFromLevelAttempt(ILevelProxy levelProxy) => GetPoints(levelProxy, 1);

    public int GetPointsToBeGainedFromCurrentLevelAttempt() => GetPoints(currentLevelProxy, 0);

    public int GetPointsToBeGainedFromNextLevelAttempt() => GetPoints(currentLevelProxy, 1);

    /// <summary>Nothing more to gain once the last stage is reached; a season without stages has nothing at all.</summary>
    private int GetPoints(ILevelProxy? levelProxy, int defaultAttemptCount)
    {
        if (!Active || levelProxy is null)
            return 0;
        if (seasonPassFeatureDataProvider.SeasonPassMetadata?.Rewards is not { Count: > 0 } rewards)
            return 0;
        // Compares with the points of the last stage: if that needs 500, a player with 500 or more
        // is shown 0. Only the previews stop here; OnLevelEnded makes no such test.
        if (seasonPassProgression.GetPoints() >= rewards[^1].Points)
            return 0;
        var attempt = defaultAttemptCount;
        var data = uncompletedLevelAttempts.Data;
        // The record holds the attempts of one level. For any other level the default stands
        // alone, so a level without recorded attempts is previewed as attempt 1.
        if (data.LevelHumanNumber == levelProxy.HumanNumber)
            attempt += data.LevelAttemptCount;
        return seasonPassPointsPerLevelAttempt.GetPoints(levelProxy.LevelDifficulty, attempt);
    }
}
