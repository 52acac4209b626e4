/*
 * Unlocks pets in a first loop without waiting, then shows the dialogs in a second. The list of
 * added pets links the two, so a pet that was unlocked before gets neither an entry nor a dialog.
 */
using CorvaneModules.Localization;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.GameItems;
using CorvaneModules.PetInventory.Inventory;

namespace Moravel.UserSupportAttachments;

/// <summary>Adds the pets that the player has not got yet, all at once, then each announced by its own dialog.</summary>
public sealed class PetClaimer(
    IPetInventory petInventory,
    IPetDatabase petDatabase,
    IAttachmentMessagePresenter messagePresenter
) : IAttachmentClaimer
{
    public const string Source = "UserSupport";

    public IEnumerator ClaimAttachments(List<ItemAmount> attachments)
    {
        List<string> added = [];
        foreach (var petType in attachments.Select(attachment => attachment.ItemId))
        {
            if (petInventory.IsPetUnlocked(petType))
                continue;
            petInventory.Add(petType, Source, null);
            added.Add(petType);
        }
        // Waiting inside the first loop would leave later pets ungranted if the game ended during
        // a dialog.
        foreach (var petType in added)
            yield return messagePresenter.ShowMessage(L.Get("You received"), NameOf(petType));
    }

    /// <summary>
    /// If several entries share the type, the last one names the pet; a missing entry, template or
    /// name gives an empty text, and the dialog still shows.
    /// </summary>
    private string NameOf(string petType) =>
        petDatabase.GetAllPets().LastOrDefault(pet => pet.PetType == petType)?.Template?.Get<PetMetaData>()?.InGameName
        ?? "";
}
