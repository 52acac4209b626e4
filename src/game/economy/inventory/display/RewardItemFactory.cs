using CorvaneModules.SpecialOffers;

namespace CorvaneModules.GameCore.Inventory;

/// <summary>Makes the entries with which special offers show what they give.</summary>
public sealed class RewardItemFactory(IInventoryManager inventoryManager)
{
    public const string RewardItemPath = "SpecialOffers/RewardItem";
    public const string DoubleStarsRewardItemPath = "SpecialOffers/DoubleStarsRewardItem";

    /// <summary>Double stars have an entry of their own; any other item wears its own icon.</summary>
    public SpecialOfferRewardItem CreateBoosterItem(ItemAmount itemAmout)
    {
        var doubleStars = itemAmout.ItemId == InventoryItem.DoubleStars;
        var item = Template.Copy(
            Resources.Require<SpecialOfferRewardItem>(doubleStars ? DoubleStarsRewardItemPath : RewardItemPath)
        );
        if (!doubleStars)
            inventoryManager.GetMetaData(itemAmout.ItemId)?.ConfigureSprite(item.GetIcon());
        item.SetAmount(GetFormattedAmount(itemAmout));
        item.GetIcon().KeepAspect = true;
        return item;
    }

    public string GetFormattedAmount(ItemAmount itemAmout) =>
        inventoryManager.GetMetaData(itemAmout.ItemId)?.FormattedQuantity(itemAmout.Amount) ?? "";
}
