using CorvaneModules.GameItems;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>
/// The vault as the player saw it when they paid to open it: its id and its coins, carried as one more item of the
/// purchase, so that the store's record of the purchase, kept on the device until it is handed out, holds what was
/// paid for. A purchase handed out after a kill may find another vault on the device, as when another account's
/// progress was chosen since: the paid coins go out all the same, and that vault is left as it is.
/// </summary>
public sealed record PiggyBankPaidVault(string VaultId, int Coins)
{
    public const string ItemType = "PiggyBankVault";

    public GameItem ToItem() =>
        new()
        {
            ItemType = ItemType,
            ItemId = VaultId,
            Amount = Coins,
        };

    /// <summary>The paid vault that a purchase's items carry; none in a purchase of an earlier version.</summary>
    public static PiggyBankPaidVault? In(IEnumerable<GameItem>? items) =>
        items?.FirstOrDefault(item => item is { ItemType: ItemType }) is { } item
            ? new(item.ItemId ?? "", Math.Max(0, item.Amount))
            : null;
}
