namespace CorvaneModules.Gacha;

public interface IGachaUniqueCardResolver
{
    /// <summary>A card the player does not own, at random; the empty text when every card is owned.</summary>
    string GetUniqueCard();

    /// <summary>The ids of the metadata's cards that the player does not own, in set and card order.</summary>
    List<string> GetMissingCards();
}

public sealed class GachaUniqueCardResolver(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemLogger logger
) : IGachaUniqueCardResolver
{
    public string GetUniqueCard()
    {
        var missing = GetMissingCards();
        if (missing.Count == 0)
        {
            logger.Error(GachaSystemErrorMessages.NO_UNIQUE_CARD_FOUND);
            return "";
        }
        missing.Shuffle();
        return missing[0];
    }

    public List<string> GetMissingCards()
    {
        var owned = featureDataProvider.GetInstanceCustomData()?.OwnedCardIds().ToHashSet(StringComparer.Ordinal) ?? [];
        return
        [
            .. (featureDataProvider.MetaData?.SetList.AllCards ?? [])
                .Select(card => card.Id)
                .Where(id => !owned.Contains(id)),
        ];
    }
}
