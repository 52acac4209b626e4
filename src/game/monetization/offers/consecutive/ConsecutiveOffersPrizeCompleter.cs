using CorvaneModules.GameItems;
using CorvaneModules.SpecialOffers;
using IUserSettings = CorvaneModules.UserSettings.IUserSettings;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>
/// Gives the prize of a chain whose tiers were all bought but whose prize no purchase carried: two devices of the
/// account bought its last tiers at the same time, each with tiers still open on it, and their saves met. One device
/// claims the prize in its save; it gives the prize once the service's accepted copy names it, for that copy keeps
/// the first claim it received, so a device whose claim came second finds the other's there and gives nothing.
/// </summary>
public sealed class ConsecutiveOffersPrizeCompleter(
    IAvailableSpecialOffers availableOffers,
    ISupportedGameItemsRegistry supportedGameItems,
    IUserSettings userSettings,
    Func<string, string, bool> serviceHoldsClaim,
    Action sendSave
)
{
    /// <summary>
    /// Takes this device's save to the service: a synchronisation already running, which may be the one that brought
    /// the other device's tiers, ends before a claim written now, so another one follows it.
    /// </summary>
    public static IEnumerator SendSave(IUserSettings userSettings)
    {
        yield return userSettings.SyncUserSettingsAndWaitForFinish();
        yield return userSettings.SyncUserSettingsAndWaitForFinish();
    }

    /// <summary>Claims or gives the prize of every finished chain without one; run at each rest and after each synchronisation.</summary>
    public void Settle()
    {
        var claimed = false;
        var given = false;
        foreach (var chain in availableOffers.GetAllOffers().OfType<ConsecutiveOffer>())
        {
            if (
                !chain.IsActivated()
                || !chain.DoesTemplateHaveFinalPrize()
                || !chain.IsComplete()
                || chain.IsPrizeBought()
                || chain.GetPrizeIdentifier() is not { Length: > 0 } prize
            )
                continue;
            if (chain.GetPrizeClaim().Length == 0)
            {
                chain.ClaimPrize();
                claimed = true;
                // Without a copy at the service no other device can claim it.
                if (!serviceHoldsClaim(chain.FeatureInstanceId, chain.DeviceId))
                    continue;
            }
            else if (
                chain.GetPrizeClaim() != chain.DeviceId
                || !serviceHoldsClaim(chain.FeatureInstanceId, chain.DeviceId)
            )
                continue;
            Log.Info("ConsecutiveOffers", () => $"{chain.FeatureInstanceId} finished on two devices gives {prize}");
            supportedGameItems.GiveItems(
                [
                    new GameItem
                    {
                        ItemType = "",
                        ItemId = prize,
                        Amount = 1,
                    },
                ],
                null
            );
            chain.RecordPrizeGiven(prize);
            given = true;
        }
        if (!claimed && !given)
            return;
        userSettings.SaveLocalSettings();
        if (claimed && !given)
            sendSave();
    }
}
