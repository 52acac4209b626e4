namespace Moravel.UserSupportAttachments;

/// <summary>What support needs of a themed story's setup asset to offer its completion.</summary>
public interface IThemedStoryCompletionSetup
{
    string StorylineId { get; }

    /// <summary>The name that a support tool shows.</summary>
    string DashboardName { get; }
}
