namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Whether the active storyline should make way.</summary>
public interface IThemedStoryDeactivationChecker
{
    bool ShouldActiveStoryDeactivate(IThemedStoryFeatureSetup? activeFeatureSetup);
}

/// <summary>
/// A storyline makes way when the event is over, or when it is complete and the next one of the list may start: a
/// finished storyline without a successor stays open until the event ends.
/// </summary>
public sealed class ThemedStoryDeactivationChecker(
    IThemedStoryActivation activation,
    IThemedStorylineCompletionModel completionModel,
    IThemedFeatureStorylineSelector selector,
    IThemedStoryMainProgressChecker mainProgressChecker
) : IThemedStoryDeactivationChecker
{
    public bool ShouldActiveStoryDeactivate(IThemedStoryFeatureSetup? activeFeatureSetup)
    {
        if (activeFeatureSetup == null)
            return false;
        if (activation.ShouldDeactivateFeature())
            return true;
        if (!completionModel.IsThemedStorylineComplete(activeFeatureSetup.StorylineId))
            return false;
        var next = selector.GetNextStorylineToStart();
        return !string.IsNullOrEmpty(next) && mainProgressChecker.CanFeatureStart(next);
    }
}
