using CorvaneModules.GameItems;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>
/// Opens the vault for each "PiggyBank" item that a purchase hands out: the first opens the vault that the purchase's
/// paid-vault item names, if it carries one, the others the vault on the device.
/// </summary>
public sealed class PiggyBankSupportedGameItems(IPiggyBankContentClaimer claimer) : ISupportedGameItems
{
    /// <summary>The paid vault's item is taken too, as part of the purchase that it describes: it gives nothing itself.</summary>
    public bool IsItemSupported(GameItem item) =>
        IsOpening(item) || string.Equals(item.ItemType, PiggyBankPaidVault.ItemType, StringComparison.Ordinal);

    public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
    {
        var paid = PiggyBankPaidVault.In(items);
        foreach (var item in items)
            if (IsOpening(item))
            {
                claimer.Claim(info?.SessionId ?? "", paid);
                paid = null;
            }
    }

    private static bool IsOpening(GameItem item) =>
        string.Equals(item.ItemType, PiggyBankPurchaser.ItemType, StringComparison.Ordinal);
}
