/*
 * Offers two gift kinds that act on tier offers: one unlocks the current offer, the other a chosen
 * tier. The rows are made lazily, anew for each enumeration, and SupportedAttachments gathers them
 * with those of the other providers.
 */
using CorvaneModules.UserSupport.BuildExporting;
using static CorvaneModules.UserSupport.BuildExporting.AttachmentData;
using static Moravel.UserSupportAttachments.AttachmentRows;

namespace Moravel.UserSupportAttachments;

/// <summary>Moves the consecutive offers on.</summary>
public sealed class ConsecutiveOffersAttachments : IAttachmentDataProvider
{
    public const string Progression = "consecutive_offers_progression";
    public const string GiveTierOffer = "consecutive_offers_tier";

    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        yield return Row(
            Progression,
            "Consecutive Offers Progression",
            "Unlock current offer in all active consecutive tier offers.",
            UserSupportAttachmentGroups.OtherGroup,
            UserSupportAttachmentGroups.OTHER_GROUP_NAME,
            500,
            DisplayType.boolean
        );
        // Takes a number with a cap of 4, since a tier has to be named, while the progression row
        // is a plain yes or no.
        yield return Row(
            GiveTierOffer,
            "Consecutive Offers Tier",
            "Unlock target tier in all active non-consecutive tier offers.",
            UserSupportAttachmentGroups.OtherGroup,
            UserSupportAttachmentGroups.OTHER_GROUP_NAME,
            4,
            DisplayType.number
        );
    }
}
