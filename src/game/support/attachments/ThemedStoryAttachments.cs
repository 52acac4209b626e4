using CorvaneModules.UserSupport.BuildExporting;

namespace Moravel.UserSupportAttachments;

/// <summary>Completing a themed story, one kind per setup in the resources' folder; none while the folder is empty.</summary>
public sealed class ThemedStoryAttachments : IAttachmentDataProvider
{
    public const string ResourcePath = "ThemedStoryFeatureSetups";

    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        foreach (var setup in Resources.LoadAll<IThemedStoryCompletionSetup>(ResourcePath))
            yield return AttachmentRows.Row(
                setup.StorylineId + "-Complete",
                setup.DashboardName + " Complete",
                "",
                UserSupportAttachmentGroups.ThemeGroup,
                UserSupportAttachmentGroups.THEME_GROUP_NAME,
                500,
                AttachmentData.DisplayType.boolean
            );
    }
}
