/*
 * Offers one gift kind that sets the player's story day. The number entered is the day to move to,
 * not days to add: 12 means day 12, and the cap of int.MaxValue leaves the choice open.
 */
using CorvaneModules.UserSupport.BuildExporting;
using static CorvaneModules.UserSupport.BuildExporting.AttachmentData;
using static Moravel.UserSupportAttachments.AttachmentRows;

namespace Moravel.UserSupportAttachments;

/// <summary>Moves the story to a day.</summary>
public sealed class StoryDayAttachments : IAttachmentDataProvider
{
    public const string Progression = "story_day";

    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        yield return Row(
            Progression,
            "Story Day",
            "Set the user's story day to this amount",
            UserSupportAttachmentGroups.OtherGroup,
            UserSupportAttachmentGroups.OTHER_GROUP_NAME,
            Unlimited,
            DisplayType.number
        );
    }
}
