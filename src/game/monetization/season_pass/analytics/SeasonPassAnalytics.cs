/*
 * Defines two season pass events and logs them: one when the points of a level attempt are
 * calculated, one when rewards are claimed. SeasonPassAnalytics subscribes to both controllers in
 * its constructor, and its handlers combine the event's arguments with the feature id and
 * progression as they stand at that moment. The event classes only copy their constructor
 * arguments into described properties, apart from the reward category, which becomes text.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// Three of the arguments are plain ints, so a swap would compile. With 5 points earned and 45 in
/// all after level 12, the order is 5, 45, 12.
/// </summary>
[Event("seasonPassReceivePoints"), EventCategory("SeasonPass")]
[EventDescription(
    "The Season Pass Receive Points event is sent every time a user gets season pass points upon completion of a level."
)]
public sealed class SeasonPassReceivePointsEvent(
    string featureInstanceId,
    int pointsEarned,
    int totalPoints,
    int level,
    bool purchased
) : BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Season Pass scheduled feature.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    [EventPropertyDescription("The points obtained on completing a level.")]
    public RequiredParam<int> Points { get; } = pointsEarned;

    [EventPropertyDescription(
        "The total points earned by the feature instance, including those earned by completion of this level."
    )]
    public RequiredParam<int> TotalPoints { get; } = totalPoints;

    [EventPropertyDescription("The level that was just completed.")]
    public RequiredParam<int> Level { get; } = level;

    [EventPropertyDescription("Has the user bought the season pass?")]
    public RequiredParam<bool> PurchasedSeasonPass { get; } = purchased;
}

[Event("seasonPassClaimReward"), EventCategory("SeasonPass")]
[EventDescription(
    "The Season Pass Claim Reward event is sent every time a user claims either a free reward or a premium reward."
)]
public sealed class SeasonPassClaimRewardEvent(
    string featureInstanceId,
    int stage,
    SeasonPassRewardsCategoryEnum category,
    bool purchased
) : BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Season Pass scheduled feature.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    [EventPropertyDescription("The stage claimed by the user.")]
    public RequiredParam<int> Stage { get; } = stage;

    /// <summary>
    /// Any value other than Premium is logged as Free, and so would be a category added to the enum
    /// later.
    /// </summary>
    [EventPropertyDescription("The reward category claimed by the user - Free or Premium.")]
    public RequiredParam<string> Category { get; } =
        category == SeasonPassRewardsCategoryEnum.Premium ? "Premium" : "Free";

    [EventPropertyDescription("Has the user bought the season pass?")]
    public RequiredParam<bool> PurchasedSeasonPass { get; } = purchased;
}

/// <summary>
/// Reports the points a won level gives and every claim of a stage's rewards. Built once with the season pass; it
/// lives through the two events it listens to.
/// </summary>
public sealed class SeasonPassAnalytics
{
    private readonly IAnalytics analytics;
    private readonly IFeatureManager featureManager;
    private readonly ISeasonPassFeatureHandler seasonPassFeatureHandler;
    private readonly ISeasonPassProgression seasonPassProgression;

    public SeasonPassAnalytics(
        IAnalytics analytics,
        IFeatureManager featureManager,
        ISeasonPassFeatureHandler seasonPassFeatureHandler,
        ISeasonPassProgression seasonPassProgression,
        ISeasonPassPlayLevelController playLevelController,
        ISeasonPassRewardsController rewardsController
    )
    {
        this.analytics = analytics;
        this.featureManager = featureManager;
        this.seasonPassFeatureHandler = seasonPassFeatureHandler;
        this.seasonPassProgression = seasonPassProgression;
        // Neither handler is ever removed, so a second instance on the same controllers would log
        // everything twice.
        playLevelController.PointsForLevelAttemptCalculated += OnPointsForLevelAttemptCalculated;
        rewardsController.RewardsClaimed += OnRewardsClaimed;
    }

    /// <summary>
    /// Looked up for each event, not stored, so the id follows the feature that is active now. With
    /// no activated feature it is an empty string, never null.
    /// </summary>
    private string FeatureInstanceId() => featureManager.GetActivatedFeature(seasonPassFeatureHandler)?.Id ?? "";

    /// <summary>
    /// The earned points come with the event, but the total is read from progression here. It
    /// includes this level only if the points were added before the event was raised.
    /// </summary>
    private void OnPointsForLevelAttemptCalculated(int points, int level) =>
        analytics.LogEvent(
            new SeasonPassReceivePointsEvent(
                FeatureInstanceId(),
                points,
                seasonPassProgression.GetPoints(),
                level,
                seasonPassProgression.HasPurchasedSeasonPass()
            ),
            IAnalytics.Now,
            null
        );

    /// <summary>
    /// The controller's event passes category first and stage second, while the logged event takes
    /// them the other way round. The purchase flag is the one at the time of the claim.
    /// </summary>
    private void OnRewardsClaimed(SeasonPassRewardsCategoryEnum category, int stage) =>
        analytics.LogEvent(
            new SeasonPassClaimRewardEvent(
                FeatureInstanceId(),
                stage,
                category,
                seasonPassProgression.HasPurchasedSeasonPass()
            ),
            IAnalytics.Now,
            null
        );
}
