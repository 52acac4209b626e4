using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.PiggyBankRureze;
using CorvaneModules.ShopItemPurchasing;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>
/// A vault paid for and killed before the store's answer was handed out: the next start opens what was paid for,
/// whichever progress is on the device by then, and leaves another player's vault as it is.
/// </summary>
public sealed class PiggyBankPaidVaultTests : FreshStaticState
{
    private static readonly string FullId = InAppProductCorvaneInfo.IdentifierPrefix + "piggy_bank";

    public PiggyBankPaidVaultTests() => PreferenceStore.Current = new();

    [Theory]
    // Ada's own vault, grown by a won level before the store answered: all of it, as when the store answers at once.
    [InlineData("ada", 100, 500, 0)]
    // Bea's progress was chosen since, with an empty vault of her own, or with coins of her own that stay hers.
    [InlineData("bea", 0, 400, 0)]
    [InlineData("bea", 150, 400, 150)]
    // A record that an earlier version wrote carries no paid vault: the vault on the device is opened.
    [InlineData("old", 150, 150, 0)]
    public void APaidVaultIsHandedOutAsPaidForWhicheverProgressIsOnTheDevice(
        string onDevice,
        int coinsSince,
        int given,
        int vaultAfter
    )
    {
        var ada = new PiggyBankRig();
        ada.Bank.AddCoins(400);
        var adasVault = ada.State.GetCurrentVauldId();
        var pending = new PersistedPendingIapPurchases();
        var attempt = PurchaseSession.NewId();
        // The shop stores what is bought before the store is asked, as its store road does.
        var shop = Fake<IShop>.Of(
            new()
            {
                ["Purchase"] = args =>
                {
                    var request = (PurchaseDTO)args[0]!;
                    pending.Add(request.iapIdentifier!, request.gameItems, (string)args[1]!, attempt);
                    return null;
                },
            }
        );
        new PiggyBankPurchaser(shop, Fake<IProducts>.Of(), Config(ada), ada.Bank, ada.State).Purchase();
        var record = pending.Get(FullId, attempt)!;
        Assert.Equal(
            [("PiggyBank", FullId, 1), (PiggyBankPaidVault.ItemType, adasVault, 400)],
            record.GameItems.Select(item => (item.ItemType, item.ItemId, item.Amount))
        );
        if (onDevice == "old")
        {
            pending.Remove(record);
            pending.Add(FullId, [.. record.GameItems.Take(1)], record.AnalyticsTag, attempt);
        }

        // The kill: the next start finds the stored record, and whichever progress the player chose.
        var device = onDevice == "ada" ? ada : new PiggyBankRig();
        device.Bank.AddCoins(coinsSince);
        var vaultBefore = device.State.GetCurrentVauldId();
        var granted = new List<(int Coins, string Tag)>();
        var inventory = Fake<IInventoryManager>.Of(
            new()
            {
                ["Add"] = args =>
                {
                    granted.Add(((int)args[1]!, (string)args[2]!));
                    return null;
                },
            }
        );
        var claimer = new PiggyBankContentClaimer(device.Bank, inventory, device.State);
        var analytics = new RecordedAnalytics();
        var purchaser = new PiggyBankPurchaser(shop, Fake<IProducts>.Of(), Config(device));
        _ = new PiggyBankAnalytics(claimer, device.Bank, purchaser, device.State, analytics);
        List<string> settled = [];
        var observer = new PiggyBankDeferredPurchaseObserver(
            purchaser,
            device.Bank,
            claimer,
            Fake<IPurchaseSettlement>.Of(new() { ["Settle"] = args => Note(settled, (string)args[0]!) }),
            new PersistedPendingIapPurchases()
        );
        var late = new PurchaseEventData(FullId, attempt, EmptyTransactionData.Instance, PurchaseStatus.Succeeded);

        Assert.True(observer.IsPurchaseRelevantForObserver(late));
        Assert.Equal(given, observer.GetCompletedPurchaseInfo(late)!.RewardsGiven.Single().Amount);
        observer.GivePurchaseRewards(late);

        var opened = onDevice == "bea" ? adasVault : vaultBefore;
        Assert.Equal([(given, PiggyBankContentClaimer.AnalyticsTagPrefix + opened)], granted);
        var claimed = Assert.Single(analytics.Events.OfType<PiggyBankCoinsClaimedEvent>());
        // Logged under the vault that was opened, which is the paid one when another has taken its place.
        Assert.Equal(
            (opened, given, attempt),
            (
                (string?)claimed.VaultId.GetValue(),
                (int)claimed.AmountClaimed.GetValue()!,
                (string?)claimed.PurchaseSessionId.GetValue()
            )
        );
        Assert.Equal(vaultAfter, device.Coins);
        // Another player's vault keeps its id; one that was opened starts anew.
        Assert.Equal(onDevice == "bea", device.State.GetCurrentVauldId() == vaultBefore);
        Assert.Equal([FullId], settled);
        // Settled, the record goes: the store consumes the purchase and never reports it again.
        Assert.Null(new PersistedPendingIapPurchases().Get(FullId, attempt));
    }

    private static CorvaneModules.LiveConfiguration.IConfigGetter<PiggyBankConfig> Config(PiggyBankRig rig) =>
        Fake<CorvaneModules.LiveConfiguration.IConfigGetter<PiggyBankConfig>>.Of(new() { ["Get"] = _ => rig.Config });

    private static object? Note(List<string> notes, string note)
    {
        notes.Add(note);
        return null;
    }
}
