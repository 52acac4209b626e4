/*
 * Offers one gift kind that sets the player's level progression. The amount is the value to set,
 * not a number of levels to add, so the cap is Unlimited, which is int.MaxValue, and not a
 * gift-sized limit.
 */
using CorvaneModules.UserSupport.BuildExporting;
using static CorvaneModules.UserSupport.BuildExporting.AttachmentData;
using static Moravel.UserSupportAttachments.AttachmentRows;

namespace Moravel.UserSupportAttachments;

/// <summary>Moves the main progression.</summary>
public sealed class LevelProgressAttachments : IAttachmentDataProvider
{
    public const string Progression = "level_progression";

    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        yield return Row(
            Progression,
            "Level Progression",
            "Set the user's level progression to this amount",
            UserSupportAttachmentGroups.OtherGroup,
            UserSupportAttachmentGroups.OTHER_GROUP_NAME,
            Unlimited,
            DisplayType.number
        );
    }
}
