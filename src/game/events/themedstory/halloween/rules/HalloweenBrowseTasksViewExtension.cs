using CorvaneModules.BriskUi;
using Moravel.Story.ThemedStory;

namespace ThemedStoryClient;

/// <summary>The Halloween task list's skin: what its template slides in waits until the progress has animated.</summary>
public sealed class HalloweenBrowseTasksViewExtension : ThemedBrowseTasksViewExtension
{
    [Authored, Required]
    private PostponedViewAnimatorSlideIn viewAnimator = null!;

    public override void EndAnimateProgress()
    {
        base.EndAnimateProgress();
        viewAnimator.Activate();
    }
}
