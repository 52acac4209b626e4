namespace CorvaneModules.ThemedStoryEvent;

/// <summary>A bought tier of a themed storyline's offers.</summary>
public readonly record struct PurchasedOfferData(string StoryLineId, int TierIndex);

/// <summary>The first and last chapter, both included, whose props an offer tier gives their premium look.</summary>
public sealed record ThemedStoryOfferTier(int FromChapter, int ToChapter);

/// <summary>Which tiers of which themed storyline the player owns.</summary>
public interface IThemedStoryOfferPurchaseModel
{
    /// <summary>After a tier was bought and saved: the storyline id and the tier.</summary>
    event Action<string, int> OfferPurchased;

    IReadOnlyList<PurchasedOfferData> GetPurchasedOfferData();

    bool IsOfferTierPurchased(string storylineId, int tierIndex);

    /// <summary>Records a tier as owned, once payment is taken or the tier is granted; nothing is charged here.</summary>
    void PurchaseOfferTier(string storylineId, int tierIndex);

    /// <summary>The highest tier owned with every tier below it; -1 when tier 0 is not owned.</summary>
    int GetHighestPurchasedOfferTier(string storylineId);

    /// <summary>The running instance's own offers, else the configuration's defaults.</summary>
    IReadOnlyList<Data.ThemedStoryOfferSetup> GetOffers();
}
