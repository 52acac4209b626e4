/*
 * Turns a list of pack names into one pull result holding cards and inventory items. For each name
 * it finds the pack's definition, where an exception for this very opening replaces the regular
 * pack, then fills the slots by drop rate, with one slot possibly reserved for a card the player
 * lacks. The stored pull count is read before a pack resolves and raised after it, and that order
 * decides which exception applies.
 */
using System.Globalization;
using CorvaneModules.Random;

namespace CorvaneModules.Gacha;

public interface IGachaPacksResolver
{
    /// <summary>Opens the named packs in order; each opening counts at once, so a repeated name sees its first opening.</summary>
    GachaPullDto GetGachaPullDto(List<string> packs, CurrencyEnum currency);
}

public sealed class GachaPacksResolver(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaCardDropRateResolver cardDropRateResolver,
    IGachaUniqueCardResolver uniqueCardResolver,
    IRandom random,
    IGachaSystemLogger logger
) : IGachaPacksResolver
{
    public GachaPullDto GetGachaPullDto(List<string> packs, CurrencyEnum currency)
    {
        var result = new GachaPullDto();
        foreach (var name in packs)
        {
            ResolvePack(name, currency, result);
            // Raised only after the pack has resolved, so a pack that throws is not counted. With
            // a stored count of 0 and the names A, A, the openings are 1 and 2, and an exception
            // for pull 2 hits the second.
            progression.IncrementPackPullCount(name);
        }
        return result;
    }

    private void ResolvePack(string name, CurrencyEnum currency, GachaPullDto result)
    {
        var packList = featureDataProvider.MetaData?.PackList ?? new();
        var opening = progression.GetPackPullCount(name) + 1;
        List<CardDropRates>? slots = null;
        // Items of all matching rows add up, while the slots are those of the last match.
        foreach (var exception in packList.PackExceptions ?? [])
            if (
                string.Equals(exception.ExceptionPack.Name, name, StringComparison.Ordinal)
                && exception.PullNumber == opening
            )
            {
                AddItems(result, exception.ExceptionPack.InventoryItems);
                slots = exception.ExceptionPack.Cards;
            }
        // An exception replaces the regular pack whole: once it has set the slots, the regular
        // items are not added either.
        if (slots is null)
            foreach (var pack in packList.Packs.Where(pack => string.Equals(pack.Name, name, StringComparison.Ordinal)))
            {
                AddItems(result, pack.InventoryItems);
                slots = pack.Cards;
            }
        if (slots is null)
            logger.Exception(
                string.Format(
                    CultureInfo.InvariantCulture,
                    GachaSystemExceptionMessages.PACK_NOT_DEFINED_IN_METADATA,
                    name,
                    currency
                )
            );
        result.Cards.AddRange(CardsOf(currency, slots!));
    }

    private List<string> CardsOf(CurrencyEnum currency, List<CardDropRates> slots)
    {
        var slotCount = slots.Count;
        var guaranteed = -1;
        if (
            currency is CurrencyEnum.Coins or CurrencyEnum.IAP
            && featureDataProvider.GuaranteeUniqueCardPerCoinGachaPull
        )
        {
            // Drawn before the missing cards are counted, and even when none is missing. The
            // drop-rate resolver draws from the same source, so moving this call changes the
            // results that follow for a given seed.
            var pick = random.Range(0, slotCount);
            var missing = uniqueCardResolver.GetMissingCards().Count;
            // Keeps the reserved slot below the number of missing cards. With 5 slots, pick 3 and
            // 2 missing, slot 1 is reserved; with none missing the result is -1, which matches no
            // slot, so all cards come by drop rate.
            guaranteed = pick < missing ? pick : missing - 1;
            // The last missing card comes alone, whatever the pack's slots.
            if (missing == 1)
                slotCount = 1;
        }
        List<string> cards = [];
        for (var slot = 0; slot < slotCount; slot++)
            cards.Add(
                slot == guaranteed ? uniqueCardResolver.GetUniqueCard() : cardDropRateResolver.GetCard(slots[slot])
            );
        return cards;
    }

    private static void AddItems(GachaPullDto result, InventoryItems? items)
    {
        if (items is null)
            return;
        result.InventoryItems.Consumables.AddRange(items.Consumables ?? []);
        result.InventoryItems.SpecialRewards.AddRange(items.SpecialRewards ?? []);
    }
}
