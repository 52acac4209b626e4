using CorvaneModules.BriskUi;
using Moravel.Story.ThemedStory;

namespace ThemedStoryClient;

/// <summary>The Halloween task list's skin: what its template slides in waits until the progress has animated.</summary>
[Authored]
public sealed class HalloweenBrowseTasksViewExtension : ThemedBrowseTasksViewExtension
{
    private PostponedViewAnimatorSlideIn viewAnimator = null!;

    public override void EndAnimateProgress()
    {
        base.EndAnimateProgress();
        viewAnimator.Activate();
    }
}
