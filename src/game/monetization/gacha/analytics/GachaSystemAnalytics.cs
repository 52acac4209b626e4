using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.Gacha;

/// <summary>One record per change of the player's gacha state and per pull, with the running instance's id.</summary>
public sealed class GachaSystemAnalytics
{
    public GachaSystemAnalytics(
        IAnalytics analytics,
        IGachaSystemFeatureDataProvider featureDataProvider,
        IGachaSystemProgression progression,
        IGachaSystemTransactionController transactions
    )
    {
        string Id() => featureDataProvider.FeatureInstanceId;
        progression.GachaTokensAdded += (delta, total) =>
            analytics.LogEvent(new GachaTokensAddedEvent(Id(), delta, total));
        progression.GachaTokensSpent += (delta, total) =>
            analytics.LogEvent(new GachaTokensSpentEvent(Id(), delta, total));
        progression.DuplicateTokensAdded += (delta, total) =>
            analytics.LogEvent(new DuplicateTokensAddedEvent(Id(), delta, total));
        progression.CardAddedToInventory += card => analytics.LogEvent(new CardAddedToInventoryEvent(Id(), card));
        transactions.GachaPulled += (currency, amount) =>
            analytics.LogEvent(new GachaPulledEvent(Id(), currency.ToString(), amount));
    }
}
