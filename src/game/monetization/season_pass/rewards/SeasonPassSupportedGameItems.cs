using CorvaneModules.GameItems;

namespace CorvaneModules.SeasonPass;

/// <summary>Takes pass tickets and season points from every completed purchase, the season's own and others'.</summary>
public sealed class SeasonPassSupportedGameItems(
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassFeatureHandler seasonPassFeatureHandler,
    ISeasonPassProgression seasonPassProgression,
    ISeasonPassActivation seasonPassActivation
) : ISupportedGameItems
{
    public bool IsItemSupported(GameItem item) =>
        seasonPassActivation.FeatureEnabled()
        && seasonPassActivation.HasActiveFeature()
        && (IsTicket(item) || IsPoints(item));

    /// <summary>Items go in list order: the pass's own points precede its ticket.</summary>
    public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
    {
        foreach (var item in items.Where(IsItemSupported))
            if (IsTicket(item))
            {
                if (!seasonPassProgression.HasPurchasedSeasonPass())
                    seasonPassProgression.OnSeasonPassPurchased();
            }
            else
                seasonPassProgression.OnPointsAdded(item.Amount);
    }

    private bool IsTicket(GameItem item)
    {
        if (!string.IsNullOrEmpty(item.ItemType) && item.ItemType == seasonPassFeatureHandler.FeatureType)
            return true;
        if (string.IsNullOrEmpty(item.ItemId) || seasonPassFeatureDataProvider.SeasonPassMetadata is not { } metadata)
            return false;
        return IsProduct(item.ItemId, metadata.GetIAPIdentifier())
            || IsProduct(item.ItemId, metadata.SeasonPassExtraStagesPurchaseConfig.ExtraStagesIAPIdentifier);
    }

    /// <summary>An unset product matches nothing, not the bare prefix.</summary>
    private static bool IsProduct(string itemId, string? identifier) =>
        !string.IsNullOrEmpty(identifier) && itemId == SeasonPassGameItemsHandler.FullProductId(identifier);

    private static bool IsPoints(GameItem item) =>
        item.ItemType == SeasonPassGameItemsHandler.PointsItem || item.ItemId == SeasonPassGameItemsHandler.PointsItem;
}
