using CorvaneModules.GameItems;
using CorvaneModules.SpecialOffers;
using IUserSettings = CorvaneModules.UserSettings.IUserSettings;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>
/// Gives the prize of a chain whose tiers were all bought but whose prize no purchase carried: two devices of the
/// account bought its last tiers at the same time, each with tiers still open on it, and their saves met. One device
/// claims the prize in its save; it gives the prize once the service's accepted copy names it, for that copy keeps
/// the first claim it received, so a device whose claim came second finds the other's there and gives nothing.
/// A chain that support's gift of its last tier finished, which no purchase carried either, gets its prize the same way.
/// </summary>
/// <param name="claimAtService">
/// The device that the service's accepted copy names as giving the prize of the chain with this instance id: empty
/// while it names none, null when the service holds no copy, so that no other device can claim it.
/// </param>
public sealed class ConsecutiveOffersPrizeCompleter(
    IAvailableSpecialOffers availableOffers,
    ISupportedGameItemsRegistry supportedGameItems,
    IUserSettings userSettings,
    Func<string, string?> claimAtService,
    Action sendSave
)
{
    /// <summary>The chains whose claim this run took to the service, which it does once.</summary>
    private readonly HashSet<string> sent = [];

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
        var send = false;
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
            var id = chain.FeatureInstanceId;
            if (chain.GetPrizeClaim().Length == 0)
            {
                chain.ClaimPrize();
                claimed = true;
                // Without a copy at the service no other device can claim it.
                if (claimAtService(id) is not null)
                {
                    send |= sent.Add(id);
                    continue;
                }
            }
            else if (chain.GetPrizeClaim() != chain.DeviceId)
                continue;
            else if (claimAtService(id) is { } held && held != chain.DeviceId)
            {
                // A claim written before the game was ended, or whose synchronisation failed, goes to the service at
                // the next start at once, as it did when it was written, rather than with whatever sends the save next.
                // A claim of the other device there comes back with the next synchronisation and replaces this one.
                if (held.Length == 0 && sent.Add(id))
                    send = true;
                continue;
            }
            Log.Info("ConsecutiveOffers", () => $"{id} finished without a purchase carrying its prize gives {prize}");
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
        if (claimed || given)
            userSettings.SaveLocalSettings();
        if (send)
        {
            Log.Info("ConsecutiveOffers", () => "Sends this device's claim to a finished chain's prize");
            sendSave();
        }
    }
}
