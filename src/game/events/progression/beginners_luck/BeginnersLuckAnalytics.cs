/*
 * Turns a level's medal gain into an analytics event and logs it. The caller supplies the numbers,
 * which are sent as given; the sender adds only the id of the active instance, read at the moment
 * of sending, so the call belongs before that instance ends.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The beginners luck's analytics: a level that earned medals.</summary>
public interface IBeginnersLuckAnalytics
{
    /// <summary>
    /// A hard level that lifts the total from 5 to 7 is sent as 2, 7 and the tier held at 5.
    /// </summary>
    void SendFeatureProgressed(int progressRecieved, int progress, int tier);
}

/// <inheritdoc/>
public sealed class BeginnersLuckAnalytics(IAnalytics analytics, IBeginnersLuckFeatureHandler featureHandler)
    : IBeginnersLuckAnalytics
{
    /// <param name="tier">1-based: the tier the player was in before the level's medals.</param>
    public void SendFeatureProgressed(int progressRecieved, int progress, int tier) =>
        analytics.LogEvent(
            new BeginnersLuckProgressedEvent(progressRecieved, progress, tier, featureHandler.ActiveInstanceId)
        );
}

/// <summary>A level won for the first time in the instance earned medals.</summary>
[Event("beginnersLuckProgressed"), EventCategory("BeginnersLuck")]
[EventDescription(
    "The Beginners Luck progressed event is sent every time a user playing Beginner's Luck completes a level for the first time and thereby progressing in the feature."
)]
public sealed class BeginnersLuckProgressedEvent(
    int amountProgressed,
    int currentProgress,
    int tier,
    string featureInstanceId
) : BasicEvent
{
    [EventPropertyDescription("The id of the running beginners luck instance.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    [EventPropertyDescription("Medals the level added: 1 for a normal level, 2 for a hard one.")]
    public RequiredParam<int> AmountProgressed { get; } = amountProgressed;

    /// <summary>
    /// Already includes the amount progressed, so the total before the level is the difference: 7 -
    /// 2 = 5.
    /// </summary>
    [EventPropertyDescription("The medals of the instance after the level.")]
    public RequiredParam<int> CurrentProgress { get; } = currentProgress;

    /// <summary>
    /// When the level's medals carry the player into a new tier, this still names the old one,
    /// unlike the current progress, which is taken after the level.
    /// </summary>
    [EventPropertyDescription("The tier the player was in before the level, counted from 1.")]
    public RequiredParam<int> Tier { get; } = tier;
}
