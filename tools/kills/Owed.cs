using CorvaneModules.CorvanePrefs;
using CorvaneModules.Gacha;
using CorvaneModules.GameItems;
using CorvaneModules.JSON;
using CorvaneModules.ShopItemPurchasing;

namespace Orvelind.Tools.Kills;

/// <summary>
/// What the device keeps beside the player's settings as still to hand out, read from the live preferences as they
/// would be written now: the shop's records of store purchases not yet handed out, and the gacha's debts.
/// </summary>
public static class Owed
{
    /// <summary>A store purchase that the shop has a record of: its attempt, its product and what it gives.</summary>
    public sealed record StorePurchase(string Attempt, string Product, IReadOnlyList<GameItem> Items);

    public static List<StorePurchase> StorePurchases()
    {
        try
        {
            return
            [
                .. LocalStorageJSONObject
                    .Signed<PendingIapPurchases>(PersistedPendingIapPurchases.Domain, PersistedPendingIapPurchases.Key)
                    .Load()
                    .IapPurchases.Where(purchase => purchase is not null)
                    .Select(purchase => new StorePurchase(
                        purchase.AttemptId,
                        purchase.IapIdentifier,
                        [.. (purchase.GameItems ?? []).Where(item => item is not null)]
                    )),
            ];
        }
        catch (Exception unread)
            when (unread
                    is JsonException
                        or InvalidOperationException
                        or FormatException
                        or InvalidCastException
                        or OverflowException
            )
        {
            return [];
        }
    }

    /// <summary>The ids of what the gacha owes: pulls paid and not drawn, and drawn contents or claims not handed out.</summary>
    public static IReadOnlySet<string> GachaDebts()
    {
        try
        {
            var owed = LocalStorageJSONObject
                .Signed<GachaOwedData>(GachaSystemBuilder.Domain, GachaOwedDeliveries.StorageKey)
                .Load();
            return (owed.Deliveries ?? [])
                .Where(delivery => delivery is not null)
                .Select(delivery => "gacha delivery " + delivery.Id)
                .Concat((owed.Pulls ?? []).Where(pull => pull is not null).Select(pull => "gacha pull " + pull.Id))
                .ToHashSet(StringComparer.Ordinal);
        }
        catch (Exception unread)
            when (unread
                    is JsonException
                        or InvalidOperationException
                        or FormatException
                        or InvalidCastException
                        or OverflowException
            )
        {
            return new HashSet<string>();
        }
    }
}
