using CorvaneModules.GameItems;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>Opens the vault for each "PiggyBank" item that a purchase hands out.</summary>
public sealed class PiggyBankSupportedGameItems(IPiggyBankContentClaimer claimer) : ISupportedGameItems
{
    public bool IsItemSupported(GameItem item) =>
        string.Equals(item.ItemType, PiggyBankPurchaser.ItemType, StringComparison.Ordinal);

    public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
    {
        foreach (var item in items)
            if (IsItemSupported(item))
                claimer.Claim(info?.SessionId ?? "");
    }
}
