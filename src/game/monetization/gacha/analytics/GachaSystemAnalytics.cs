/*
 * Subscribes in its constructor to the progression, the transactions and the completion rewards,
 * and logs one analytics event for each one they raise. The interface has no members to call, so
 * an instance must be constructed before the first change that should be reported. Construct it
 * once for the same sources: a second instance would log every change twice.
 */
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.Gacha;

/// <summary>Turns the gacha's changes into analytics events; it works through its subscriptions alone.</summary>
public interface IGachaSystemAnalytics;

/// <summary>One record per change of the player's gacha state and per pull, with the running instance's id.</summary>
public sealed class GachaSystemAnalytics : IGachaSystemAnalytics
{
    public GachaSystemAnalytics(
        IAnalytics analytics,
        IGachaSystemFeatureDataProvider featureDataProvider,
        IGachaSystemProgression progression,
        IGachaSystemTransactionController transactions,
        IGachaSystemCompletionRewardController completionRewards
    )
    {
        // A function and not a stored string, so that the id is read anew for each logged event
        // and follows the instance running then.
        string Id() => featureDataProvider.FeatureInstanceId;
        // The total already includes the delta: 5 tokens added to 10 arrive as (5, 15).
        progression.GachaTokensAdded += (delta, total) =>
            analytics.LogEvent(new GachaTokensAddedEvent(Id(), delta, total));
        progression.GachaTokensSpent += (delta, total) =>
            analytics.LogEvent(new GachaTokensSpentEvent(Id(), delta, total));
        progression.DuplicateTokensAdded += (delta, total) =>
            analytics.LogEvent(new DuplicateTokensAddedEvent(Id(), delta, total));
        progression.DuplicateTokensSpent += (delta, total) =>
            analytics.LogEvent(new DuplicateTokensSpentEvent(Id(), delta, total));
        progression.CardAddedToInventory += card => analytics.LogEvent(new CardAddedToInventoryEvent(Id(), card));
        progression.CardConvertedToDuplicateTokens += (card, received) =>
            analytics.LogEvent(new CardConvertedToDuplicateTokensEvent(Id(), card, received));
        transactions.GachaPulled += (currency, amount) =>
            analytics.LogEvent(new GachaPulledEvent(Id(), currency.ToString(), amount));
        completionRewards.CompletionRewardClaimed += () => analytics.LogEvent(new CompletionRewardClaimedEvent(Id()));
        progression.SetRewardClaimed += (set, index) => analytics.LogEvent(new SetRewardClaimedEvent(Id(), set, index));
    }
}
