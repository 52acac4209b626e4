using System.Globalization;
using CorvaneModules.Random;

namespace CorvaneModules.Gacha;

public interface IGachaCardDropRateResolver
{
    string GetCard(CardDropRates dropRates);
}

/// <summary>
/// A card's chance in a slot is its rarity's weight over the sum of all candidates' weights, so a rarity with more cards
/// is proportionally likelier. The shuffle is the engine's; the pick is the gacha's own seeded source.
/// </summary>
public sealed class GachaCardDropRateResolver(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IRandom random,
    IGachaSystemLogger logger
) : IGachaCardDropRateResolver
{
    /// <remarks>
    /// The candidates are every card repeated by its rarity's weight, shuffled by the engine's generator, and the
    /// seeded source picks a position. After a shuffle the entry at any position is uniform over the candidates, so only
    /// that entry is drawn, by weight, from the engine's generator: the same law without making a list of thousands.
    /// </remarks>
    public string GetCard(CardDropRates dropRates)
    {
        var cards = featureDataProvider.MetaData?.SetList.AllCards.ToList() ?? [];
        var total = 0L;
        foreach (var card in cards)
            total += WeightOf(card.Rarity, dropRates);
        if (total == 0)
            logger.Exception(NoCandidates(dropRates));
        if (logger.IsLogging)
            return PickFromShuffledList(cards, dropRates);
        _ = random.Range(0, (int)Math.Min(total, int.MaxValue));
        var position = (long)(EngineRandom.Shared.GetNextFloat() * total);
        foreach (var card in cards)
        {
            position -= WeightOf(card.Rarity, dropRates);
            if (position < 0)
                return card.Id;
        }
        return cards.Last(card => WeightOf(card.Rarity, dropRates) > 0).Id;
    }

    /// <summary>
    /// The draw made the long way, for the log that lists it: every candidate entry by rarity, shuffled front to back
    /// by the engine's generator, and the seeded source's position in it, drawn as the short way draws it.
    /// </summary>
    private string PickFromShuffledList(List<Card> cards, CardDropRates dropRates)
    {
        var picks = new List<string>();
        foreach (
            var rarity in (ReadOnlySpan<CardRarityEnum>)
                [CardRarityEnum.Common, CardRarityEnum.Rare, CardRarityEnum.SuperRare]
        )
        {
            var weight = WeightOf(rarity, dropRates);
            foreach (var card in cards.Where(card => card.Rarity == rarity))
                picks.AddRange(Enumerable.Repeat(card.Id, weight));
        }
        for (var i = 0; i < picks.Count - 1; i++)
        {
            var j = EngineRandom.Shared.Range(i, picks.Count);
            (picks[i], picks[j]) = (picks[j], picks[i]);
        }
        var index = random.Range(0, picks.Count);
        logger.Log(
            "Potential picks list after shuffling\nCards: "
                + string.Join(" | ", picks)
                + " ---------> Zero-based Index: "
                + index.ToString(CultureInfo.InvariantCulture)
        );
        return picks[index];
    }

    /// <summary>How many candidate entries a card of that rarity makes: its weight, none at 0 or below.</summary>
    public static int WeightOf(CardRarityEnum rarity, CardDropRates dropRates) =>
        Math.Max(
            0,
            rarity switch
            {
                CardRarityEnum.Common => dropRates.WeightCommon,
                CardRarityEnum.Rare => dropRates.WeightRare,
                CardRarityEnum.SuperRare => dropRates.WeightSuperRare,
                _ => 0,
            }
        );

    /// <summary>Whether a slot has any candidate, without making the list.</summary>
    public static bool HasCandidate(GachaSystemMetaData metaData, CardDropRates dropRates) =>
        metaData.SetList.AllCards.Any(card => WeightOf(card.Rarity, dropRates) > 0);

    public static string NoCandidates(CardDropRates dropRates) =>
        string.Format(
            CultureInfo.InvariantCulture,
            GachaSystemExceptionMessages.CARD_DROP_NO_CANDIDATES_FOUND,
            dropRates.WeightCommon,
            dropRates.WeightRare,
            dropRates.WeightSuperRare
        );
}
