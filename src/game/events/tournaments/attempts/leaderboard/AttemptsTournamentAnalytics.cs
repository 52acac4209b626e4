/*
 * Turns the moments of an attempts tournament into analytics events and logs each one at once.
 * Callers pass little beyond scores, because the ids, the progress and the group goal are read
 * from the live tournament objects at the moment of sending; those objects must therefore be up to
 * date before a call. The leaderboard updater reports joins, committed scores, ends and request
 * errors, while the level listener reports level starts. The main-progression class swaps in its
 * own end event and inherits the rest.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.Tournaments;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The attempts tournament's events.</summary>
public interface IAttemptsTournamentAnalytics : ITournamentAnalytics
{
    /// <summary>
    /// Takes the bucket id from the activation when called, so the updater sends it only after
    /// giving the join reply's tournament id to SetHasJoinedTournament.
    /// </summary>
    void SendJoined();

    /// <summary>
    /// The updater calls this when KeepPresent answers true, with the score and rank of the
    /// leaderboard just built from that same reply.
    /// </summary>
    void SendEnded(int finalScore, int finalRank);

    /// <summary>
    /// The score is the instance's total as it was submitted, not the points of a single win, and
    /// goes out only after a submission that returned no error.
    /// </summary>
    void SendScoreCommitted(int score, string levelSessionId);

    /// <summary>
    /// Call it after the progression's LevelStarted, as the level listener does, since the event
    /// takes its tournament level and points from the progression.
    /// </summary>
    void SendLevelStarted(ILevelProxy level, string levelSessionId);

    /// <summary>The end-of-content map button came or went.</summary>
    void SendMapButtonVisibilityUpdated(bool showButton);
}

/// <inheritdoc cref="IAttemptsTournamentAnalytics"/>
public class AttemptsTournamentAnalytics(
    IAnalytics analytics,
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentProgression progression,
    ITournamentGroupGoalProgression groupGoalProgression,
    IFeatureTypeHandler featureTypeHandler
) : IAttemptsTournamentAnalytics
{
    protected IAnalytics Analytics => analytics;

    protected string Type => featureTypeHandler.FeatureType;

    protected IAttemptsTournamentActivation Activation => activation;

    /// <summary>
    /// Looked up again at each use, so an end event carries the index as it stands when the end is
    /// reported.
    /// </summary>
    protected int HighestGroupGoal => groupGoalProgression.GetHighestClaimedGoalRewardIndex();

    /// <summary>The reply's own code and text travel with the client's kind of error.</summary>
    public void SendError(string requestType, ITournamentRequest request) =>
        analytics.LogEvent(
            TournamentRequestErrorEvent.Of(
                Type,
                activation.TournamentBucketID,
                activation.FeatureID,
                requestType,
                request
            )
        );

    public void SendJoined() =>
        analytics.LogEvent(new TournamentJoinedEvent(Type, activation.TournamentBucketID, activation.FeatureID, 0, 0));

    /// <summary>
    /// Virtual because the main-progression variant sends a longer form of the same event in its
    /// place.
    /// </summary>
    public virtual void SendEnded(int finalScore, int finalRank) =>
        analytics.LogEvent(
            new TournamentEndedEvent(
                Type,
                activation.TournamentBucketID,
                activation.FeatureID,
                finalScore,
                finalRank,
                HighestGroupGoal
            )
        );

    /// <summary>The session id is the caller's business; the event carries the common one.</summary>
    public void SendLevelStarted(ILevelProxy level, string levelSessionId) =>
        analytics.LogEvent(
            new AttemptsTournamentLevelStartedEvent(
                Type,
                activation.FeatureID,
                level.HumanNumber,
                level.DisplayName,
                progression.LevelProgress + 1,
                progression.PointsForCurrentAttempt
            )
        );

    /// <summary>
    /// The two states are two event types rather than one event with a flag, and neither is given
    /// the tournament's type or ids.
    /// </summary>
    public void SendMapButtonVisibilityUpdated(bool showButton) =>
        analytics.LogEvent(
            showButton ? new AttemptsTournamentMapButtonShownEvent() : new AttemptsTournamentMapButtonHiddenEvent()
        );

    /// <summary>
    /// LevelProgress goes out unchanged here, whereas SendLevelStarted adds 1: at a progress of 3 a
    /// start reports level 4 and a commit reports 3.
    /// </summary>
    public void SendScoreCommitted(int score, string levelSessionId) =>
        analytics.LogEvent(
            new TournamentScoreCommittedEvent(
                Type,
                levelSessionId,
                activation.TournamentBucketID,
                activation.FeatureID,
                progression.LevelProgress,
                score
            )
        );
}

/// <summary>The main-progression variant's end also says how the tier moves.</summary>
public sealed class AttemptsTournamentMPAnalytics(
    IAnalytics analytics,
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentProgression progression,
    ITournamentGroupGoalProgression groupGoalProgression,
    IFeatureTypeHandler featureTypeHandler,
    ITournamentLeagueTiers tiers
) : AttemptsTournamentAnalytics(analytics, activation, progression, groupGoalProgression, featureTypeHandler)
{
    /// <summary>
    /// Replaces the base event without calling the base, so one end is logged once. The tier is
    /// worked out from the final rank passed in, not from a stored tier.
    /// </summary>
    public override void SendEnded(int finalScore, int finalRank) =>
        Analytics.LogEvent(
            new TournamentEndedEvent(
                Type,
                Activation.TournamentBucketID,
                Activation.FeatureID,
                finalScore,
                finalRank,
                tiers.GetSegmentForRank(finalRank),
                HighestGroupGoal
            )
        );
}

/// <summary>
/// Its values are copied in at construction and have no setters, so progress made after the level
/// start cannot change an event already built.
/// </summary>
[Event("attemptsTournamentLevelStarted"), EventCategory("Tournaments")]
[EventDescription("Sent when the starting a attempts tournament level")]
public sealed class AttemptsTournamentLevelStartedEvent(
    string featureType,
    string featureInstanceId,
    int levelNumber,
    string levelName,
    int tournamentLevelNumber,
    int tokenReward
) : BasicEvent
{
    [EventPropertyDescription("The scheduled feature type of the tournament, e.g. 'collection-league'.")]
    public RequiredParam<string> FeatureType { get; } = new(featureType);

    [EventPropertyDescription("The feature instance id.")]
    public RequiredParam<string> FeatureInstanceId { get; } = new(featureInstanceId);

    [EventPropertyDescription("The level number in the main level database.")]
    public RequiredParam<int> LevelNumber { get; } = new(levelNumber);

    [EventPropertyDescription("The level file name from the main level database.")]
    public RequiredParam<string> LevelName { get; } = new(levelName);

    /// <summary>
    /// Comes from LevelProgress + 1, so a progress of 0 is reported as 1.
    /// </summary>
    [EventPropertyDescription("The level progression in the tournament, starting at 1.")]
    public RequiredParam<int> TournamentLevelNumber { get; } = new(tournamentLevelNumber);

    /// <summary>
    /// Filled from PointsForCurrentAttempt at the level start, before the outcome of the attempt is
    /// known.
    /// </summary>
    [EventPropertyDescription("Number of tokens possible to earn in this attempt")]
    public RequiredParam<int> TokenReward { get; } = new(tokenReward);
}

[Event("attemptsTournamentMapButtonShown"), EventCategory("Tournaments")]
[EventDescription("Sent when the map button in the AttemptsTournament EOC is shown")]
public sealed class AttemptsTournamentMapButtonShownEvent : BasicEvent;

[Event("attemptsTournamentMapButtonHidden"), EventCategory("Tournaments")]
[EventDescription("Sent when the map button in the AttemptsTournament EOC is hidden")]
public sealed class AttemptsTournamentMapButtonHiddenEvent : BasicEvent;
