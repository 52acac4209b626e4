using CorvaneModules.RurezeStory;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>
/// Looks at every themed storyline again when a main story chapter is done, since a themed chapter can wait for
/// the main story; chapters of the themed storylines themselves change nothing here.
/// </summary>
public sealed class ThemedStorylineChapterRefresher
{
    public const string MainStorylineId = "Main";

    private readonly IThemedStoryFeatureSetupCollection setups;
    private readonly IStorylineProgressionCollection storylines;

    public ThemedStorylineChapterRefresher(
        IThemedStoryFeatureSetupCollection setups,
        IStorylineProgressionCollection storylines,
        IStoryEvents storyEvents
    )
    {
        (this.setups, this.storylines) = (setups, storylines);
        storyEvents.ChapterCompleted += (storylineId, _) =>
        {
            if (storylineId == MainStorylineId)
                Refresh();
        };
    }

    public void Refresh()
    {
        foreach (var setup in setups.GetAllFeatureSetups())
            storylines.GetAllStorylines().Find(s => s.StorylineId == setup.StorylineId)?.CheckAndApplyChanges();
    }
}
