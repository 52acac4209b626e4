/*
 * Offers one gift kind that skips the player's active tasks. It is entered as a yes or no because
 * it covers all active tasks at once, so there is no count of tasks to ask for.
 */
using CorvaneModules.UserSupport.BuildExporting;
using static CorvaneModules.UserSupport.BuildExporting.AttachmentData;
using static Moravel.UserSupportAttachments.AttachmentRows;

namespace Moravel.UserSupportAttachments;

/// <summary>Finishes the active story tasks.</summary>
public sealed class SkipActiveTasksAttachments : IAttachmentDataProvider
{
    public const string Id = "skip_active_tasks";

    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        yield return Row(
            Id,
            "Skip Active Tasks",
            "Skip all of the active tasks for a user",
            UserSupportAttachmentGroups.OtherGroup,
            UserSupportAttachmentGroups.OTHER_GROUP_NAME,
            500,
            DisplayType.boolean
        );
    }
}
