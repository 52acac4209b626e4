using CorvaneModules.GameItems;

namespace CorvaneModules.Gacha;

/// <summary>The only road by which pulled cards reach the collection: every granted list passes here.</summary>
public sealed class GachaSystemSupportedGameItems(
    IGachaSystemProgression progression,
    IGachaSystemTransactionController transactionController,
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemLogger logger
) : ISupportedGameItems
{
    public const string GachaTokenId = "GachaToken";
    public const string GachaDuplicateTokenId = "GachaDuplicateToken";

    private int duplicateTokensReceived;

    /// <summary>The item type decides before the item id: a card whose id is "GachaToken" is a card.</summary>
    public bool IsItemSupported(GameItem item) =>
        item.ItemType == GachaSystemGameItemTypeEnum.IAPGacha.ToDescriptionString()
        || item.ItemType == GachaSystemGameItemTypeEnum.GachaCard.ToDescriptionString()
        || item.ItemId == GachaTokenId
        || item.ItemId == GachaDuplicateTokenId;

    public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
    {
        if (!featureDataProvider.IsActive)
        {
            // Without an instance the gacha's items change nothing, but a store pull was paid for: it is still drawn,
            // from the instance it was bought in (the transaction controller keeps it).
            var pulls = 0;
            foreach (var item in items.Where(IsStorePull))
                transactionController.OnIAPGachaPurchased(PaidBy(info, ++pulls));
            return;
        }
        duplicateTokensReceived = 0;
        var storePulls = 0;
        foreach (var item in items.Where(IsItemSupported))
        {
            // The shop has already let go of these items: one that the metadata does not know is skipped, not the rest.
            try
            {
                Give(item, IsStorePull(item) ? PaidBy(info, ++storePulls) : "");
            }
            catch (GachaSystemException error)
            {
                logger.Error(error.Message);
            }
        }
        // Only a sum above 0: otherwise every purchase of the game would save and report an empty addition.
        if (duplicateTokensReceived > 0)
            progression.AddDuplicateTokensIfNotAlreadyOverflowing(duplicateTokensReceived);
    }

    /// <summary>
    /// The name of the <paramref name="nth"/> store pull of a list paid by one store purchase: the purchase's attempt,
    /// and after it the pull's place from the second on, so that each pull of a list of several is owed on its own
    /// rather than taken for the first answered again.
    /// </summary>
    private static string PaidBy(PurchaseInfoDto? info, int nth) =>
        info?.SessionId is not { Length: > 0 } attempt ? ""
        : nth == 1 ? attempt
        : attempt + "#" + nth.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static bool IsStorePull(GameItem item) =>
        item.ItemType == GachaSystemGameItemTypeEnum.IAPGacha.ToDescriptionString();

    /// <param name="paidBy">The store purchase's attempt that paid for the list, if any.</param>
    private void Give(GameItem item, string paidBy)
    {
        if (IsStorePull(item))
            transactionController.OnIAPGachaPurchased(paidBy);
        else if (item.ItemType == GachaSystemGameItemTypeEnum.GachaCard.ToDescriptionString())
            progression.OnCardReceived(item.ItemId);
        else if (item.ItemId == GachaTokenId)
            progression.OnGachaTokensAdded(item.Amount);
        else
            duplicateTokensReceived += item.Amount;
    }
}
