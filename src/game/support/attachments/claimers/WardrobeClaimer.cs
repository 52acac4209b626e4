/*
 * Turns each combined id back into a wardrobe and an outfit and marks the outfit as owned, without
 * any dialog.
 */
using Moravel.Wardrobes;

namespace Moravel.UserSupportAttachments;

/// <summary>Makes outfits ("Wardrobe.wardrobe.outfit") owned; an unknown one is skipped.</summary>
public sealed class WardrobeClaimer(IWardrobeGetter wardrobeGetter, IWardrobeModel wardrobeModel) : IAttachmentClaimer
{
    public const string Context = "UserSupport";

    private readonly IWardrobeIdConverter idConverter = new WardrobeIdConverter();

    public IEnumerator ClaimAttachments(List<ItemAmount> attachments)
    {
        foreach (var attachment in attachments)
        {
            // The order matters: the getter needs the two ids that the converter takes from the
            // text, and a failure at either step skips only this gift.
            if (
                idConverter.TryGetWardrobeAndOutfitIds(attachment.ItemId, out var wardrobeId, out var outfitId)
                && wardrobeGetter.TryGetWardrobeAndOutfit(wardrobeId!, outfitId!, out var wardrobe, out var outfit)
                && wardrobe != null
                && outfit != null
            )
                wardrobeModel.SetOutfitOwned(wardrobe, outfit, Context);
        }
        // Makes the method an iterator, so nothing is granted until the caller steps it.
        yield break;
    }
}
