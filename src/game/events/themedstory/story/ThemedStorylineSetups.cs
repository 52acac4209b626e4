using Moravel.Story.ThemedStory;

namespace CorvaneModules.ThemedStoryEvent.Story;

/// <summary>The running themed storyline's setup, as the story's task list pieces read it.</summary>
public sealed class ThemedStorylineSetups(IThemedStoryOrchestrator orchestrator) : IThemedStorylineSetups
{
    public ThemedStorylineSetup? ActiveFeatureSetup =>
        orchestrator.GetActiveFeatureSetup() is ThemedStoryFeatureSetup setup
            ? new(setup.StorylineId, setup.ChapterCount, setup.AllTasksCompleteText, setup.StorylineCompleteText)
            : null;
}
